using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// A strip of raised pavement. <see cref="OpenSide"/> points from the strip towards the kerb
/// edge, where the road (or the water, along a river) begins.
/// </summary>
public sealed record Pavement(PlanRect Area, Vector2 OpenSide);
