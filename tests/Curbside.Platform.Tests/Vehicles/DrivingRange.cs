using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Platform.Tests.Vehicles;

/// <summary>A flat static slab 1.2 km across with the default car on it as the player's car, keys held through the scripted input.</summary>
internal sealed class DrivingRange : IDisposable
{
    public const float WallZ = -40f;

    private DrivingRange(TestGame game, VehicleController car)
    {
        Game = game;
        Car = car;
    }

    public TestGame Game { get; }

    public VehicleController Car { get; }

    public static DrivingRange Start(bool wall = false, VehicleBlueprint? blueprint = null)
    {
        var game = TestGame.Start();
        VehicleController? car = null;
        game.LoadScene(scene =>
        {
            var ground = new SceneObject("Ground", scene: scene);
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(1200f, 1f, 1200f);
            if (wall)
            {
                var block = new SceneObject("Wall", scene: scene);
                block.Transform.Position = new Vector3(0f, 1.5f, WallZ);
                block.AddComponent<BoxCollider>().Size = new Vector3(30f, 3f, 1f);
            }
            car = VehicleBuilder.Build(blueprint ?? new VehicleBlueprint(), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
            VehicleManager.Of(scene).RegisterPlayerVehicle(car);
        });
        var range = new DrivingRange(game, car!);
        range.Settle();
        return range;
    }

    /// <summary>Lets the car drop onto its springs and come to rest.</summary>
    public void Settle() => Game.RunFrames(90);

    public void Hold(params KeyboardKey[] keys)
    {
        foreach (var key in keys)
            Game.Host.Input.Hold(key);
    }

    public void Release(params KeyboardKey[] keys)
    {
        foreach (var key in keys)
            Game.Host.Input.Release(key);
    }

    /// <summary>Runs until the condition holds; the seconds it took, or null if it did not within the limit.</summary>
    public float? SecondsUntil(Func<bool> condition, float limitSeconds)
    {
        var start = Game.Runtime.Clock.Time;
        return Game.Host.RunUntil(condition, (int)(limitSeconds * 60f)) ? Game.Runtime.Clock.Time - start : null;
    }

    /// <summary>Holds the throttle until the car is this fast, then lets go; false if it never got there.</summary>
    public bool AccelerateTo(float kmh, float limitSeconds = 15f)
    {
        Hold(KeyboardKey.Up);
        var reached = SecondsUntil(() => Car.SpeedKmh >= kmh, limitSeconds) != null;
        Release(KeyboardKey.Up);
        return reached;
    }

    /// <summary>Throttle on below the speed and off above it for some frames, as a player holds a speed with a key.</summary>
    public void HoldSpeed(float kmh, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Car.SpeedKmh < kmh)
                Hold(KeyboardKey.Up);
            else
                Release(KeyboardKey.Up);
            Game.RunFrames(1);
        }
        Release(KeyboardKey.Up);
    }

    /// <summary>Compass heading of the car's nose in degrees.</summary>
    public float HeadingDegrees
    {
        get
        {
            var forward = Car.Transform.Forward;
            return MathF.Atan2(forward.X, -forward.Z) * MathUtil.Rad2Deg;
        }
    }

    /// <summary>Sideways lean of the car in degrees.</summary>
    public float RollDegrees => MathF.Asin(Math.Clamp(Car.Transform.Right.Y, -1f, 1f)) * MathUtil.Rad2Deg;

    public int GroundedWheels => Car.Wheels.Count(w => w.IsGrounded);

    public void Dispose()
    {
        VehicleSettings.MobileControlsEnabled = false;
        VehicleSettings.MobileControlMode = MobileControlMode.Buttons;
        Game.Dispose();
    }
}
