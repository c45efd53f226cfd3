using System.Numerics;

namespace Curbside.Game.UI.Map;

/// <summary>Finds the road under a point picked on the map, so a waypoint always lies on a lane.</summary>
public interface IRoadPicker
{
    /// <summary>The nearest point on the centre line of a lane.</summary>
    Vector3 NearestRoadPoint(Vector3 point);
}
