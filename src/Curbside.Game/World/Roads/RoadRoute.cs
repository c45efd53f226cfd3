using System.Numerics;

namespace Curbside.Game.World.Roads;

/// <summary>A way along the roads: waypoints on lane centre lines at road height, first to last.</summary>
public sealed class RoadRoute(IReadOnlyList<Vector3> waypoints)
{
    public IReadOnlyList<Vector3> Waypoints { get; } = waypoints;

    /// <summary>Metres along the waypoints.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < Waypoints.Count; i++)
                total += Vector3.Distance(Waypoints[i - 1], Waypoints[i]);
            return total;
        }
    }
}
