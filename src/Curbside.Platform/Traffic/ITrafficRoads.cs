namespace Curbside.Platform.Traffic;

/// <summary>What the traffic needs of a road network: its lanes and whether a lane's signal shows stop.</summary>
public interface ITrafficRoads
{
    IReadOnlyList<TrafficLane> Lanes { get; }

    /// <summary>Whether traffic leaving the lane into its junction must stop now; false where there is no signal.</summary>
    bool IsStopShown(int lane);
}
