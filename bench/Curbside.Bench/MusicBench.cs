using System.Diagnostics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Audio;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Platform.Music;

namespace Curbside.Bench;

/// <summary>
/// The music's cost: the time and memory to write and render every piece as the game does at
/// start-up, then the City's frame with the music and a dozen looping sounds playing against the
/// City's frame without them.
/// </summary>
internal static class MusicBench
{
    private const int Frames = 600;
    private const int Sounds = 12;

    /// <param name="wavFolder">When given, every piece and effect is also written there as a WAV file to listen to.</param>
    public static void Run(string? wavFolder)
    {
        RenderAll();
        BenchHost.Run(host =>
        {
            PlayInCity(host);
            if (wavFolder != null)
                WriteWavs(host, wavFolder);
        });
    }

    private static void WriteWavs(HeadlessHost host, string folder)
    {
        Directory.CreateDirectory(folder);
        var effects = SoundEffects.Of(host.Runtime);
        AudioClip[] clips =
        [
            .. MusicCatalogue.All.Select(style => new AudioClip(style.Name, ScoreRenderer.Render(SongComposer.Compose(style), SoundSynth.DefaultSampleRate), 1, SoundSynth.DefaultSampleRate)),
            effects.ButtonClick, effects.Checkpoint, effects.GlassBreak, effects.MissionAccepted, effects.MissionCompleted, effects.Throw,
            effects.LoadCargo, effects.PickUp, .. effects.Knocks, effects.DoorOpen, effects.DoorClose, effects.TrunkOpen, effects.TrunkClose,
            .. effects.Footsteps, effects.TyreScreech, effects.CityAmbience,
        ];
        foreach (var clip in clips)
            File.WriteAllBytes(Path.Combine(folder, clip.Name.Replace(' ', '-').ToLowerInvariant() + ".wav"), WavFile.Write(clip, WavSampleFormat.Pcm16));
        Console.WriteLine($"{clips.Length} sounds written to {Path.GetFullPath(folder)}");
    }

    private static void RenderAll()
    {
        // A first piece warms the JIT up, as the game's background thread would not be.
        ScoreRenderer.Render(SongComposer.Compose(MusicCatalogue.MenuTheme with { MinSeconds = 4f }), SoundSynth.DefaultSampleRate);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var seconds = 0f;
        long sampleBytes = 0;
        foreach (var style in MusicCatalogue.All)
        {
            var started = clock.Elapsed;
            var samples = ScoreRenderer.Render(SongComposer.Compose(style), SoundSynth.DefaultSampleRate);
            var length = samples.Length / (float)SoundSynth.DefaultSampleRate;
            seconds += length;
            sampleBytes += samples.Length * sizeof(float);
            Console.WriteLine($"{style.Name}: {length:F1} s of music at {style.Tempo} bpm rendered in {(clock.Elapsed - started).TotalMilliseconds:F0} ms");
        }
        Console.WriteLine($"all {MusicCatalogue.All.Count()} pieces: {seconds:F0} s of music in {clock.Elapsed.TotalMilliseconds:F0} ms on one background thread; "
            + $"{sampleBytes / 1048576.0:F1} MB of samples kept, {(GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1048576.0:F1} MB allocated while rendering");
    }

    private static void PlayInCity(HeadlessHost host)
    {
        GameStartup.Prepare(host.Runtime);
        host.Runtime.Scenes.LoadNow(SceneNames.City);
        // The traffic and the first uploads settle before anything is measured.
        host.RunFrames(600);
        Console.WriteLine($"City, quiet but for its ambience ({Frames} frames): {FrameStatistics.Measure(host, Frames)}");

        AudioManager.Instance!.NextGameTrack();
        var effects = SoundEffects.Of(host.Runtime);
        AudioClip[] clips = [effects.TyreScreech, effects.CityAmbience, .. effects.Footsteps, .. effects.Knocks, effects.DoorClose, effects.TrunkClose, effects.GlassBreak];
        for (var i = 0; i < Sounds; i++)
        {
            var source = new SceneObject($"Bench sound {i}", scene: host.Runtime.Scenes.Active).AddComponent<AudioSource>();
            source.Clip = clips[i % clips.Length];
            source.Loop = true;
            source.Spatial = i % 2 == 0;
            source.Play();
        }
        host.RunFrames(60);
        Console.WriteLine($"City with a game track and {Sounds} more sounds looping ({Frames} frames, {host.Runtime.Audio.PlayingVoices} voices): {FrameStatistics.Measure(host, Frames)}");
    }
}
