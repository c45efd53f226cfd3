using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>A signal post on a junction corner, its lamps facing the traffic that arrives along <see cref="Facing"/>'s road.</summary>
public sealed record TrafficLight(Vector2 Position, Vector2 Facing);
