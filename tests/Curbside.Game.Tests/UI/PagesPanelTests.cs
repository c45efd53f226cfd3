/*
 * Checks a panel that shows its pages one at a time, moves on with a proceed button and closes
 * after the last page. Most checks use a small panel built by ThreePages, opened by switching its
 * object on. The last test goes through the real how-to-play panel of the menu and turns its pages
 * with the keyboard. Press and AssertOnPage do the clicking and compare index, picture, progress
 * dot and text.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Curbside.Game.UI.Pages;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Tests.UI;

public sealed class PagesPanelTests
{
    /// <summary>
    /// The order matters: the index of a key here is also the index of its page and its progress
    /// dot.
    /// </summary>
    private static readonly string[] TextKeys = ["Menu_Play", "Menu_Settings", "Menu_Quit"];

    /// <summary>A panel of three pages on its own canvas, each page a picture of its own, switched off.</summary>
    private static PagesPanel ThreePages()
    {
        var canvas = UiFactory.ScreenCanvas("Canvas");
        var root = UiFactory.Image(canvas.SceneObject, "Panel", Color.Black).SceneObject;
        // The panel is built switched off, so that a test opens it by switching it on, which is
        // what starts it at the first page.
        root.SetActive(false);
        var proceed = UiFactory.Button(root, "Proceed", "next", Color.White);
        // The button needs a place and a size on the canvas, since Press clicks at the centre of
        // its screen bounds.
        proceed.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        root.AddComponent<SimpleBlockUI>();
        var panel = root.AddComponent<PagesPanel>();
        panel.Pages = [.. TextKeys.Select(key => new PageInfo(new SceneObject("Picture " + key, root), key))];
        panel.ProgressMarkers = [.. TextKeys.Select(key => new SceneObject("Dot " + key, root))];
        panel.PageTextField = UiFactory.Label(root, "Text", "");
        panel.ProceedButton = proceed;
        return panel;
    }

    private static void Press(TestGame game, PagesPanel panel)
    {
        game.Host.Input.Click(panel.ProceedButton!.Rect.ScreenBounds.Center);
        game.RunFrames(2);
    }

    /// <summary>
    /// Goes through all pages, so it also fails when an earlier picture or dot has been left on
    /// beside the current one.
    /// </summary>
    private static void AssertOnPage(PagesPanel panel, int page)
    {
        Assert.Equal(page, panel.CurrentPageIndex);
        for (var i = 0; i < panel.Pages.Length; i++)
        {
            Assert.Equal(i == page, panel.ProgressMarkers[i].ActiveSelf);
            Assert.Equal(i == page, panel.Pages[i].PageImage.ActiveSelf);
        }
        Assert.Equal(LocalizationManager.GetText(TextKeys[page]), panel.PageTextField!.Text);
    }

    [Fact]
    public void Three_pages_close_on_the_third_press_and_opening_again_starts_at_the_first_page()
    {
        using var game = TestGame.Start();
        PagesPanel? panel = null;
        game.LoadScene(_ => panel = ThreePages());
        panel!.SceneObject.SetActive(true);
        game.RunFrames(2);
        AssertOnPage(panel, 0);

        Press(game, panel);
        AssertOnPage(panel, 1);
        Press(game, panel);
        AssertOnPage(panel, 2);
        Assert.True(panel.SceneObject.ActiveSelf);
        // The press on the last page, index 2, closes the panel and does not wrap around to the
        // first page.
        Press(game, panel);
        Assert.False(panel.SceneObject.ActiveSelf);

        panel.SceneObject.SetActive(true);
        game.RunFrames(1);
        AssertOnPage(panel, 0);
        Press(game, panel);
        AssertOnPage(panel, 1);
        // Closed while on the second page and opened again with no frame between: the reset must
        // happen on activation, not in a later update.
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        AssertOnPage(panel, 0);
    }

    [Fact]
    public void The_menus_how_to_play_opens_with_the_keyboard_and_reads_through_every_page()
    {
        using var game = ReturningPlayerMenu.Start();
        var open = game.Runtime.Scenes.Active.FindByName("HowToPlayButton")!.GetComponent<UiButton>()!;
        // The panel is opened with a mouse click; the keyboard takes over from the first arrow
        // press below.
        game.Host.Input.Click(open.Rect.ScreenBounds.Center);
        game.RunFrames(2);

        var panel = game.Runtime.Scenes.Active.FindByName("HowToPlayPanel")!.GetComponent<PagesPanel>()!;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, panel.CurrentPageIndex);
        // The two arrays are used by the same index, so they must be equally long.
        Assert.Equal(panel.Pages.Length, panel.ProgressMarkers.Length);
        // A text equal to its own key would mean that the page has no wording for it.
        Assert.All(panel.Pages, page => Assert.NotEqual(page.PageTextLocKey, LocalizationManager.GetText(page.PageTextLocKey)));

        game.Host.Input.Press(KeyboardKey.Down);
        game.RunFrames(2);
        Assert.Equal("ProceedButton", UiEventSystem.Find(game.Runtime)!.Focused?.Name);
        // The counter is the number of presses made. With three pages the panel would stay open
        // after presses 1 and 2 and be closed after press 3.
        for (var page = 1; page <= panel.Pages.Length; page++)
        {
            game.Host.Input.Press(KeyboardKey.Enter);
            game.RunFrames(2);
            Assert.Equal(page < panel.Pages.Length, panel.SceneObject.ActiveInHierarchy);
        }
    }
}
