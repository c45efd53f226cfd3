/*
 * Checks line breaking, alignment and colours of TextLayout, and that the font file has the widths
 * and glyphs the UI needs. The layout tests go from markup through MarkupParser.Parse into
 * TextLayout.Build with a fixed-width measure, so expected positions can be worked out by hand.
 * The font tests load the real file instead. Build and Lines also serve the Arabic text tests.
 */
using System.Numerics;
using Curbside.Engine.Storage;
using Curbside.Engine.UI.Text;

namespace Curbside.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // Every character is 5.5 px wide at size 10 with the approximate measure.
    private static readonly ITextMeasure Measure = new ApproximateTextMeasure();

    [Theory]
    [InlineData("hello world", 60f, true, "hello|world")]
    [InlineData("hello world", 70f, true, "hello world")]
    [InlineData("hello big world", 45f, true, "hello|big|world")]
    [InlineData("abcdefghij", 30f, true, "abcde|fghij")]
    [InlineData("hello world", 30f, false, "hello world")]
    [InlineData("one\ntwo", 100f, false, "one|two")]
    public void Lines_break_at_newlines_and_when_wrapping_at_spaces(string text, float width, bool wrap, string expected)
    {
        // "hello world" is 11 x 5.5 = 60.5 px, so it breaks in a 60 px box and fits in 70. A word
        // wider than the box is split: 30 px holds five characters (27.5 px).
        var layout = Build(text, new Vector2(width, 100f), wrap);

        Assert.Equal(expected, string.Join("|", Lines(layout)));
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 25f, 45f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 50f, 90f)]
    public void Alignment_places_the_text_in_the_box(HorizontalAlignment alignX, VerticalAlignment alignY, float x, float y)
    {
        // "abcdefghij" is 55 px wide and 10 px tall in a 105 x 100 box.
        var layout = new TextLayout();
        layout.Build(MarkupParser.Parse("abcdefghij"), new TextLayoutSettings(10f, new Vector2(105f, 100f), false, alignX, alignY), Measure);

        // The first glyph shows the offset of the whole line: (105 - 55) / 2 = 25 across and (100
        // - 10) / 2 = 45 down when centred.
        Assert.Equal(new Vector2(x, y), layout.Glyphs[0].Position);
    }

    [Fact]
    public void Colours_follow_their_characters_into_the_layout()
    {
        var layout = Build("a <color=red>b</color>", new Vector2(100f, 100f), wrap: false);

        Assert.Null(layout.Glyphs[0].Color);
        // Index 2 is the "b": the tags are gone and the space has a glyph of its own.
        Assert.Equal(255, layout.Glyphs[2].Color!.Value.R);
    }

    [Fact]
    public void Font_advances_come_from_the_font_file()
    {
        var metrics = TrueTypeMetrics.Load(ContentPaths.Resolve(TextMeasure.FontFile));

        Assert.True(metrics.Advance('W', 20f) > metrics.Advance('i', 20f));
        Assert.InRange(metrics.Advance('M', 20f), 10f, 20f);
    }

    [Fact]
    public void Font_has_every_letter_of_the_game_languages_and_the_Arabic_forms()
    {
        var metrics = TrueTypeMetrics.Load(ContentPaths.Resolve(TextMeasure.FontFile));
        const string letters = "AZaz09éèêçàœÉäöüßÄÖÜñ¿¡áíóúãõâêôÀÇğĞşŞıİöüжЖщЩёЁыЭ" + "ابتثجحخدذرزسشصضطظعغفقكلمنهوي";
        // Shaping turns the letters into their joined forms, which have code points of their own
        // and so need glyphs besides those of the plain letters.
        var shaped = ArabicShaper.Shape("ابتثجحخدذرزسشصضطظعغفقكلمنهوي لا سلام");

        foreach (var c in letters + shaped)
            Assert.True(metrics.HasGlyph(c), $"The font has no glyph for U+{(int)c:X4}.");
    }

    internal static TextLayout Build(string text, Vector2 box, bool wrap)
    {
        var layout = new TextLayout();
        layout.Build(MarkupParser.Parse(text), new TextLayoutSettings(10f, box, wrap, HorizontalAlignment.Left, VerticalAlignment.Top), Measure);
        return layout;
    }

    /// <summary>
    /// Reads the text back as it appears on screen: one string for each distinct Y, top to bottom,
    /// with characters sorted by X rather than by their order in the source. Glyphs of one line
    /// must share exactly the same Y, or they would be reported as separate lines.
    /// </summary>
    internal static List<string> Lines(TextLayout layout) =>
        layout.Glyphs.GroupBy(g => g.Position.Y).OrderBy(g => g.Key).Select(g => new string(g.OrderBy(x => x.Position.X).Select(x => x.Character).ToArray())).ToList();
}
