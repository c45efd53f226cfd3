/*
 * Checks the car interior in two ways. The first tests seat a player in a running city and read
 * the cabin parts from their transforms: when the inside shows, how the needles follow speed and
 * fuel, and how the wheel follows the steering. The last test starts no game and works out sight
 * lines from the cabin layout of each car blueprint. Angles are in degrees and positive when
 * anticlockwise to the driver, so a needle moving clockwise gives falling numbers.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Cars;
using Curbside.Game.Tests.Player;
using Curbside.Game.Vehicles;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarCabinTests
{
    private static CarCabin Cabin(PlayerCity city) => city.Car.GetComponent<CarCabin>()!;

    /// <summary>A part's turn about its own Z axis, degrees, anticlockwise to the driver, read off its transform.</summary>
    private static float Turn(SceneObject root, string part)
    {
        // Turns the up axis with the part and measures where it went: a quarter turn anticlockwise
        // takes it to -X, and Atan2(1, 0) gives 90. The result lies between -180 and 180.
        var up = Vector3.Transform(Vector3.UnitY, Find(root, part).Transform.LocalRotation);
        return MathF.Atan2(-up.X, up.Y) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// Searches depth first and includes the root itself. A name that is not found gives null
    /// despite the return type, so a misspelt part fails at the caller.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Find(child, name)).FirstOrDefault(found => found != null)!;

    /// <summary>
    /// Starts a city with the player already in the driver's seat and the driver camera active. The
    /// caller has to dispose of it.
    /// </summary>
    private static PlayerCity Seated()
    {
        var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(3);
        Assert.Equal(GameCameraType.Driver, city.Cameras.State);
        return city;
    }

    [Fact]
    public void The_inside_shows_only_from_the_drivers_seat_and_hides_the_outside_panels_while_it_does()
    {
        using var city = PlayerCity.Start();
        var cabin = Cabin(city);
        var glass = city.Car.SceneObject.FindChild("Glass")!.GetComponent<MeshRenderer>()!;
        var body = city.Car.SceneObject.FindChild("Body")!.GetComponent<MeshRenderer>()!;
        Assert.False(Find(city.Car.SceneObject, "Cabin inside").ActiveInHierarchy, "no inside seen from the street");

        // Entering without the instant flag lets the camera fly to the seat. After three frames
        // the inside is already on while the glass is still drawn; the glass goes only once the
        // flight is over.
        city.Player.EnterCar(city.Car, instant: false, ignoreCarId: true);
        city.Game.RunFrames(3);
        Assert.True(cabin.IsShown);
        Assert.True(Find(city.Car.SceneObject, "Cabin inside").ActiveInHierarchy);
        Assert.True(glass.Visible, "the flight into the seat sees the whole car");
        city.RunSeconds(2.5f);
        Assert.False(glass.Visible, "the glass is seen only from outside");
        Assert.True(body.Visible, "the bonnet stays in view");

        city.Cameras.SetActiveCamera(GameCameraType.Car);
        city.Game.RunFrames(2);
        Assert.False(cabin.IsShown);
        Assert.True(glass.Visible);

        // Goes back to the driver view first, so that leaving the car is what has to hide the
        // inside and restore the glass.
        city.Cameras.SetActiveCamera(GameCameraType.Driver);
        city.Game.RunFrames(2);
        city.Player.ExitCar(instant: true);
        city.Game.RunFrames(2);
        Assert.False(cabin.IsShown);
        Assert.True(glass.Visible);
    }

    [Fact]
    public void The_speedometer_needle_climbs_clockwise_as_the_car_speeds_up_and_the_fuel_needle_drops_with_the_tank()
    {
        using var city = Seated();
        var root = city.Car.SceneObject;
        var car = city.Car.PackageCar;
        var dialTop = CabinGauges.DialTopKmh(CarBlueprints.Hatchback.TopSpeedKmh);
        // Gives the seat and the needle time to settle before the resting angle is read.
        city.RunSeconds(2.5f);
        var resting = Turn(root, "Speed needle");
        Assert.Equal(CabinGauges.SpeedNeedle(0f, dialTop), resting, 1f);

        var input = city.Game.Host.Input;
        input.Hold(KeyboardKey.Up);
        var previous = resting;
        for (var second = 0; second < 4; second++)
        {
            city.RunSeconds(1f);
            var needle = Turn(root, "Speed needle");
            // Compares with the previous second, so the needle has to keep moving clockwise
            // throughout and not just end up lower.
            Assert.True(needle < previous, $"second {second}: {needle} after {previous} at {car.SpeedKmh} km/h");
            // Ties the needle to the car's actual speed, with 2 degrees of slack for a needle read
            // while the car accelerates.
            Assert.Equal(CabinGauges.SpeedNeedle(car.SpeedKmh, dialTop), needle, 2f);
            previous = needle;
        }
        input.Release(KeyboardKey.Up);

        var full = Turn(root, "Fuel needle");
        // Less fuel turns the needle anticlockwise, so its angle rises: by more than half the
        // sweep at a quarter tank, and up to plus half the sweep when empty.
        car.FuelAmount = car.FuelTank.Capacity * 0.25f;
        city.Game.RunFrames(2);
        var quarter = Turn(root, "Fuel needle");
        Assert.True(quarter > full + CabinGauges.FuelSweep * 0.5f, $"{quarter} after {full}");
        car.FuelAmount = 0f;
        city.Game.RunFrames(2);
        Assert.Equal(CabinGauges.FuelSweep * 0.5f, Turn(root, "Fuel needle"), 0.5f);
    }

    [Theory]
    [InlineData(KeyboardKey.Right, -1f)]
    [InlineData(KeyboardKey.Left, 1f)]
    public void The_steering_wheel_turns_with_the_steering_and_comes_back_when_let_go(KeyboardKey key, float anticlockwise)
    {
        using var city = Seated();
        var root = city.Car.SceneObject;
        var input = city.Game.Host.Input;
        city.RunSeconds(2.5f);
        Assert.Equal(0f, Turn(root, "Steering wheel"), 0.5f);

        input.Hold(key);
        // After three frames the wheel is still on its way, so only the direction is checked; the
        // full turn is expected a second later.
        city.Game.RunFrames(3);
        var early = Turn(root, "Steering wheel");
        Assert.True(early * anticlockwise > 0f, $"turned {early} the wrong way");
        city.RunSeconds(1f);
        Assert.Equal(anticlockwise * CabinGauges.WheelFullTurn, Turn(root, "Steering wheel"), 1f);
        // The reported angle must agree with the one read off the transform.
        Assert.Equal(anticlockwise * CabinGauges.WheelFullTurn, Cabin(city).WheelAngle, 1f);

        input.Release(key);
        city.RunSeconds(1f);
        Assert.Equal(0f, Turn(root, "Steering wheel"), 0.5f);
    }

    /// <summary>
    /// Takes its rows from the blueprint table, so a car added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Cars => [.. CarTemplates.Blueprints.Keys];

    /// <summary>
    /// From the eye, under the roof and behind the windscreen, the wheel is in front and the dials
    /// show over its rim; the wing mirrors stand outside the body and the rear-view mirror ahead of the eye.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_car_seats_its_driver_under_the_roof_with_the_wheel_ahead_and_the_dials_in_sight(string template)
    {
        var blueprint = CarTemplates.Blueprints[template];
        var l = new CabinLayout(blueprint);
        Assert.True(l.Eye.Y < l.ScreenHeightAt(l.Eye.Z) - 0.1f, $"the eye at {l.Eye} is in or above the windscreen");
        // Z grows from the front of the car to the rear, so "ahead of the eye" means a smaller Z
        // in these checks.
        Assert.InRange(l.Eye.Z, l.RoofFront, l.RoofRear);
        Assert.InRange(l.DashFace, l.Front, l.WheelCentre.Z);
        Assert.InRange(l.WheelCentre.Z, l.DashFace, l.Eye.Z - 0.3f);

        // The highest point of the rim: the wheel's radius along its own up axis, after the tilt
        // of the steering column.
        var rimTop = l.WheelCentre + Vector3.Transform(Vector3.UnitY * CabinLayout.WheelRadius, CabinMeshes.WheelTiltRotation);
        // Both values are the drop of a sight line per metre ahead, and the smaller one passes
        // higher. If the rim top lies 0.3 below and 0.6 ahead (0.5) and the dial 0.35 below and 1
        // ahead (0.35), the driver sees the dial over the rim.
        var overRim = (l.Eye.Y - rimTop.Y) / (l.Eye.Z - rimTop.Z);
        var toDials = (l.Eye.Y - l.SpeedDial.Y) / (l.Eye.Z - l.SpeedDial.Z);
        Assert.True(toDials < overRim, $"the rim hides the speedometer: {toDials} vs {overRim}");

        var mirrors = CabinMirror.Of(l);
        // The order of the mirrors matters: the rear-view mirror comes first, then the wing mirror
        // on the negative X side, then the one on the positive side.
        Assert.True(mirrors[0].Centre.Z < l.Eye.Z - 0.3f);
        Assert.True(mirrors[1].Centre.X < -blueprint.Width * 0.5f && mirrors[2].Centre.X > blueprint.Width * 0.5f);
        foreach (var mirror in mirrors)
        {
            var glass = Vector3.TransformNormal(Vector3.UnitZ, mirror.Pose);
            // Follows the look from the eye to the mirror and reflects it at the glass. A Z above
            // 0.9 keeps the reflected ray within about 26 degrees of straight back.
            var seen = Vector3.Reflect(Vector3.Normalize(mirror.Centre - l.Eye), glass);
            Assert.True(seen.Z > 0.9f, $"the mirror at {mirror.Centre} shows {seen}, not what is behind");
        }
    }
}
