/*
 * Goes through the real start-up with the game's own scenes, from GameStartup.Prepare to the menu
 * and on to the city. A new player sees the policies panel, and pressing its button lets the house
 * adverts load. The same ads manager must then still be there after the scene change.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

public sealed class AppStartTests
{
    [Fact]
    public void A_new_player_accepts_the_policies_in_the_menu_then_house_adverts_load_and_outlive_the_scene_change()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(2);
        var panel = game.Runtime.Scenes.Active.FindByName("PoliciesPanel")!;
        Assert.True(panel.ActiveInHierarchy);

        // The click goes through the input at the button's place on screen, so the panel has to be
        // laid out and shown first, which the two frames before allow.
        game.Host.Input.Click(panel.GetComponentInChildren<UiButton>()!.Rect.ScreenBounds.Center);
        game.Host.RunSeconds(3f);
        var ads = AdsManager.Instance!;
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(ads.IsLoaded);
        Assert.True(ads.ReadyToShowInterstitial);

        game.Runtime.Scenes.LoadNow(SceneNames.City);
        game.RunFrames(2);
        Assert.Same(ads, AdsManager.Instance);
        Assert.NotNull(game.Runtime.Scenes.Active.Find<AdsTimer>());
        // The city has a policies panel of its own, which stays hidden because consent was given
        // in the menu.
        Assert.False(game.Runtime.Scenes.Active.FindByName("PoliciesPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_authoring_environment_never_asks_for_consent()
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new HeadlessHost(new RuntimeOptions { DataFolder = folder, DeveloperMode = true, EchoLogToConsole = false });
            GameStartup.Prepare(game.Runtime);
            game.Runtime.Scenes.LoadNow(SceneNames.Menu);
            game.RunFrames(2);

            Assert.False(game.Runtime.Scenes.Active.FindByName("PoliciesPanel")!.ActiveInHierarchy);
            // The manager counts as loaded here without consent being given.
            Assert.True(AdsManager.Instance!.IsLoaded);
        }
        finally
        {
            // The host is disposed at the end of the try block, before its data folder is removed.
            Directory.Delete(folder, recursive: true);
        }
    }
}
