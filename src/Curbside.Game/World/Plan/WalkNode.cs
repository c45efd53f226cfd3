using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// A node of the pedestrians' way graph, on the middle of a pavement. <see cref="Links"/> are the
/// indices of the nodes one may walk to from here; every link goes both ways.
/// </summary>
public sealed record WalkNode(Vector2 Position, bool IsSpawn, IReadOnlyList<int> Links);
