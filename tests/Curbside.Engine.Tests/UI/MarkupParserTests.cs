/*
 * Checks how MarkupParser.Parse separates colour tags from the text around them. Each case
 * compares the remaining text first and then the colour runs, which Describe writes as short
 * strings so that one literal covers start, length and colour. Nested tags return to the outer
 * colour, an unclosed tag colours to the end, and unknown or malformed tags stay in the text as
 * typed.
 */
using Curbside.Engine.UI.Text;

namespace Curbside.Engine.Tests.UI;

public sealed class MarkupParserTests
{
    // Runs are written "start+length:RRGGBBAA", or "-" for the text's own colour.
    [Theory]
    [InlineData("plain", "plain", "0+5:-")]
    [InlineData("a<color=#FF0000>b</color>c", "abc", "0+1:-,1+1:FF0000FF,2+1:-")]
    [InlineData("<color=#00FF0080>x</color>", "x", "0+1:00FF0080")]
    [InlineData("<color=red>runs on", "runs on", "0+7:FF0000FF")]
    [InlineData("<color=YELLOW>y</color>", "y", "0+1:FFFF00FF")]
    [InlineData("<color=\"red\">q</color>", "q", "0+1:FF0000FF")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "abcd", "0+1:FF0000FF,1+1:0000FFFF,2+1:FF0000FF,3+1:-")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "0+11:-")]
    [InlineData("x</color>", "x</color>", "0+9:-")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>", "0+24:-")]
    [InlineData("<color=nocolour>x", "<color=nocolour>x", "0+17:-")]
    [InlineData("1 < 2 <color=red>3", "1 < 2 3", "0+6:-,6+1:FF0000FF")]
    [InlineData("<<color=red>x", "<x", "0+1:-,1+1:FF0000FF")]
    [InlineData("", "", "")]
    public void Parse_takes_out_colour_tags_and_keeps_everything_else(string markup, string expectedText, string expectedRuns)
    {
        var parsed = MarkupParser.Parse(markup);

        Assert.Equal(expectedText, parsed.Text);
        // Runs count characters of the text without its tags: "1 < 2 <color=red>3" becomes "1 < 2
        // 3", so red starts at 6.
        Assert.Equal(expectedRuns, string.Join(",", parsed.Runs.Select(Describe)));
    }

    private static string Describe(ColorRun run) =>
        $"{run.Start}+{run.Length}:" + (run.Color is { } c ? $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : "-");
}
