namespace Curbside.Game.World.Plan;

/// <summary>A flat surface drawn over the base ground: grass, a yard, a path, a field.</summary>
public sealed record GroundPatch(PlanRect Area, GroundKind Kind);
