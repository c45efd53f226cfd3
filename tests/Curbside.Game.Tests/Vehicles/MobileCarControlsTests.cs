/*
 * Checks how the player's saved control choice becomes the vehicle package's mobile control mode,
 * at scene start and on a later change. PlayerData and VehicleSettings are static, so each test
 * sets the choice before loading the scene and then reads the result from the settings.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class MobileCarControlsTests
{
    public static TheoryData<CarControlsType, MobileControlMode> Modes => new()
    {
        { CarControlsType.Arrows, MobileControlMode.Buttons },
        { CarControlsType.Wheel, MobileControlMode.SteeringWheel },
        { CarControlsType.Gyro, MobileControlMode.Tilt },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_saved_choice_sets_the_mode_at_start_and_a_switch_changes_it_at_once(CarControlsType saved, MobileControlMode mode)
    {
        using var game = TestGame.Start();
        PlayerData.CarControls = saved;
        // ForceMobile is set as the component is added, so that touch controls come on without a
        // touch device.
        game.LoadScene(_ => new SceneObject("Controls").AddComponent<MobileCarControls>().ForceMobile = true);
        Assert.Equal(mode, VehicleSettings.MobileControlMode);
        Assert.True(VehicleSettings.MobileControlsEnabled);

        // Picks a type other than the saved one, and no frame runs before the check, so the change
        // must arrive at once.
        PlayerData.CarControls = saved == CarControlsType.Gyro ? CarControlsType.Arrows : CarControlsType.Gyro;

        Assert.Equal(saved == CarControlsType.Gyro ? MobileControlMode.Buttons : MobileControlMode.Tilt, VehicleSettings.MobileControlMode);
    }

    [Fact]
    public void A_desktop_without_touch_mode_keeps_the_keyboard_and_a_disabled_mapping_ignores_switches()
    {
        using var game = TestGame.Start();
        PlayerData.CarControls = CarControlsType.Arrows;
        MobileCarControls controls = null!;
        game.LoadScene(_ => controls = new SceneObject("Controls").AddComponent<MobileCarControls>());
        Assert.False(VehicleSettings.MobileControlsEnabled);

        // Once the object is inactive, the change to Wheel must not get through, so the mode stays
        // at Buttons from the Arrows choice.
        controls.SceneObject.SetActive(false);
        PlayerData.CarControls = CarControlsType.Wheel;

        Assert.Equal(MobileControlMode.Buttons, VehicleSettings.MobileControlMode);
    }
}
