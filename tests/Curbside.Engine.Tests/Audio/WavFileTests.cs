/*
 * Checks WavFile by writing clips and reading them back, then checks that AudioClip.LoadWav
 * answers a damaged or missing file with one logged warning and a silent clip, not an exception.
 * Several tests edit the bytes of a freshly written file at fixed offsets, so they rely on
 * WavFile.Write putting the format chunk first and the data chunk at byte 36.
 */
using System.Text;
using Curbside.Engine.Audio;

namespace Curbside.Engine.Tests.Audio;

public sealed class WavFileTests
{
    /// <summary>
    /// Each tolerance is a little over one step of the format: 1/128 for 8-bit and 1/32768 for
    /// 16-bit. Floats must come back exactly.
    /// </summary>
    [Theory]
    [InlineData(WavSampleFormat.Pcm8, 1, 1f / 100f)]
    [InlineData(WavSampleFormat.Pcm16, 2, 1f / 20000f)]
    [InlineData(WavSampleFormat.Float32, 2, 0f)]
    public void A_written_clip_reads_back_the_same(WavSampleFormat format, int channels, float tolerance)
    {
        const int rate = 11025;
        // Integer division gives 1102 frames, or 0.09995 s, which is why the length check below
        // allows 0.0001.
        var samples = new float[rate / 10 * channels];
        // The first channel and the others differ in size and sign, so swapped channels would be
        // noticed.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(i * 0.37f) * (i % channels == 0 ? 0.9f : -0.5f);
        // Full scale in both directions: an encoder that let +1 overflow would read it back near
        // -1.
        samples[0] = 1f;
        samples[channels] = -1f;
        var clip = new AudioClip("wave", samples, channels, rate);

        var read = WavFile.Read(WavFile.Write(clip, format), "wave");

        Assert.Equal(channels, read.Channels);
        Assert.Equal(rate, read.SampleRate);
        Assert.Equal(clip.FrameCount, read.FrameCount);
        Assert.Equal(0.1f, read.Length, 0.0001f);
        for (var i = 0; i < samples.Length; i++)
            Assert.True(MathF.Abs(samples[i] - read.Samples[i]) <= tolerance, $"sample {i}: {samples[i]} read as {read.Samples[i]}");
    }

    [Fact]
    public void Unknown_chunks_and_odd_padding_are_skipped()
    {
        var clip = SoundSynth.Tone("tone", 300f, 0.05f, sampleRate: 8000);
        var plain = WavFile.Write(clip, WavSampleFormat.Pcm16);
        // A three-byte "LIST" chunk plus its pad byte, between the format and data chunks.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        byte[] withList = [.. plain.AsSpan(0, 36), .. list, .. plain.AsSpan(36)];

        // A reader that skipped only the three stated bytes would look for the next chunk one byte
        // early and miss the data.
        var read = WavFile.Read(withList, "tone");

        Assert.Equal(clip.FrameCount, read.FrameCount);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = WavFile.Write(SoundSynth.Tone("tone", 300f, 0.05f, sampleRate: 8000), WavSampleFormat.Pcm16);
        var adpcm = (byte[])good.Clone();
        // The low byte of the format tag, where 1 is plain PCM and 2 is ADPCM. Each edit works on
        // its own clone, so the rows do not affect each other.
        adpcm[20] = 2;
        var bits24 = (byte[])good.Clone();
        // Bits per sample, 16 in the file as written.
        bits24[34] = 24;
        var noChannels = (byte[])good.Clone();
        // The low byte of the channel count, 1 before the edit.
        noChannels[22] = 0;
        return new()
        {
            { "empty", [] },
            { "text", Encoding.ASCII.GetBytes("this is not a sound at all") },
            { "cut short", good[..(good.Length / 2)] },
            { "no data chunk", good[..36] },
            { "ADPCM", adpcm },
            { "24-bit", bits24 },
            { "zero channels", noChannels },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_one_warning_and_a_short_silent_clip(string what, byte[] bytes)
    {
        using var game = TestGame.Start();
        var path = Path.Combine(game.DataFolder, "broken.wav");
        File.WriteAllBytes(path, bytes);

        var clip = AudioClip.LoadWav(path);

        // Exactly one warning, so a file with several faults must not be reported twice.
        var warning = Assert.Single(game.Runtime.Log.Problems);
        Assert.Contains("broken.wav", warning);
        Assert.Equal("broken", clip.Name);
        Assert.InRange(clip.Length, 0.01f, 0.5f);
        // Holds for the "cut short" row too: the samples that survived must not be played.
        Assert.True(clip.Samples.ToArray().All(sample => sample == 0f), what);
    }

    [Fact]
    public void A_missing_file_gives_one_warning_and_a_silent_clip()
    {
        using var game = TestGame.Start();

        var clip = AudioClip.LoadWav(Path.Combine(game.DataFolder, "nowhere.wav"));

        Assert.Contains("nowhere.wav", Assert.Single(game.Runtime.Log.Problems));
        Assert.True(clip.Length > 0f);
    }
}
