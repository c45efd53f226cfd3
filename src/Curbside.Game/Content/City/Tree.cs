/*
 * Carries one planted tree's data; ReservedLots adds its crown radius to clearances.
 */
using System.Numerics;

namespace Curbside.Game.Content.City;

public sealed record Tree(Vector2 Position, float Height, float CrownRadius, TreeShape Shape);
