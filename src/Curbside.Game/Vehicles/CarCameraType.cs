namespace Curbside.Game.Vehicles;

/// <summary>Special camera views anchored on a car.</summary>
public enum CarCameraType
{
    TaxiClient = 0,
}
