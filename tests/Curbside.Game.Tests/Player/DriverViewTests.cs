/*
 * Checks the driver, chase and taxi-client views: their headings, camera positions and which
 * on-screen controls are up. The seated-view tests go through GetIn, which presses the door and
 * the enter point and waits out the flight, then turn the view and finish with ExitAndLand, which
 * leaves by the HUD button and checks the landing. Press hides the difference between a tap and a
 * click. The chase and taxi tests skip the door with EnterCarForced.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI;
using Curbside.Game.Vehicles;
using Curbside.Platform.Character;
using Curbside.Platform.Touch;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Tests.Player;

public sealed class DriverViewTests
{
    private const float YawLimit = 110f;

    private static Vector2 Spot(UiButton button) => button.Rect.ScreenBounds.Center;

    /// <summary>
    /// Includes inactive objects, so the button is found even while its point is hidden.
    /// </summary>
    private static Vector2 Spot(VisualInteractable point) =>
        Spot(point.Ui!.SceneObject.GetComponentInChildren<UiButton>(includeInactive: true)!);

    private static string Label(VisualInteractable point) =>
        point.Ui!.SceneObject.GetComponentInChildren<UiText>(includeInactive: true)!.Text;

    /// <summary>
    /// A mouse press needs a free cursor, so a locked one is released with the free key first and
    /// given two frames to take effect; a tap needs none of that. The three closing frames let the
    /// UI act before the caller reads the result.
    /// </summary>
    private static void Press(PlayerCity city, Vector2 spot, bool touch)
    {
        var input = city.Game.Host.Input;
        if (touch)
            input.Tap(spot);
        else
        {
            if (city.Game.Runtime.Input.CursorLocked)
            {
                input.Press(CursorLock.FreeKey);
                city.Game.RunFrames(2);
            }
            input.Click(spot);
        }
        city.Game.RunFrames(3);
    }

    /// <summary>Opens the driver's door and gets in through the enter point, as a player would, then waits out the flight.</summary>
    private static void GetIn(PlayerCity city, bool touch)
    {
        // As the game's --touch does; the test city only lets the mouse play a finger.
        VehicleSettings.MobileControlsEnabled = touch;
        var door = city.DriverDoor;
        Assert.Equal(LocalizationManager.GetText(CarOpeningParts.OpenKey), Label(door));
        Press(city, Spot(door), touch);
        city.RunSeconds(1f);
        Assert.Equal(LocalizationManager.GetText(CarOpeningParts.CloseKey), Label(door));
        Press(city, Spot(city.EnterPoint), touch);
        Assert.False(DrivingControlsShown(city), "no pedals while the view flies in");
        // Runs past the two-second flight, so the player counts as seated and, in touch mode, the
        // pedals come up.
        city.RunSeconds(2.2f);
        Assert.True(city.Player.PlayerCarHandler.IsSeated);
        Assert.Equal(touch, DrivingControlsShown(city));
        Assert.False(WalkingControlsShown(city), "no walking stick in the car");
    }

    /// <summary>
    /// A missing MobileControls fails the pattern and counts as not shown; a shown one must also be
    /// active in the hierarchy.
    /// </summary>
    private static bool DrivingControlsShown(PlayerCity city) =>
        VehicleManager.Of(city.Scene).MobileControls is { IsShown: true } controls && controls.SceneObject.ActiveInHierarchy;

    private static bool WalkingControlsShown(PlayerCity city) => city.Scene.Find<TouchAxes>() is { IsActiveAndEnabled: true };

    /// <summary>
    /// Leaves through the HUD's exit button and expects the camera to finish at the walking view's
    /// eyes, whatever heading the seated view had.
    /// </summary>
    private static void ExitAndLand(PlayerCity city, bool touch)
    {
        var hud = UiManager.Instance!.MainPanel!;
        Press(city, Spot(hud.ExitCarButton!), touch);
        var camera = city.Cameras.DriverCamera!;
        // The exit itself sets this heading: the mouse test arrives with the view at -110 and
        // still reads 90 right after the press, before the flight is waited out.
        Assert.Equal(90f, camera.RotationY, 0.01f);
        Assert.True(camera.IsDisabledControls);
        city.RunSeconds(2.2f);
        Assert.False(city.Player.IsPlayerInCar);
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
        var eyes = city.Cameras.FpsCameraTransform!;
        Assert.True(Vector3.Distance(eyes.Position, camera.CamTransform.Position) < 0.05f, $"{camera.CamTransform.Position} vs {eyes.Position}");
        Assert.False(hud.DriverLookControl!.ActiveSelf);
        Assert.False(DrivingControlsShown(city), "no pedals on foot");
        Assert.Equal(touch, WalkingControlsShown(city));
    }

    /// <summary>Heading of the driver's view relative to the car, degrees, positive to the left.</summary>
    private static float HeadingInCar(PlayerCity city)
    {
        // In the car's space forward is -Z and left is -X, so (0, 0, -1) gives 0 degrees and (-1,
        // 0, 0) gives +90.
        var forward = city.Car.Transform.InverseTransformDirection(city.Cameras.DriverCamera!.CamTransform.Forward);
        return MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg;
    }

    [Fact]
    public void The_mouse_turns_the_seated_view_within_its_sector_once_a_click_takes_the_cursor_and_the_flight_out_still_lands_at_the_eyes()
    {
        using var city = PlayerCity.Start();
        GetIn(city, touch: false);
        var input = city.Game.Host.Input;
        var look = city.Cameras.DriverCamera!;
        Assert.Same(look.Cam, Camera.Main);
        Assert.False(city.Game.Runtime.Input.CursorLocked);
        Assert.Equal(0f, look.RotationY, 0.5f);

        // A free cursor on its way to a button does not turn the view.
        input.MousePosition += new Vector2(300f, 0f);
        city.Game.RunFrames(20);
        Assert.Equal(0f, look.RotationY, 0.5f);

        input.Click(new Vector2(640f, 120f));
        city.Game.RunFrames(4);
        Assert.True(city.Game.Runtime.Input.CursorLocked);
        // 40 steps of 80 pixels to the right push the view up against its limit; checking the
        // range at every step also catches an overshoot that is corrected later.
        for (var i = 0; i < 40; i++)
        {
            input.MousePosition += new Vector2(80f, -5f);
            city.Game.RunFrames();
            Assert.InRange(look.RotationY, -YawLimit, YawLimit);
        }
        city.Game.RunFrames(20);
        Assert.Equal(-YawLimit, look.RotationY, 0.01f);
        Assert.Equal(-YawLimit, HeadingInCar(city), 1f);

        ExitAndLand(city, touch: false);
    }

    [Fact]
    public void In_touch_mode_a_drag_on_the_driving_look_area_turns_the_seated_view_and_the_buttons_over_it_still_take_taps()
    {
        using var city = PlayerCity.Start(touch: true);
        GetIn(city, touch: true);
        var look = city.Cameras.DriverCamera!;
        var area = UiManager.Instance!.MainPanel!.DriverLookArea!;
        Assert.True(area.IsActiveAndEnabled);
        var input = city.Game.Host.Input;

        var finger = new Vector2(800f, 250f);
        input.FingerDown(1, finger);
        city.Game.RunFrames();
        for (var i = 0; i < 10; i++)
        {
            finger -= new Vector2(20f, 0f);
            input.FingerMove(1, finger);
            city.Game.RunFrames();
        }
        input.FingerUp(1);
        city.Game.RunFrames(3);

        // Dragging 200 pixels to the left turns the view left, which is positive. The exact
        // sensitivity is left open.
        Assert.True(look.RotationY > 10f, $"yaw {look.RotationY}");
        Assert.True(HeadingInCar(city) > 10f);
        ExitAndLand(city, touch: true);
    }

    [Fact]
    public void In_touch_mode_a_drag_on_the_chase_view_look_area_swings_the_view_round_the_car_until_let_go()
    {
        using var city = PlayerCity.Start(touch: true);
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(2);
        var hud = UiManager.Instance!.MainPanel!;
        Press(city, Spot(hud.SwitchCamButton!), touch: true);
        Assert.Equal(GameCameraType.Car, city.Cameras.State);
        Assert.True(hud.ThirdPersonLookArea!.IsActiveAndEnabled);
        Assert.False(hud.DriverLookControl!.ActiveSelf);
        var chase = city.Cameras.ActiveCamera!.GetComponent<VehicleChaseCamera>()!;
        var input = city.Game.Host.Input;

        var finger = new Vector2(700f, 250f);
        input.FingerDown(1, finger);
        city.Game.RunFrames();
        for (var i = 0; i < 10; i++)
        {
            finger += new Vector2(25f, 0f);
            input.FingerMove(1, finger);
            city.Game.RunFrames();
        }
        // Read while the finger is still down, since letting go brings the swing back to zero.
        // Dragging 250 pixels right gives a negative yaw.
        Assert.True(chase.LookYaw < -20f, $"swing {chase.LookYaw}");
        input.FingerUp(1);
        city.RunSeconds(2f);
        Assert.Equal(0f, chase.LookYaw);

        // Leaves while the chase view is on, so the exit has to clear that view's look area.
        city.Player.ExitCar(instant: true);
        city.Game.RunFrames();
        Assert.False(hud.ThirdPersonLookControl!.ActiveSelf, "no look area left over the walking controls");
    }

    /// <summary>
    /// The 3-unit case lifts the client above the stand point to show that the shot still turns
    /// level instead of tilting up.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void The_taxi_client_shot_turns_level_towards_the_client_and_frames_them_beside_the_passenger_door(float clientHeight)
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames();
        var stand = city.Car.PassengerHandler!.StandPoint!.Transform.Position;
        var client = new SceneObject("Client", scene: city.Scene);
        client.Transform.Position = stand + Vector3.UnitY * clientHeight;

        // A target set before the taxi-client view is active is not kept, as the null check shows,
        // so it has to be set again after the switch.
        city.Cameras.SetCarOrbitCameraTarget(client.Transform);
        Assert.Null(city.Cameras.CamHandlers.Single(h => h.CamType == GameCameraType.TaxiClient).GetComponent<CarOrbitCamera>()!.OrbitTarget);
        city.Cameras.SetActiveCamera(GameCameraType.TaxiClient);
        city.Cameras.SetCarOrbitCameraTarget(client.Transform);
        city.Game.RunFrames(2);

        var root = city.Car.CamerasHandler!.GetOrbitRoot(CarCameraType.TaxiClient)!.Transform;
        var facing = root.Forward;
        Assert.Equal(0f, facing.Y, 0.001f);
        // Height is dropped before normalising, so the comparison is of compass direction alone; a
        // dot product above 0.999 means within about 2.6 degrees.
        var toClient = Vector3.Normalize((stand - root.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(facing, toClient) > 0.999f, $"{facing} vs {toClient}");
        // Framing is checked for a client standing on the stand point; the raised case ends here.
        if (clientHeight > 0f)
            return;
        var camera = Camera.Main!;
        Assert.Same(city.Cameras.ActiveCamera, camera);
        var screen = new Vector2(city.Game.Runtime.Input.ScreenWidth, city.Game.Runtime.Input.ScreenHeight);
        var door = city.Interaction.OpeningParts[0].Transform.Position;
        // Points near the ground and at head height above the stand point, plus the first opening
        // part, must all land inside the screen.
        foreach (var point in new[] { stand + Vector3.UnitY * 0.05f, stand + Vector3.UnitY * 1.8f, door })
        {
            Assert.True(camera.WorldToScreen(point, out var pixel), $"{point} in front of the camera");
            Assert.InRange(pixel.X, 0f, screen.X);
            Assert.InRange(pixel.Y, 0f, screen.Y);
        }
    }
}
