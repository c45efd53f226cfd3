using System.Numerics;

namespace Curbside.Game.Content.Quests;

/// <summary>A course of gates on the road, in the order they are to be passed.</summary>
public sealed record CheckpointTrackPlan(string Id, bool StrictOrder, IReadOnlyList<Vector3> Checkpoints);
