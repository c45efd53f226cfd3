using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>A lamp post on a pavement; its arm reaches over the road along <see cref="Facing"/>.</summary>
public sealed record StreetLamp(Vector2 Position, Vector2 Facing, float Height);
