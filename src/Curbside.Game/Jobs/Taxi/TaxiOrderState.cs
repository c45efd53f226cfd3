namespace Curbside.Game.Jobs.Taxi;

/// <summary>Where a ride stands, worked out from which marker and cutscene it waits on.</summary>
public enum TaxiOrderState
{
    ToPickup = 0,
    Boarding = 1,
    Carrying = 2,
    Alighting = 3,
    Completed = 4,
    Stopped = 5,
}
