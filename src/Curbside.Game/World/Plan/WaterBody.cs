namespace Curbside.Game.World.Plan;

/// <summary>Open water sunk below the ground: a river or a pond.</summary>
public sealed record WaterBody(string Name, PlanRect Area, float SurfaceHeight, float BedHeight);
