namespace Curbside.Platform.Vehicles;

/// <summary>How the on-screen controls steer the car.</summary>
public enum MobileControlMode
{
    /// <summary>Left and right buttons.</summary>
    Buttons,

    /// <summary>A steering wheel dragged round with a finger.</summary>
    SteeringWheel,

    /// <summary>Tilting the device.</summary>
    Tilt,
}
