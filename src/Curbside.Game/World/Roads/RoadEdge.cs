using System.Numerics;

namespace Curbside.Game.World.Roads;

/// <summary>A way from one node to another: its cost for the route search and the bends between the two nodes.</summary>
internal readonly record struct RoadEdge(int To, float Cost, Vector2[] Bends);
