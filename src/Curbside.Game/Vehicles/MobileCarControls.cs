using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Maps the saved steering choice onto the vehicle package's on-screen controls, at creation and
/// again whenever the choice changes in the settings.
/// </summary>
public sealed class MobileCarControls : Component
{
    /// <summary>Use the on-screen controls even on a desktop.</summary>
    internal bool ForceMobile { get; set; }

    public static MobileControlMode ModeFor(CarControlsType controls) => controls switch
    {
        CarControlsType.Wheel => MobileControlMode.SteeringWheel,
        CarControlsType.Gyro => MobileControlMode.Tilt,
        _ => MobileControlMode.Buttons,
    };

    protected override void OnCreated()
    {
        // Touch mode stands in for a phone on the desktop build.
        VehicleSettings.MobileControlsEnabled = ForceMobile || Runtime.Options.TouchMode;
        UpdateMode();
    }

    protected override void OnEnabled() => PlayerData.CarControlsSwitchEvent += UpdateMode;

    protected override void OnDisabled() => PlayerData.CarControlsSwitchEvent -= UpdateMode;

    private void UpdateMode() => VehicleSettings.MobileControlMode = ModeFor(PlayerData.CarControls);
}
