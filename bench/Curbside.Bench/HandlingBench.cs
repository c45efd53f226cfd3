using System.Globalization;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Physics;
using Curbside.Game.Content.Cars;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Drives every car the player can own on an empty slab through the keyboard, as a player would,
/// and prints one table row a car: seconds from rest to 100 km/h, top speed, metres to stop from
/// 50 km/h on the brake, km/h lost in 3 s of coasting from 50 (the engine braking), and the
/// heading change a half-second full-lock tap of a steering key makes at 50 km/h, the same for
/// taps of 0.3 s and 0.6 s at walking pace (8 km/h), and how fast the car reverses after 1.5 s on
/// the brake key from a standstill.
/// New cars in the templates join the table by themselves.
/// </summary>
internal static class HandlingBench
{
    private const float TestSpeedKmh = 50f;
    private const float WalkingPaceKmh = 8f;
    private const int FramesPerSecond = 60;

    private static VehicleBlueprint _blueprint = new();
    private static VehicleController? _car;

    public static void Run() => BenchHost.Run(host =>
    {
        host.Runtime.Scenes.Register("Handling", 0, Build);
        Console.WriteLine("| car | 0-100 km/h | top speed | stop from 50 | coast 3 s from 50 | 0.5 s full-lock tap at 50 | 0.3 s / 0.6 s tap at 8 | reverse after 1.5 s |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var (name, blueprint) in CarTemplates.Blueprints)
        {
            var acceleration = Trial(host, blueprint, Accelerate);
            var stop = Trial(host, blueprint, StopFrom50);
            var coast = Trial(host, blueprint, CoastFrom50);
            var tap = Trial(host, blueprint, (h, car) => Tap(h, car, TestSpeedKmh, FramesPerSecond / 2));
            var shortTap = Trial(host, blueprint, (h, car) => Tap(h, car, WalkingPaceKmh, FramesPerSecond * 3 / 10));
            var longTap = Trial(host, blueprint, (h, car) => Tap(h, car, WalkingPaceKmh, FramesPerSecond * 6 / 10));
            var reverse = Trial(host, blueprint, Reverse);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {acceleration.Item1} | {acceleration.Item2} | {stop.Item1} | {coast.Item1} | {tap.Item1} | {shortTap.Item1} / {longTap.Item1} | {reverse.Item1} |"));
        }
    });

    private static (string, string) Trial(HeadlessHost host, VehicleBlueprint blueprint, Func<HeadlessHost, VehicleController, (string, string)> drive)
    {
        _blueprint = blueprint;
        host.Runtime.Scenes.LoadNow("Handling");
        host.Input.ReleaseAll();
        // Settle on the springs first.
        host.RunFrames(FramesPerSecond);
        var result = drive(host, _car!);
        host.Input.ReleaseAll();
        return result;
    }

    private static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground", scene: scene);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(8000f, 1f, 8000f);
        _car = VehicleBuilder.Build(_blueprint, new Vector3(0f, 0.05f, 3900f), Quaternion.Identity);
        VehicleManager.Of(scene).RegisterPlayerVehicle(_car);
    }

    private static (string, string) Accelerate(HeadlessHost host, VehicleController car)
    {
        host.Input.Hold(KeyboardKey.Up);
        float? to100 = null;
        var top = 0f;
        var lastGainFrame = 0;
        for (var frame = 1; frame <= 150 * FramesPerSecond && frame - lastGainFrame < 8 * FramesPerSecond; frame++)
        {
            host.RunFrames(1);
            var speed = car.SpeedKmh;
            if (to100 == null && speed >= 100f)
                to100 = frame / (float)FramesPerSecond;
            if (speed > top + 0.2f)
            {
                top = speed;
                lastGainFrame = frame;
            }
        }
        return (to100 is { } seconds ? string.Create(CultureInfo.InvariantCulture, $"{seconds:F1} s") : "never",
            string.Create(CultureInfo.InvariantCulture, $"{top:F0} km/h"));
    }

    private static (string, string) StopFrom50(HeadlessHost host, VehicleController car)
    {
        ReachTestSpeed(host, car);
        host.Input.Release(KeyboardKey.Up);
        host.Input.Hold(KeyboardKey.Down);
        var start = car.Transform.Position;
        host.RunUntil(() => car.ForwardSpeed < 0.3f, 20 * FramesPerSecond);
        return (string.Create(CultureInfo.InvariantCulture, $"{Vector3.Distance(start, car.Transform.Position):F1} m"), "");
    }

    private static (string, string) CoastFrom50(HeadlessHost host, VehicleController car)
    {
        ReachTestSpeed(host, car);
        host.Input.Release(KeyboardKey.Up);
        var before = car.SpeedKmh;
        host.RunFrames(3 * FramesPerSecond);
        return (string.Create(CultureInfo.InvariantCulture, $"-{before - car.SpeedKmh:F1} km/h"), "");
    }

    private static (string, string) Tap(HeadlessHost host, VehicleController car, float speedKmh, int tapFrames)
    {
        ReachSpeed(host, car, speedKmh);
        // Hold the speed a moment so the tap starts from a steady straight run.
        HoldSpeed(host, car, speedKmh, FramesPerSecond);
        var before = Yaw(car);
        host.Input.Hold(KeyboardKey.Right);
        HoldSpeed(host, car, speedKmh, tapFrames);
        host.Input.Release(KeyboardKey.Right);
        HoldSpeed(host, car, speedKmh, 2 * FramesPerSecond);
        var change = MathUtil.WrapDegrees(Yaw(car) - before);
        return (string.Create(CultureInfo.InvariantCulture, $"{MathF.Abs(change):F0}°"), "");
    }

    private static (string, string) Reverse(HeadlessHost host, VehicleController car)
    {
        host.Input.Hold(KeyboardKey.Down);
        host.RunUntil(() => car.Gearbox.IsReverse, 5 * FramesPerSecond);
        host.RunFrames(FramesPerSecond * 3 / 2);
        return (string.Create(CultureInfo.InvariantCulture, $"{car.SpeedKmh:F0} km/h"), "");
    }

    private static void ReachTestSpeed(HeadlessHost host, VehicleController car) => ReachSpeed(host, car, TestSpeedKmh);

    private static void ReachSpeed(HeadlessHost host, VehicleController car, float speedKmh)
    {
        host.Input.Hold(KeyboardKey.Up);
        host.RunUntil(() => car.SpeedKmh >= speedKmh, 30 * FramesPerSecond);
    }

    /// <summary>Throttle on below the speed and off above it, as a player holds a speed with a key.</summary>
    private static void HoldSpeed(HeadlessHost host, VehicleController car, float speedKmh, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (car.SpeedKmh < speedKmh)
                host.Input.Hold(KeyboardKey.Up);
            else
                host.Input.Release(KeyboardKey.Up);
            host.RunFrames(1);
        }
    }

    private static float Yaw(VehicleController car)
    {
        var forward = car.Transform.Forward;
        return MathF.Atan2(forward.X, -forward.Z) * MathUtil.Rad2Deg;
    }
}
