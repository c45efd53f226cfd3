using System.Numerics;

namespace Curbside.Platform.Traffic;

/// <summary>A way from the end of one lane into the start of <see cref="Lane"/>, through the bends between.</summary>
public sealed record TrafficTurn(int Lane, IReadOnlyList<Vector2> Bends);
