using System.Diagnostics;
using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Bench;

/// <summary>
/// How long a save holds the caller (the frame) with a large store: 50 MB of preferences, saved
/// twenty times in a row, each save timed on the calling thread; then the time until all are on disk.
/// </summary>
internal static class SaveBench
{
    private const int Keys = 400_000;
    private const int Saves = 20;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        using var log = new Log(echoToConsole: false);
        using (var store = new PreferenceStore(Path.Combine(folder, "preferences.json"), log))
        {
            var filler = new string('x', 100);
            for (var key = 0; key < Keys; key++)
                store.SetString("Note" + key, filler);
            store.Save();
            store.Flush();
            Console.WriteLine($"store file: {new FileInfo(store.FilePath).Length / 1e6:F1} MB, {Keys} keys");

            var calls = new List<double>();
            var total = Stopwatch.StartNew();
            for (var save = 0; save < Saves; save++)
            {
                store.SetInt("Money", save);
                var call = Stopwatch.StartNew();
                store.Save();
                calls.Add(call.Elapsed.TotalMilliseconds);
            }
            var asked = total.Elapsed.TotalMilliseconds;
            store.Flush();
            Console.WriteLine($"Save() on the caller: mean {calls.Average():F2} ms, worst {calls.Max():F2} ms; " +
                $"{Saves} saves asked in {asked:F0} ms, on disk after {total.Elapsed.TotalMilliseconds:F0} ms");
        }
        foreach (var problem in log.Problems)
            Console.WriteLine(problem);
        Directory.Delete(folder, recursive: true);
    }
}
