/*
 * Checks the timing and colour of a text block by running game time and sampling the label between
 * steps. Load builds a scene with one white, hidden label, and the tests then call Show or Blink
 * and read the colour, the text and the active state. The sample times sit close to either side of
 * the expected changes, so altering a duration means moving them too.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Tests.UI;

public sealed class TextBlockTests
{
    private static TextBlock Load(TestGame game)
    {
        // Filled in by the scene callback, which has to have run before the return.
        TextBlock block = null!;
        game.LoadScene(_ =>
        {
            var canvas = UiFactory.ScreenCanvas("Canvas");
            var label = UiFactory.Label(canvas.SceneObject, "Hint", "");
            label.Color = Color.White;
            block = label.SceneObject.AddComponent<TextBlock>();
            block.Text = label;
            // The label starts hidden, so a visible block later proves that Show switched it on.
            label.SceneObject.SetActive(false);
        });
        game.RunFrames(1);
        return block;
    }

    private static Color ColorOf(TextBlock block) => block.Text!.Color;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_timed_show_fades_over_its_second_half_and_hides_at_its_end(bool fade)
    {
        using var game = TestGame.Start();
        var block = Load(game);

        block.Show("Find the client", 2.5f, fade);
        // For a show of 2.5 s the fade begins at 1.25 s. The samples fall at 1.2 s (still opaque),
        // 1.45 s (fading if asked to), 2.45 s (still active) and 2.55 s (hidden).
        game.Host.RunSeconds(1.2f);
        Assert.Equal(255, ColorOf(block).A);
        game.Host.RunSeconds(0.25f);
        Assert.Equal(fade, ColorOf(block).A < 255);
        game.Host.RunSeconds(1f);
        Assert.True(block.SceneObject.ActiveSelf);
        game.Host.RunSeconds(0.1f);
        Assert.False(block.SceneObject.ActiveSelf);

        // Without a duration the text stays; 3 s is longer than the earlier show lasted, and the
        // colour must be back to full white.
        block.Show("Drive to the marker");
        game.Host.RunSeconds(3f);
        Assert.True(block.SceneObject.ActiveSelf);
        Assert.Equal(Color.White, ColorOf(block));
        Assert.Equal("Drive to the marker", block.Text!.Text);
    }

    [Fact]
    public void A_show_cut_into_a_fade_brings_back_the_colour_and_stops_the_old_timer()
    {
        using var game = TestGame.Start();
        var block = Load(game);
        block.Show("Fine", 2.5f, true);
        game.Host.RunSeconds(2f);

        // This comes at 2 s, in the middle of the fade. One second later the old 2.5 s timer would
        // have run out and hidden the block.
        block.Show("Again", blink: false);
        game.Host.RunSeconds(1f);

        Assert.True(block.SceneObject.ActiveSelf);
        Assert.Equal(Color.White, ColorOf(block));
    }

    [Fact]
    public void Blink_swings_the_text_to_green_and_back_ten_times()
    {
        using var game = TestGame.Start();
        var block = Load(game);
        block.Show("Look!");

        block.Blink();
        var reds = new List<int>();
        var time = 0f;
        for (var swing = 1; swing <= 11; swing++)
        {
            // Late in each 0.4 s swing: green on the way out, back to white on the way home.
            var at = swing * TextBlock.DefaultBlinkPeriod - 0.1f;
            game.Host.RunSeconds(at - time);
            time = at;
            reds.Add(ColorOf(block).R);
        }

        for (var swing = 1; swing <= 10; swing++)
            Assert.True(swing % 2 == 1 ? reds[swing - 1] < 128 : reds[swing - 1] == 255, $"swing {swing}: red {reds[swing - 1]}");
        // The eleventh sample, at 4.3 s, lies past the ten swings of 4 s in total, so white here
        // means that the blinking has ended.
        Assert.Equal(255, reds[10]);
        Assert.Equal(Color.White, ColorOf(block));
    }
}
