namespace Curbside.Platform.Vehicles;

/// <summary>
/// Settings every car of the game shares: whether the on-screen controls are shown and how they
/// steer. Process-wide, like the game's other settings; the controls pick changes up at once.
/// </summary>
public static class VehicleSettings
{
    public static bool MobileControlsEnabled { get; set; }

    public static MobileControlMode MobileControlMode { get; set; } = MobileControlMode.Buttons;
}
