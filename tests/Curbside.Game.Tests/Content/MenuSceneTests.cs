/*
 * Drives the menu scene as a player would, by clicking a button or reading its label. Preferences
 * are written before GameStartup.Prepare and the scene is loaded after it, so the menu opens with
 * them already in place.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.Content;

public sealed class MenuSceneTests
{
    /// <summary>Notes whether the panel was on in a frame that got drawn.</summary>
    private sealed class PanelWatcher(SceneObject panel) : IFrameDrawer
    {
        public bool SeenActive { get; private set; }

        /// <summary>
        /// Once true, the flag stays true. The test reads it after the next scene has become
        /// active, when the panel's state at that moment could no longer show that it had been
        /// drawn.
        /// </summary>
        public void Draw(Runtime runtime) => SeenActive |= panel.ActiveInHierarchy;
    }

    [Theory]
    [InlineData("PlayButton", "City")]
    [InlineData("OpenWorldButton", "OpenWorld")]
    public void A_menu_button_shows_the_loading_panel_then_loads_its_scene(string buttonName, string expectedScene)
    {
        using var game = TestGame.Start();
        // A returning player: the consent screen would cover the buttons on a first start.
        game.Runtime.Preferences.SetInt("IsPolicyPanelShown", 1);
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(2);
        var menu = game.Runtime.Scenes.Active;
        var loadingPanel = menu.FindByName("LoadingPanel")!;
        Assert.False(loadingPanel.ActiveInHierarchy);

        // The watcher is attached after the panel was found to be off, so it notes only frames
        // drawn from the click onwards.
        var drawn = new PanelWatcher(loadingPanel);
        game.Runtime.Drawer = drawn;
        var button = menu.FindByName(buttonName)!.GetComponent<UiButton>()!;
        game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        game.Host.RunUntil(() => game.Runtime.Scenes.Active.Name == expectedScene, maxFrames: 10);

        Assert.True(drawn.SeenActive);
        Assert.Equal(expectedScene, game.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void The_menu_shows_its_panel_on_the_first_frame_in_the_chosen_language()
    {
        using var game = TestGame.Start();
        game.Runtime.Preferences.SetInt("IsLanguageSelected", 1);
        // Both values are stored before start-up. Language 15 is the one whose play label reads
        // SPIELEN below.
        game.Runtime.Preferences.SetInt("Language", 15);
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(1);

        var play = game.Runtime.Scenes.Active.FindByName("PlayButton")!;
        Assert.True(play.ActiveInHierarchy);
        Assert.Equal("SPIELEN", play.GetComponentInChildren<UiText>()!.Text);
    }
}
