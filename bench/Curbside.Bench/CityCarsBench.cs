/*
 * Times City frames while thirty extra cars drive under fixed inputs. Run prepares the game once,
 * then calls Load twice: first for a warm-up, then to put fresh cars at the same starting spots,
 * so the measured frames include their pulling away. Load also runs the frame before and the frame
 * after spawning, which keeps both out of the timing.
 */
using System.Numerics;
using Curbside.Engine.Hosting;
using Curbside.Game.Content;
using Curbside.Game.Content.Cars;
using Curbside.Game.Vehicles;
using Curbside.Game.World.Plan;
using Curbside.Platform.Vehicles;

namespace Curbside.Bench;

/// <summary>The City with the player's car and thirty player car templates driving down its roads, doors, wheels and all.</summary>
internal static class CityCarsBench
{
    public const int Cars = 30;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;

    private static readonly string[] Templates = [CarTemplates.Hatchback, CarTemplates.Sedan, CarTemplates.Van, CarTemplates.Coupe];

    public static void Run() => BenchHost.Run(host =>
    {
        GameStartup.Prepare(host.Runtime);
        // A first run warms the JIT up; the measured run starts from a freshly loaded City.
        Load(host);
        host.RunFrames(WarmUpFrames);
        Load(host);

        Console.WriteLine($"City with {Cars} driven player cars, 60 Hz frames");
        Console.WriteLine($"driving ({MeasuredFrames} frames): {FrameStatistics.Measure(host, MeasuredFrames)}");
    });

    private static void Load(HeadlessHost host)
    {
        var scene = host.Runtime.Scenes.LoadNow("City");
        host.RunFrames(1);
        var roads = scene.GetRequiredService<CityPlan>().Roads.Where(road => !road.IsBridge && road.Length > 60f).ToList();
        for (var i = 0; i < Cars; i++)
        {
            // Integer scaling spreads the cars over the whole list: with 90 roads, car 1 takes
            // road 3 and car 29 road 87. With fewer than 30 roads, some cars share a spot.
            var road = roads[i * roads.Count / Cars];
            var ground = road.Start + road.Direction * (road.Length * 0.5f) + road.Right * (road.LaneWidth * 0.5f);
            // Plan Y is world Z, and zero yaw faces -Z; direction (1, 0) gives -90 degrees, which
            // faces +X.
            var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-road.Direction.X, -road.Direction.Y));
            var car = CarTemplates.All[Templates[i % Templates.Length]].Instantiate();
            var controller = car.GetComponent<MyCarController>()!;
            controller.SetPositionAndRotation(new Vector3(ground.X, 0.05f, ground.Y), heading);
            controller.PackageCar.ControlInput = new VehicleInput(0.4f + i % 3 * 0.15f, 0f, (i % 5 - 2) * 0.05f, false);
        }
        host.RunFrames(1);
    }
}
