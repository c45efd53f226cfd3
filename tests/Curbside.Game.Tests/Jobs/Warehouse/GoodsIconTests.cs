using Curbside.Game.Content.Warehouse;
using Raylib_cs;

namespace Curbside.Game.Tests.Jobs.Warehouse;

public sealed class GoodsIconTests
{
    /// <summary>Below this contrast a good's square is hard to make out on the clipboard, so the player cannot count what is due.</summary>
    private const double LeastContrast = 2.0;

    [Fact]
    public void Every_goods_icon_stands_out_on_the_clipboard_paper() =>
        Assert.All(GoodsLooks.All.Values, look =>
            Assert.True(Contrast(look.IconColor, InHandsListView.Paper) >= LeastContrast, $"the {look.KindId} icon is lost on the paper ({Contrast(look.IconColor, InHandsListView.Paper):0.00})"));

    /// <summary>The ratio of the two colours' relative luminances, each lifted by 0.05 as screens show black.</summary>
    private static double Contrast(Color a, Color b)
    {
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
