using System.Numerics;
using Curbside.Engine.UI.Text;

namespace Curbside.Engine.Tests.UI;

public sealed class ArabicTextTests
{
    [Theory]
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")] // initial seen, lam-alef joined before, isolated meem after alef
    [InlineData("مرحبا", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")] // reh does not join forward, so hah starts again
    [InlineData("عربي", "\uFECB\uFEAE\uFE91\uFEF2")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("ب", "\uFE8F")]
    [InlineData("بَب", "\uFE91\u064E\uFE90")] // a vowel mark does not break the join
    [InlineData("taxi تاكسي", "taxi \uFE97\uFE8E\uFEDB\uFEB4\uFEF2")]
    public void Shape_PicksThePresentationFormForEachPosition(string text, string expected)
    {
        Assert.Equal(Escape(expected), Escape(ArabicShaper.Shape(text)));
    }

    [Theory]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("مرحبا 123", "123 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("Go سلام!", "Go \uFEE1\uFEFC\uFEB3!")]
    [InlineData("(سلام)", "(\uFEE1\uFEFC\uFEB3)")]
    [InlineData("بَب", "\uFE90\uFE91\u064E")] // the mark stays on the letter it follows
    public void Layout_ShowsArabicRunsRightToLeft(string text, string expectedLeftToRight)
    {
        var layout = TextLayoutTests.Build(text, new Vector2(1000f, 100f), wrap: false);

        Assert.Equal(Escape(expectedLeftToRight), Escape(TextLayoutTests.Lines(layout).Single()));
    }

    private static string Escape(string text) => string.Concat(text.Select(c => c < 128 ? c.ToString() : $"\\u{(int)c:X4}"));
}
