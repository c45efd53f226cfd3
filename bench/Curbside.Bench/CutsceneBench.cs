using System.Diagnostics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Cutscenes.Voices;
using Curbside.Game.Localisation;

namespace Curbside.Bench;

/// <summary>
/// The street meeting's cost: the time to synthesise one line's voice (each of its three lines,
/// best and median of several runs), then the City's frame while the cutscene plays against the
/// City's frame before it.
/// </summary>
internal static class CutsceneBench
{
    private const int Frames = 600;
    private const int Runs = 15;

    public static void Run() => BenchHost.Run(host =>
    {
        GameStartup.Prepare(host.Runtime);
        Voices(host.Runtime);
        host.Runtime.Scenes.LoadNow(SceneNames.City);
        // Long enough for the traffic and the clients to settle, as a player would find the City.
        host.RunFrames(600);
        Console.WriteLine($"City before the cutscene ({Frames} frames): {FrameStatistics.Measure(host, Frames)}");
        var cutscene = host.Runtime.Scenes.Active.FindByName("Street meeting cutscene")!.GetComponent<TimelineCutscene>()!;
        cutscene.Play();
        Console.WriteLine($"City during the street meeting ({Frames} frames): {FrameStatistics.Measure(host, Frames)}");
        host.RunUntil(() => !cutscene.IsActive);
    });

    private static void Voices(Runtime runtime)
    {
        var content = runtime.Scenes.Persistent.GetRequiredService<CutsceneContent>();
        var lines = content.Dialogues.Find("street-meeting")!.Lines;
        // One line first, so the JIT is warm as it would be after the game's first line.
        var warm = lines[0];
        VoiceSynthesizer.Synthesize("warm", warm.Voice!, VoiceRhythm.Plan(LocalizationManager.GetText(warm.LineText), warm.Voice!.SyllableRate));
        foreach (var line in lines)
        {
            var text = LocalizationManager.GetText(line.LineText);
            var times = new double[Runs];
            var seconds = 0f;
            for (var i = 0; i < Runs; i++)
            {
                var clock = Stopwatch.StartNew();
                var plan = VoiceRhythm.Plan(text, line.Voice!.SyllableRate);
                seconds = VoiceSynthesizer.Synthesize(line.LineText, line.Voice, plan).Length;
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine($"{line.LineText} ({line.Voice!.Id}, {seconds:F2} s of voice, {text.Length} letters): best {times[0]:F2} ms, median {times[Runs / 2]:F2} ms on one thread");
        }
    }
}
