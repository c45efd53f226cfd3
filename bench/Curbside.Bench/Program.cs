using System.Diagnostics;
using Curbside.Bench;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;

// Headless frame benchmark: builds the scene, lets the boxes settle, then times every frame.
const int warmUpFrames = 300;
const int measuredFrames = 1200;

var dataFolder = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder, Seed = 7, EchoLogToConsole = false }))
{
    host.Runtime.Scenes.Register("Bench", 0, BenchScene.Build);
    host.Runtime.Scenes.LoadNow("Bench");
    host.RunFrames(warmUpFrames);

    var frameMs = new double[measuredFrames];
    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < measuredFrames; i++)
    {
        var start = Stopwatch.GetTimestamp();
        host.Runtime.RunFrame(host.FrameTime);
        frameMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

    Console.WriteLine($"{BenchScene.Behaviours} behaviours, {BenchScene.Bodies} bodies, {BenchScene.RaysPerFrame} rays a frame, {measuredFrames} frames at 60 Hz");
    Console.WriteLine(FrameStatistics.From(frameMs, allocated));
    foreach (var problem in host.Runtime.Log.Problems)
        Console.WriteLine(problem);
}
Directory.Delete(dataFolder, recursive: true);
