/*
 * Describes one tree of a CityPlan as immutable data.
 */
using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// Position lies on the ground plane, so its Y is the plan's Z.
/// </summary>
public sealed record Tree(Vector2 Position, float Height, float CrownRadius, TreeShape Shape);
