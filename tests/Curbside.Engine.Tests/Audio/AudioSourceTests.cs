/*
 * Checks AudioSource inside a running test game: playback position, release of voices, pausing,
 * play on awake and fading with distance. Each test starts its own TestGame, builds its source in
 * the LoadScene callback through NewSource, advances by a counted number of frames and reads the
 * source back. The expected positions follow from the shared half-second clip and 60 frames per
 * second. One test swaps in VoiceCountingBackend to see which device voices are still running.
 */
using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Must match the rate at which the test game steps, since tests turn seconds into frame counts
    /// with it: 0.4 s is 24 frames.
    /// </summary>
    private const int FramesPerSecond = 60;

    /// <summary>Half a second of tone: 30 frames at the headless frame rate.</summary>
    private static readonly AudioClip HalfSecond = SoundSynth.Tone("beep", 440f, 0.5f, sampleRate: 8000);

    /// <summary>
    /// The position is seconds times pitch, held at 0.5 without looping and wrapped by 0.5 with it:
    /// 0.3 s at pitch 2 would be 0.6, so the source has stopped at 0.5, and 1.5 s at pitch 0.5 is
    /// 0.75, which wraps to 0.25. The rows with time scale 0 expect the same as those with 1,
    /// because sound ignores the game's time scale.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 0.4f, true, 0.4f)]
    [InlineData(false, 1f, 1f, 0.6f, false, 0.5f)]
    [InlineData(false, 2f, 1f, 0.3f, false, 0.5f)]
    [InlineData(true, 1f, 1f, 1.3f, true, 0.3f)]
    [InlineData(true, 0.5f, 1f, 1.5f, true, 0.25f)]
    [InlineData(false, 1f, 0f, 0.4f, true, 0.4f)]
    [InlineData(false, 1f, 0f, 0.6f, false, 0.5f)]
    public void Playback_follows_real_time_times_pitch(bool loop, float pitch, float timeScale, float seconds, bool playing, float position)
    {
        using var game = TestGame.Start();
        // Filled in by the callback, which has run by the time LoadScene returns.
        AudioSource source = null!;
        game.LoadScene(_ => source = NewSource(loop, pitch));
        game.Runtime.Clock.TimeScale = timeScale;

        source.Play();
        // Rounded because a float product just under a whole number would lose a frame in the
        // cast.
        game.RunFrames((int)MathF.Round(seconds * FramesPerSecond));

        Assert.Equal(playing, source.IsPlaying);
        // The tolerance is far below one frame, about 0.0167 s, so being a single frame out fails.
        Assert.Equal(position, source.Time, 0.002f);
        Assert.Equal(0.5f, source.Clip!.Length, 0.0001f);
    }

    /// <summary>
    /// Each row pairs a label for the failure message with one way to silence a source. The parent
    /// row needs a source whose object has a parent, which the test below provides.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Stoppers => new()
    {
        { "Stop()", source => source.Stop() },
        { "component disabled", source => source.Enabled = false },
        { "object switched off", source => source.SceneObject.SetActive(false) },
        { "parent switched off", source => source.SceneObject.Parent!.SetActive(false) },
        { "component destroyed", source => source.Destroy() },
        { "object destroyed", source => source.SceneObject.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_looping_source_stops_and_releases_its_voices(string how, Action<AudioSource> stop)
    {
        using var game = TestGame.Start();
        var backend = new VoiceCountingBackend();
        // Must come before anything plays, because the swap is refused while voices are running,
        // as the Throws check below shows.
        game.Runtime.Audio.ReplaceBackend(backend);
        AudioSource source = null!;
        game.LoadScene(_ => source = NewSource(loop: true, pitch: 1f, parent: new SceneObject("Parent")));
        source.Play();
        source.PlayOneShot(HalfSecond, 0.5f);
        // 40 frames are 0.67 s, so the half-second loop has wrapped exactly once and the one-shot
        // has had time to end.
        game.RunFrames(40);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, backend.Restarts);
        Assert.Throws<InvalidOperationException>(() => game.Runtime.Audio.ReplaceBackend(new SilentAudioBackend()));

        stop(source);
        game.RunFrames(40);

        Assert.False(source.IsPlaying, how);
        // Zero here means that both the loop's voice and the one-shot's were handed back to the
        // device.
        Assert.Equal(0, backend.LiveVoices);
        Assert.Equal(0, game.Runtime.Audio.PlayingVoices);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on()
    {
        using var game = TestGame.Start();
        AudioSource source = null!;
        game.LoadScene(_ => source = NewSource(loop: false, pitch: 1f));
        source.Play();
        game.RunFrames(12);

        source.Pause();
        // A full second of pause is longer than the clip, so a position that kept moving could not
        // still read 0.2 s, the 12 frames played before it.
        game.RunFrames(60);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.2f, source.Time, 0.002f);

        source.UnPause();
        game.RunFrames(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 0.002f);
    }

    [Fact]
    public void Play_on_awake_starts_with_each_enable_and_play_is_ignored_while_disabled()
    {
        using var game = TestGame.Start();
        AudioSource source = null!;
        game.LoadScene(_ =>
        {
            source = NewSource(loop: true, pitch: 1f);
            source.PlayOnAwake = true;
        });
        // No frame has run yet: setting PlayOnAwake inside the callback is early enough for
        // loading the scene to start the sound.
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        game.RunFrames(3);
        Assert.True(source.IsPlaying);
        // Three frames give 0.05 s, which shows that enabling starts the clip from its beginning.
        Assert.Equal(3f / FramesPerSecond, source.Time, 0.001f);
    }

    /// <summary>
    /// The gains fit a straight fall from 1 at distance 1 to 0 at the maximum of 11: at 6 it is (11
    /// - 6) / 10 = 0.5. Beyond the maximum the gain stays 0 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(6f, 0.5f)]
    [InlineData(11f, 0f)]
    [InlineData(40f, 0f)]
    public void A_spatial_source_fades_with_distance_to_the_active_listener(float distance, float gain)
    {
        using var game = TestGame.Start();
        AudioSource source = null!;
        game.LoadScene(_ =>
        {
            // This first listener stays at the origin, about 100 units from the source, so using
            // it in place of the later one would give silence and fail the two audible rows.
            new SceneObject("Old ears").AddComponent<AudioListener>();
            var ears = new SceneObject("Ears");
            ears.Transform.Position = new Vector3(100f, 0f, 0f);
            ears.AddComponent<AudioListener>();
            source = NewSource(loop: true, pitch: 1f);
            source.Transform.Position = new Vector3(100f, 0f, distance);
            source.Spatial = true;
            source.Volume = 0.8f;
            source.MaxDistance = 11f;
        });
        game.Runtime.Audio.Volume = 0.5f;

        Assert.Equal("Ears", game.Runtime.Audio.Listener!.Name);
        // Source volume, master volume and distance gain multiply: the row at distance 6 gives 0.8
        // * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.8f * 0.5f * gain, source.OutputVolume, 0.0001f);
    }

    private static AudioSource NewSource(bool loop, float pitch, SceneObject? parent = null)
    {
        var source = new SceneObject("Speaker", parent).AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    /// <summary>Counts the device voices left running, to catch sources that forget to stop theirs.</summary>
    private sealed class VoiceCountingBackend : IAudioBackend
    {
        private readonly HashSet<int> _live = [];
        /// <summary>
        /// Raised before use, so ids start at 1 and are not reused; a late Stop cannot remove a
        /// newer voice.
        /// </summary>
        private int _next;

        public int LiveVoices => _live.Count;

        /// <summary>
        /// Goes up when a loop wraps; the voice keeps its id, so LiveVoices does not change.
        /// </summary>
        public int Restarts { get; private set; }

        public int Start(AudioClip clip, float volume, float pitch)
        {
            _live.Add(++_next);
            return _next;
        }

        /// <summary>
        /// Stopping an id that is already gone does nothing, so a double stop does not upset the
        /// count.
        /// </summary>
        public void Stop(int voice) => _live.Remove(voice);

        public void Restart(int voice) => Restarts++;

        public void Pause(int voice) { }

        public void Resume(int voice) { }

        public void SetVolume(int voice, float volume) { }

        public void SetPitch(int voice, float pitch) { }

        public void Dispose() { }
    }
}
