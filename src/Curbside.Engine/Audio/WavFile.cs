/*
 * Converts between WAV bytes and audio clips. Reading walks the chunks in file order, skips
 * unknown ones, checks the format chunk and returns as soon as it decodes a data chunk, so the
 * format has to come first. Writing produces a fixed 44-byte header followed by the samples in the
 * requested encoding. Both directions use the same integer scale factors and the same
 * bytes-per-sample table, so a change to one side must be matched on the other.
 */
using System.Buffers.Binary;
using System.Text;

namespace Curbside.Engine.Audio;

/// <summary>Reads and writes RIFF WAVE data: 8-bit and 16-bit PCM and 32-bit float, any channel count.</summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes a whole WAV file; throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> data, string name)
    {
        // The RIFF size field at offset 4 is not consulted; chunk sizes are checked against the
        // actual data length instead.
        if (data.Length < 12 || !HasTag(data, 0, "RIFF"u8) || !HasTag(data, 8, "WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");

        WavSampleFormat? format = null;
        int channels = 0, sampleRate = 0;
        var offset = 12;
        // A chunk header takes 8 bytes, a tag and a size; fewer bytes left over at the end stop
        // the walk.
        while (offset + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            // The uint and int are compared as long, so a size above int.MaxValue is rejected
            // here, before the casts to int below.
            if (size > data.Length - body)
                throw new InvalidDataException($"chunk '{Tag(data, offset)}' runs past the end of the file");
            var chunk = data.Slice(body, (int)size);
            if (HasTag(data, offset, "fmt "u8))
                (format, channels, sampleRate) = ReadFormat(chunk);
            else if (HasTag(data, offset, "data"u8))
                return format is { } known
                    ? new AudioClip(name, Decode(chunk, known, channels), channels, sampleRate)
                    : throw new InvalidDataException("the data chunk comes before the format chunk");
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    /// <summary>
    /// Samples are already interleaved, so they are written in order with no regrouping by channel.
    /// </summary>
    public static byte[] Write(AudioClip clip, WavSampleFormat format)
    {
        var bytesPerSample = BytesPerSample(format);
        var samples = clip.Samples;
        var dataSize = samples.Length * bytesPerSample;
        var output = new byte[44 + dataSize];
        var span = output.AsSpan();
        WriteTag(span, 0, "RIFF");
        // This size counts what follows its own field: the 44-byte header less 8, plus the data.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataSize));
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], format == WavSampleFormat.Float32 ? FormatFloat : FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)(bytesPerSample * 8));
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);
        var body = span[44..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Keeps a sample such as 1.2 from overflowing the integer casts below.
            var value = Math.Clamp(samples[i], -1f, 1f);
            switch (format)
            {
                case WavSampleFormat.Pcm8:
                    // 8-bit WAV samples are unsigned with silence at 128: -1 gives 1, 0 gives 128
                    // and 1 gives 255.
                    body[i] = (byte)MathF.Round(value * 127f + 128f);
                    break;
                case WavSampleFormat.Pcm16:
                    // Scaling is symmetric, so -1 becomes -32767 and -32768 is not produced.
                    BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], (short)MathF.Round(value * short.MaxValue));
                    break;
                case WavSampleFormat.Float32:
                    BinaryPrimitives.WriteSingleLittleEndian(body[(i * 4)..], value);
                    break;
            }
        }
        return output;
    }

    private static (WavSampleFormat Format, int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        // The fields read below end at byte 16, with the bit depth at offset 14.
        if (chunk.Length < 16)
            throw new InvalidDataException("the format chunk is too short");
        var code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // Extensible files carry the real format code in the first bytes of the sub-format id.
        if (code == FormatExtensible && chunk.Length >= 26)
            code = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);

        // Code and bit depth have to match as a pair, so 24-bit PCM and 64-bit float are both
        // refused.
        WavSampleFormat format = (code, bits) switch
        {
            (FormatPcm, 8) => WavSampleFormat.Pcm8,
            (FormatPcm, 16) => WavSampleFormat.Pcm16,
            (FormatFloat, 32) => WavSampleFormat.Float32,
            _ => throw new InvalidDataException($"unsupported sample format (code {code}, {bits} bits); use 8/16-bit PCM or 32-bit float"),
        };
        if (channels is < 1 or > 8)
            throw new InvalidDataException($"unsupported channel count {channels}");
        // The upper bound also makes the cast to int on return lossless.
        if (sampleRate is < 1000 or > 384000)
            throw new InvalidDataException($"unsupported sample rate {sampleRate}");
        // Decode steps through tightly packed samples, so a frame must hold nothing else: 16-bit
        // stereo needs exactly 2 * 2 = 4 bytes.
        if (blockAlign != channels * BytesPerSample(format))
            throw new InvalidDataException($"block size {blockAlign} does not match {channels} channels of {bits} bits");
        return (format, channels, (int)sampleRate);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, WavSampleFormat format, int channels)
    {
        var bytesPerSample = BytesPerSample(format);
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames, and the last 2 bytes are ignored. The sample count thus stays a multiple of the
        // channel count, which the AudioClip constructor demands.
        var frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames * channels];
        // Integer samples scale by the same factor the writer uses, so 1 and -1 survive a round trip.
        for (var i = 0; i < samples.Length; i++)
        {
            // The lowest integer codes fall just below -1 (8-bit 0 gives -128 / 127, about
            // -1.008), hence the lower limit. The highest give exactly 1 and need none.
            samples[i] = format switch
            {
                WavSampleFormat.Pcm8 => MathF.Max(-1f, (data[i] - 128) / 127f),
                WavSampleFormat.Pcm16 => MathF.Max(-1f, BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / (float)short.MaxValue),
                _ => Sanitise(BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..])),
            };
        }
        return samples;
    }

    /// <summary>Float files may hold NaN or out-of-range values; those would blow up the mixer.</summary>
    private static float Sanitise(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    private static int BytesPerSample(WavSampleFormat format) => format switch
    {
        WavSampleFormat.Pcm8 => 1,
        WavSampleFormat.Pcm16 => 2,
        _ => 4,
    };

    /// <summary>
    /// Slice throws when fewer than four bytes remain, so callers check the length first.
    /// </summary>
    private static bool HasTag(ReadOnlySpan<byte> data, int offset, ReadOnlySpan<byte> tag) =>
        data.Slice(offset, 4).SequenceEqual(tag);

    /// <summary>
    /// Serves error messages only; bytes outside ASCII come out as question marks.
    /// </summary>
    private static string Tag(ReadOnlySpan<byte> data, int offset) =>
        Encoding.ASCII.GetString(data.Slice(offset, 4));

    /// <summary>
    /// Tags must be exactly four ASCII characters: a longer one throws, and a shorter one leaves
    /// the remaining bytes untouched.
    /// </summary>
    private static void WriteTag(Span<byte> data, int offset, string tag) =>
        Encoding.ASCII.GetBytes(tag, data.Slice(offset, 4));
}
