/*
 * Measures frame cost for a scene of cars driven with constant input. The scene is built through
 * the host's scene loader, run for the warm-up frames, then loaded again, so measuring starts from
 * the built layout.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Bench;

/// <summary>Thirty cars driving circles of different sizes on a flat slab: wheels, tyres, engines and meshes all running.</summary>
internal static class VehicleBench
{
    public const int Cars = 30;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;

    public static void Run() => BenchHost.Run(host =>
    {
        host.Runtime.Scenes.Register("Vehicles", 0, Build);
        host.Runtime.Scenes.LoadNow("Vehicles");
        host.RunFrames(WarmUpFrames);
        host.Runtime.Scenes.LoadNow("Vehicles");
        host.RunFrames(1);

        Console.WriteLine($"{Cars} driven cars, 60 Hz frames");
        Console.WriteLine($"driving ({MeasuredFrames} frames): {FrameStatistics.Measure(host, MeasuredFrames)}");
    });

    private static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground", scene: scene);
        // The slab is 1 thick and centred at -0.5, so its top lies at y = 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
        for (var i = 0; i < Cars; i++)
        {
            // Six columns by five rows, 60 apart and centred: car 0 stands at (-150, -120), car 29
            // at (150, 120).
            var position = new Vector3((i % 6 - 2.5f) * 60f, 0.05f, (i / 6 - 2f) * 60f);
            var car = VehicleBuilder.Build(new VehicleBlueprint { Name = $"Car {i}" }, position, Quaternion.Identity);
            // The first value cycles through three steps and the third through five, so a pair
            // repeats only after 15 cars.
            car.ControlInput = new VehicleInput(0.5f + i % 3 * 0.2f, 0f, 0.3f + i % 5 * 0.1f, false);
        }
    }
}
