/*
 * Decodes a font's character map and widths once, into two arrays indexed by UTF-16 code unit, so
 * that later measuring is a plain lookup. Load and FromBytes lead to the constructor, which finds
 * its tables with Table and its character map with FindUnicodeMap, then walks the map's segments.
 * Reads beyond the data throw ArgumentOutOfRangeException, which FromBytes turns into
 * InvalidDataException, the failure TextMeasure answers with its approximate measure.
 */
using System.Buffers.Binary;

namespace Curbside.Engine.UI.Text;

/// <summary>
/// Character advances read straight from a TrueType file (the cmap, hhea and hmtx tables), so
/// text measures the same with and without a window. Sizes are scaled as the window's font
/// loader scales them: the size is the distance from the ascender to the descender.
/// </summary>
public sealed class TrueTypeMetrics : ITextMeasure
{
    /// <summary>
    /// One entry for each possible char value, so indexing by a char cannot run past the arrays.
    /// </summary>
    private const int PlaneSize = 0x10000;
    private readonly ushort[] _advance = new ushort[PlaneSize];
    private readonly bool[] _present = new bool[PlaneSize];
    private readonly float _unitsPerPixelHeight;

    private TrueTypeMetrics(ReadOnlySpan<byte> font)
    {
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var cmap = Table(font, "cmap");
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        // The descender is normally negative, so subtracting adds its depth: 1900 - (-500) = 2400
        // units. At size 24, an advance of 1200 units is then 1200 * 24 / 2400 = 12 pixels.
        _unitsPerPixelHeight = ascender - descender;
        if (_unitsPerPixelHeight <= 0)
            throw new InvalidDataException("The font's ascender and descender give no line height.");
        var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (metricCount == 0)
            throw new InvalidDataException("The font has no horizontal metrics.");

        var map = FindUnicodeMap(cmap);
        // The map stores twice the segment count. Its four parallel arrays of 16-bit values follow
        // from byte 14: end codes, start codes, deltas and range offsets.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
        var ends = map[14..];
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends[(segments * 2 + 2)..];
        var deltas = starts[(segments * 2)..];
        var rangeOffsets = deltas[(segments * 2)..];
        var notDefined = AdvanceOf(hmtx, metricCount, 0);
        // Characters the font lacks keep the width of glyph 0, the missing-glyph shape, while
        // _present stays false for them.
        Array.Fill(_advance, notDefined);
        for (var s = 0; s < segments; s++)
        {
            // Codes are widened to int so that the loop can pass an end of 0xFFFF; a 16-bit
            // counter would wrap to 0 and never finish.
            int end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(s * 2)..]);
            for (var c = start; c <= end && c < PlaneSize; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536: code 5 with delta -10 gives -5, which the mask
                    // turns into 65531.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset is in bytes, counted from its own entry, and reaches past
                    // the array into the glyph numbers behind it. For s = 2, offset 8 and the
                    // fourth character of the segment, at = 4 + 8 + 6 = 18.
                    var at = s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[at..]);
                    // Zero here means no glyph, so the delta must not be added to it.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph == 0)
                    continue;
                _present[c] = true;
                _advance[c] = AdvanceOf(hmtx, metricCount, glyph);
            }
        }
    }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static TrueTypeMetrics Load(string path) => FromBytes(File.ReadAllBytes(path));

    public static TrueTypeMetrics FromBytes(byte[] font)
    {
        try
        {
            return new TrueTypeMetrics(font);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new InvalidDataException("The font file is cut short or damaged.", exception);
        }
    }

    /// <summary>
    /// A newline takes no width; a character without a glyph still gets one, so use HasGlyph to
    /// tell them apart.
    /// </summary>
    public float Advance(char c, float fontSize) => c == '\n' ? 0f : _advance[c] * fontSize / _unitsPerPixelHeight;

    public bool HasGlyph(char c) => _present[c];

    /// <summary>
    /// Entries are four bytes, with the advance first. Glyphs past the last entry share its
    /// advance: with 3 entries, glyph 10 reads entry 2 at byte 8.
    /// </summary>
    private static ushort AdvanceOf(ReadOnlySpan<byte> hmtx, int metricCount, int glyph) =>
        BinaryPrimitives.ReadUInt16BigEndian(hmtx[(Math.Min(glyph, metricCount - 1) * 4)..]);

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < count; i++)
        {
            // Directory records are 16 bytes each and start at byte 12: tag, checksum, offset,
            // length.
            var record = font.Slice(12 + i * 16, 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3])
            {
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                return font.Slice(offset, length);
            }
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    /// <summary>The Unicode BMP character map (format 4): Windows Unicode first, then plain Unicode.</summary>
    private static ReadOnlySpan<byte> FindUnicodeMap(ReadOnlySpan<byte> cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var fallback = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // Only format 4 is accepted, because the constructor reads the map by that layout.
            if (BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]) != 4)
                continue;
            if (platform == 3 && encoding == 1)
                return cmap[offset..];
            if (platform == 0)
                fallback = offset;
        }
        // The slice runs to the end of cmap, not just the map's own length, and range offsets are
        // followed inside it.
        return fallback >= 0 ? cmap[fallback..] : throw new InvalidDataException("The font has no Unicode character map.");
    }
}
