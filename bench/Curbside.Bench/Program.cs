using System.Diagnostics;
using Curbside.Bench;
using Curbside.Engine.Hosting;
using Curbside.Game.Content;

// Headless frame benchmarks. Without arguments: the engine scenario (behaviours, colliding then
// resting bodies, ray casts). With "--scene NAME": that game scene, its build time and 600 frames.
// With "--vehicles": a field of driven cars. With "--city-cars": the City with thirty driven player cars.
// With "--bot-taxi" or "--bot-warehouse": the City with the taxi bot riding or the warehouse bot delivering; "--bot-taxi --trace FILE"
// also writes a hash of the game's state a frame there, for comparing two runs. With "--saves": saving a 50 MB store.
// With "--music [DIR]": rendering the music, and the City's frame with music and a dozen sounds
// playing; with a folder, every piece and effect is written there as WAV files.
// "--save-soak DIR" and "--save-check DIR" are the halves of bench/kill-during-saves.sh.
// With "--handling": the table of how each player car accelerates, stops, coasts and answers a steering tap.
// With "--cutscene": one voiced line's synthesis, and the City's frame while the street meeting plays.
// With "--surfaces [DIR]": painting the surface atlas; with a folder, the atlas is written there.
if (args.Length >= 1 && args[0] == "--surfaces")
{
    SurfaceBench.Run(args.Length == 2 ? args[1] : null);
    return;
}
if (args.Contains("--cutscene"))
{
    CutsceneBench.Run();
    return;
}
if (args.Contains("--handling"))
{
    HandlingBench.Run();
    return;
}
if (args.Length == 2 && args[0] == "--save-soak")
{
    SaveSoak.Write(args[1]);
    return;
}
if (args.Length == 2 && args[0] == "--save-check")
{
    Environment.ExitCode = SaveSoak.Check(args[1]);
    return;
}
if (args.Contains("--saves"))
{
    SaveBench.Run();
    return;
}
if (args.Contains("--vehicles"))
{
    VehicleBench.Run();
    return;
}
if (args.Contains("--bot-taxi"))
{
    var trace = Array.IndexOf(args, "--trace") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    BotBench.RunTaxi(trace);
    return;
}
if (args.Contains("--bot-warehouse"))
{
    BotBench.RunWarehouse();
    return;
}
if (args.Length >= 1 && args[0] == "--music")
{
    MusicBench.Run(args.Length == 2 ? args[1] : null);
    return;
}
if (args.Contains("--city-cars"))
{
    CityCarsBench.Run();
    return;
}

const int settlingFrames = 300;
const int restingFrames = 1200;
const int sceneFrames = 600;

var sceneName = args.Length == 2 && args[0] == "--scene" ? args[1] : null;
BenchHost.Run(host =>
{
    if (sceneName == null)
        RunEngineScenario(host);
    else
        RunGameScene(host, sceneName);
});

void RunEngineScenario(HeadlessHost host)
{
    // A first run warms the JIT up; the measured run starts from a freshly built scene.
    host.Runtime.Scenes.Register("Bench", 0, BenchScene.Build);
    host.Runtime.Scenes.LoadNow("Bench");
    host.RunFrames(settlingFrames);
    host.Runtime.Scenes.LoadNow("Bench");
    host.RunFrames(1);

    Console.WriteLine($"{BenchScene.Behaviours} behaviours, {BenchScene.Bodies} bodies, {BenchScene.RaysPerFrame} rays a frame, 60 Hz frames");
    Console.WriteLine($"colliding and settling ({settlingFrames} frames): {FrameStatistics.Measure(host, settlingFrames)}");
    Console.WriteLine($"resting ({restingFrames} frames): {FrameStatistics.Measure(host, restingFrames)}");
}

void RunGameScene(HeadlessHost host, string name)
{
    var started = Stopwatch.StartNew();
    GameStartup.Prepare(host.Runtime);
    host.Runtime.Scenes.LoadNow(name);
    host.RunFrames(1);
    Console.WriteLine($"{name}: records loaded, scene built and first frame run in {started.Elapsed.TotalMilliseconds:F0} ms (cold)");
    host.RunFrames(sceneFrames);
    Console.WriteLine($"{name} ({sceneFrames} frames after a {sceneFrames}-frame warm-up): {FrameStatistics.Measure(host, sceneFrames)}");
}
