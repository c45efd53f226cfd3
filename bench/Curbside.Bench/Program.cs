using Curbside.Bench;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;

// Headless frame benchmark: times every frame while the dropped boxes collide and settle, then
// while they rest, with the behaviours ticking and the rays casting throughout. With --vehicles
// it times a field of driven cars instead.
if (args.Contains("--vehicles"))
{
    VehicleBench.Run();
    return;
}

const int settlingFrames = 300;
const int restingFrames = 1200;

var dataFolder = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder, Seed = 7, EchoLogToConsole = false }))
{
    host.Runtime.Scenes.Register("Bench", 0, BenchScene.Build);
    // A first run warms the JIT up; the measured run starts from a freshly built scene.
    host.Runtime.Scenes.LoadNow("Bench");
    host.RunFrames(settlingFrames);
    host.Runtime.Scenes.LoadNow("Bench");
    host.RunFrames(1);

    Console.WriteLine($"{BenchScene.Behaviours} behaviours, {BenchScene.Bodies} bodies, {BenchScene.RaysPerFrame} rays a frame, 60 Hz frames");
    Console.WriteLine($"colliding and settling ({settlingFrames} frames): {FrameStatistics.Measure(host, settlingFrames)}");
    Console.WriteLine($"resting ({restingFrames} frames): {FrameStatistics.Measure(host, restingFrames)}");
    foreach (var problem in host.Runtime.Log.Problems)
        Console.WriteLine(problem);
}
Directory.Delete(dataFolder, recursive: true);

