namespace Curbside.Game.World.Plan;

/// <summary>Where roads meet: the square of carriageway they share.</summary>
public sealed record Junction(PlanRect Area, int RoadCount);
