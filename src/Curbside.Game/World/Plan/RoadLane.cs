using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>The centre line of one lane; traffic drives from <see cref="Start"/> to <see cref="End"/>.</summary>
public sealed record RoadLane(Vector2 Start, Vector2 End);
