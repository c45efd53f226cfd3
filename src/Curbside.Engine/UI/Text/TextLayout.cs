/*
 * Turns parsed markup into positioned, coloured glyphs. Build shapes the text, spreads the colour
 * runs over the source characters, has BreakLines choose line ranges in logical order, and then
 * measures and aligns each line before PlaceLine reorders it for display. The buffers are shared
 * by these steps and overwritten by the next Build, so one instance must not be used for two
 * layouts at once.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.UI.Text;

/// <summary>
/// Places the characters of parsed text in a box: Arabic shaping, line breaks (explicit and,
/// when wrapping, at spaces, or inside a word too long for a line), right-to-left runs in
/// display order, then alignment. The buffers are kept, so laying out again allocates little.
/// </summary>
public sealed class TextLayout
{
    private readonly List<LaidGlyph> _glyphs = [];
    private readonly List<(int Start, int End)> _lines = [];
    private char[] _shaped = [];
    /// <summary>
    /// For each shaped character, the index of the source character whose colour it takes; _shaped
    /// and _sources are indexed alike, but _colors is indexed by source position.
    /// </summary>
    private int[] _sources = [];
    private Color?[] _colors = [];
    /// <summary>
    /// _visual and _levels hold one line at a time, with indices counted from that line's start.
    /// </summary>
    private int[] _visual = [];
    private byte[] _levels = [];

    /// <summary>
    /// This is the live list, cleared and refilled by the next Build, so a caller that needs an
    /// older layout must copy it.
    /// </summary>
    public IReadOnlyList<LaidGlyph> Glyphs => _glyphs;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public void Build(ParsedMarkup text, TextLayoutSettings settings, ITextMeasure measure)
    {
        _glyphs.Clear();
        _lines.Clear();
        var source = text.Text;
        EnsureCapacity(source.Length);
        var count = ArabicShaper.Shape(source, _shaped, _sources);
        FillColors(text.Runs, source.Length);

        BreakLines(count, settings, measure);
        // The base direction comes from the whole text, so a wrapped line that starts with a Latin
        // word still follows an Arabic opening.
        var rightToLeft = BidiReorder.StartsRightToLeft(source);
        var lineHeight = settings.FontSize * settings.LineSpacing;
        // Line spacing counts only between lines: three lines at size 20 and spacing 1.15 are 2 *
        // 23 + 20 = 66 high.
        var height = _lines.Count == 0 ? 0f : (_lines.Count - 1) * lineHeight + settings.FontSize;
        var top = settings.AlignY switch
        {
            VerticalAlignment.Middle => (settings.BoxSize.Y - height) / 2f,
            VerticalAlignment.Bottom => settings.BoxSize.Y - height,
            _ => 0f,
        };

        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end) = _lines[l];
            // Trailing spaces get no glyphs and no width, so centred and right-aligned lines are
            // placed by their visible text.
            while (end > start && _shaped[end - 1] == ' ')
                end--;
            var width = 0f;
            for (var k = start; k < end; k++)
                width += measure.Advance(_shaped[k], settings.FontSize);
            widest = Math.Max(widest, width);
            var x = settings.AlignX switch
            {
                HorizontalAlignment.Center => (settings.BoxSize.X - width) / 2f,
                HorizontalAlignment.Right => settings.BoxSize.X - width,
                _ => 0f,
            };
            PlaceLine(start, end, new Vector2(x, top + l * lineHeight), rightToLeft, settings.FontSize, measure);
        }
        Size = new Vector2(widest, height);
    }

    private void PlaceLine(int start, int end, Vector2 pen, bool rightToLeft, float fontSize, ITextMeasure measure)
    {
        // Reordering works on one line at a time, after breaking, because display order depends on
        // which characters share the line.
        var length = end - start;
        var visual = _visual.AsSpan(0, length);
        BidiReorder.Reorder(_shaped.AsSpan(start, length), rightToLeft, visual, _levels.AsSpan(0, length));
        for (var v = 0; v < length; v++)
        {
            var logical = start + visual[v];
            var c = _shaped[logical];
            // An odd level means right to left, where a bracket must be mirrored to keep facing
            // the text it encloses.
            if ((_levels[visual[v]] & 1) == 1)
                c = BidiReorder.Mirror(c);
            _glyphs.Add(new LaidGlyph(c, pen, _colors[_sources[logical]]));
            pen.X += measure.Advance(c, fontSize);
        }
    }

    private void BreakLines(int count, TextLayoutSettings settings, ITextMeasure measure)
    {
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthThroughSpace = 0f;
        for (var k = 0; k < count; k++)
        {
            var c = _shaped[k];
            if (c == '\n')
            {
                _lines.Add((lineStart, k));
                lineStart = k + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = measure.Advance(c, settings.FontSize);
            // A space never starts a wrap; it may hang past the edge and is trimmed in Build.
            // Requiring k > lineStart puts at least one character on each wrapped line, even in a
            // box narrower than a glyph.
            if (settings.Wrap && c != ' ' && k > lineStart && width + advance > settings.BoxSize.X)
            {
                if (lastSpace >= lineStart)
                {
                    _lines.Add((lineStart, lastSpace));
                    lineStart = lastSpace + 1;
                    // The characters after the space move to the new line with their width. With
                    // advances of 10 and a box of 45, "ab cde" breaks at 'd': 40 - 30 leaves 10
                    // for the 'c' already carried over.
                    width -= widthThroughSpace;
                }
                else
                {
                    _lines.Add((lineStart, k));
                    lineStart = k;
                    width = 0f;
                }
                lastSpace = -1;
            }
            width += advance;
            if (c == ' ')
            {
                lastSpace = k;
                widthThroughSpace = width;
            }
        }
        // The last line is added even when empty, so empty text has one line and a final '\n'
        // opens another.
        _lines.Add((lineStart, count));
    }

    private void FillColors(IReadOnlyList<ColorRun> runs, int length)
    {
        // Old colours must go first, since characters outside the runs rely on null for the text's
        // own colour. Runs must lie within the text.
        Array.Clear(_colors, 0, length);
        foreach (var run in runs)
            for (var i = run.Start; i < run.Start + run.Length; i++)
                _colors[i] = run.Color;
    }

    private void EnsureCapacity(int length)
    {
        // The length of _shaped stands for all five buffers, so they must grow together. Growing
        // drops their contents, which is why Build calls this before shaping.
        if (_shaped.Length >= length)
            return;
        _shaped = new char[length];
        _sources = new int[length];
        _colors = new Color?[length];
        _visual = new int[length];
        _levels = new byte[length];
    }
}
