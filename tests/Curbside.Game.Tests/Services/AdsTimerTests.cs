/*
 * Checks the countdown that announces a timer advert, in a scene that holds only the countdown
 * block and the timer. The timer lets the configured delay run out, shows the block with 3, 2, 1,
 * and then has the ads manager request the interstitial. The manager's timer switch, its cutscene
 * flag and the authoring environment can each hold this back. The tests step through frames and
 * compare the block's text with the adverts shown.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Services;
using Curbside.Game.UI;
using Curbside.Platform.Ads;
using Curbside.Platform.RemoteConfig;

namespace Curbside.Game.Tests.Services;

public sealed class AdsTimerTests
{
    /// <summary>A game scene's part of the timer advert: the countdown block and the timer, counting from the first frame.</summary>
    private static void BuildTimerScene(Scene scene)
    {
        var ui = new SceneObject("UiManager", scene: scene).AddComponent<UiManager>();
        ui.AdTimerBlock = AdTimerView.Build();
        new SceneObject("AdsTimer", scene: scene).AddComponent<AdsTimer>().ActivateOnStart = true;
    }

    private static UiText CountdownText(Scene scene) => scene.FindByName("Seconds")!.GetComponent<UiText>()!;

    [Fact]
    public void A_timer_advert_due_during_a_cutscene_waits_then_counts_down_three_two_one()
    {
        using var game = new AdsGame(BuildTimerScene, author: ads => ads.ShowTimerAd = true);
        var timer = game.Runtime.Scenes.Active.Find<AdsTimer>()!;
        var block = game.Runtime.Scenes.Active.FindByName("AdTimerBlock")!;
        game.Load(AdType.Interstitial);
        game.Ads.IsTimerAdDisabled = true;

        // The delay has passed by 10 s, yet the cutscene flag keeps the countdown from starting.
        game.Wait(AdsManager.DefaultTimerAdDelaySec + 10f);
        Assert.False(timer.IsCountingDown);
        Assert.False(block.ActiveSelf);

        game.Ads.IsTimerAdDisabled = false;
        // A single frame is enough, so the overdue advert was kept waiting and the delay does not
        // begin again.
        game.Host.RunFrames(1);
        Assert.True(block.ActiveSelf);
        var seen = new List<string>();
        // Looks at the text once per frame and keeps it only when it changes, so many frames of
        // "3" give one entry. No advert may show while the loop runs.
        while (timer.IsCountingDown)
        {
            if (seen.LastOrDefault() != CountdownText(game.Runtime.Scenes.Active).Text)
                seen.Add(CountdownText(game.Runtime.Scenes.Active).Text);
            Assert.Empty(game.Provider.Shows);
            game.Host.RunFrames(1);
        }

        // Only the first three texts are compared; a further one before the countdown ends is
        // allowed.
        Assert.Equal(["3", "2", "1"], seen.Take(3));
        Assert.Equal([AdType.Interstitial], game.Provider.Shows);
        Assert.Equal(["Timer"], game.Analytics.AdEvents("Requested"));
        game.Wait(1f);
        Assert.False(block.ActiveSelf);
    }

    [Fact]
    public void A_remote_timer_ad_off_ends_the_countdown_on_screen_without_an_advert_and_stops_the_timer()
    {
        RemoteConfigService? service = null;
        using var game = new AdsGame(scene =>
        {
            service = AdsGame.AddCachedRemoteConfig(scene, """{"TimerAd":true,"TimerAdDelay":5,"MinimalAdPeriod":0}""");
            BuildTimerScene(scene);
        });
        var timer = game.Runtime.Scenes.Active.Find<AdsTimer>()!;
        Assert.True(game.RunPausedUntil(() => game.Ads.IsTimerAds));
        // Activated once the remote delay of 5 s is in force, so 5.5 s later the countdown is on
        // screen. The advert is loaded and pacing is zero, which leaves the switch as the only
        // reason for no show.
        timer.Activate();
        game.Load(AdType.Interstitial);
        game.Wait(5.5f);
        Assert.True(timer.IsCountingDown);

        // This client has no service to ask, so rewriting its cache file is how a new fetch brings
        // different values.
        AdsGame.WriteCachedConfig(game.DataFolder, """{"TimerAd":false,"TimerAdDelay":5,"MinimalAdPeriod":0}""");
        service!.FetchConfigs(new Dictionary<string, string>(), new Dictionary<string, string>());
        Assert.True(game.RunPausedUntil(() => !game.Ads.IsTimerAds));
        game.Wait(4f);
        Assert.False(timer.IsCountingDown);
        // After 4 s the countdown is over; an unchanged TimeLeft across another 10 s shows that
        // the timer has stopped and not begun a new delay.
        var left = timer.TimeLeft;
        game.Wait(10f);

        Assert.Equal(left, timer.TimeLeft);
        Assert.Empty(game.Provider.Shows);
    }

    [Fact]
    public void The_authoring_environment_never_starts_a_timer_countdown()
    {
        using var game = new AdsGame(BuildTimerScene, developerMode: true, author: ads => ads.ShowTimerAd = true);
        game.Wait(AdsManager.DefaultTimerAdDelaySec + 10f);

        Assert.False(game.Runtime.Scenes.Active.Find<AdsTimer>()!.IsCountingDown);
    }
}
