using Curbside.Engine.Core;
using Curbside.Engine.Hosting;

namespace Curbside.Bench;

/// <summary>The headless game every benchmark runs in: a throw-away data folder and a fixed seed; afterwards the log's problems are printed.</summary>
internal static class BenchHost
{
    public static void Run(Action<HeadlessHost> bench)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder, Seed = 7, EchoLogToConsole = false }))
        {
            bench(host);
            foreach (var problem in host.Runtime.Log.Problems)
                Console.WriteLine(problem);
        }
        Directory.Delete(dataFolder, recursive: true);
    }
}
