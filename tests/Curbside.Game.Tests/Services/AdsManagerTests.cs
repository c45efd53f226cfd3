/*
 * Runs the ads manager in a headless game, against a scripted ad network and recording analytics,
 * to check when a request ends in a shown advert, a reward or a refusal. Each test builds its own
 * game, loads adverts by hand where it needs them, asks for one and then reads the network's list
 * of shows and the reported events. Game time moves only as frames of 0.1 s are run, so minutes of
 * pacing cost little real time. Tests that expect a refusal for pacing load a fresh interstitial
 * after the close, because a missing advert is refused too.
 */
using Curbside.Engine.Core;
using Curbside.Game.Services;
using Curbside.Platform.Ads;

namespace Curbside.Game.Tests.Services;

public sealed class AdsManagerTests
{
    /// <summary>
    /// The two gaps lie on either side of the manager's own minimal period. Closing and reloading
    /// run one frame each, so the second request comes about 0.2 s later than the gap alone, at
    /// 100.2 s or 111.2 s after the first show.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(111f, true)]
    public void A_second_interstitial_waits_for_the_minimal_period(float gapSeconds, bool secondShown)
    {
        using var game = new AdsGame();
        var notReady = 0;
        game.Ads.InterstitialAdNotReady += () => notReady++;
        game.Load(AdType.Interstitial);
        game.Ads.ShowInterstitial(AdPlacement.DeliveryQuestComplete);
        game.CloseInterstitial();
        game.Load(AdType.Interstitial);

        game.Wait(gapSeconds);
        game.Ads.ShowInterstitial(AdPlacement.DeliveryQuestComplete);

        Assert.Equal(secondShown ? 2 : 1, game.Provider.Shows.Count);
        // The refused request raises the not-ready event although an interstitial is loaded, so
        // the event covers pacing as well as a missing advert.
        Assert.Equal(secondShown ? 0 : 1, notReady);
    }

    [Fact]
    public void A_rewarded_video_right_after_an_interstitial_shows_and_restarts_the_pacing()
    {
        using var game = new AdsGame();
        game.Load(AdType.Interstitial);
        game.Load(AdType.Rewarded);
        game.Ads.ShowInterstitial(AdPlacement.TaxiOrderCancel);
        game.CloseInterstitial();
        // Loaded now so that the refusal further down can only come from pacing.
        game.Load(AdType.Interstitial);
        game.Wait(50f);

        var requester = new RewardCounter();
        // Only 50 s have passed since the interstitial, which would hold back another
        // interstitial; a rewarded video is not held back by the period, yet its own show starts
        // the period again.
        game.Ads.ShowRewardedVideo(requester, AdPlacement.NoMoney);
        game.Host.RunFrames(1);
        game.Provider.CompleteRewarded();
        game.Host.RunFrames(1);
        Assert.Equal([AdType.Interstitial, AdType.Rewarded], game.Provider.Shows);
        Assert.Equal(1, requester.Rewards);

        // 120 s after the interstitial but 70 s after the rewarded video: still paced.
        game.Wait(70f);
        game.Ads.ShowInterstitial(AdPlacement.TaxiOrderCancel);
        Assert.Equal(2, game.Provider.Shows.Count);
        // This brings the time since the rewarded video to about 115 s, which is past the minimal
        // period.
        game.Wait(45f);
        game.Ads.ShowInterstitial(AdPlacement.TaxiOrderCancel);
        Assert.Equal(3, game.Provider.Shows.Count);
        // Four requests were made but three are reported: the one refused for pacing leaves no
        // "Requested" event.
        Assert.Equal(["TaxiOrderCancel", "NoMoney", "TaxiOrderCancel"], game.Analytics.AdEvents("Requested"));
    }

    [Fact]
    public void Every_second_taxi_order_of_the_run_brings_an_advert()
    {
        using var game = new AdsGame();
        game.Load(AdType.Interstitial);
        var showsAfterOrder = new List<int>();
        // Waiting 111 s in each round takes pacing out of the picture, so the ride count alone
        // decides. Orders 1 and 3 add no show and orders 2 and 4 add one each, which gives the
        // running totals 0, 1, 1, 2. The close is also called in the rounds where nothing was
        // shown.
        for (var order = 1; order <= 4; order++)
        {
            game.Ads.OnTaxiOrderComplete();
            showsAfterOrder.Add(game.Provider.Shows.Count);
            game.CloseInterstitial();
            game.Load(AdType.Interstitial);
            game.Wait(111f);
        }

        Assert.Equal([0, 1, 1, 2], showsAfterOrder);
        Assert.Equal(["TaxiOrderProceed", "TaxiOrderProceed"], game.Analytics.AdEvents("Shown"));
    }

    /// <summary>
    /// Being refused and failing are told apart: a request with nothing loaded or still within the
    /// period raises the not-ready event, while a show that the network fails raises none. Neither
    /// gives a reward.
    /// </summary>
    [Theory]
    [InlineData("ready", 1, 0)]
    [InlineData("nothing loaded", 0, 1)]
    [InlineData("pacing", 0, 1)]
    [InlineData("fails to show", 0, 0)]
    public void A_repair_request_is_rewarded_only_when_its_interstitial_shows_and_closes(string situation, int rewards, int notReadyEvents)
    {
        using var game = new AdsGame();
        var notReady = 0;
        game.Ads.InterstitialAdNotReady += () => notReady++;
        if (situation != "nothing loaded")
            game.Load(AdType.Interstitial);
        game.Provider.FailShows = situation == "fails to show";
        if (situation == "pacing")
        {
            // This first show has no requester, so it starts the period without adding to the
            // repair's reward count.
            game.Ads.ShowInterstitial(AdPlacement.GasStationOnFilledUp);
            game.CloseInterstitial();
            game.Load(AdType.Interstitial);
        }

        var repair = new RewardCounter();
        game.Ads.ShowInterstitial(AdPlacement.CarRepairButton, repair);
        // Called in all four situations, so a close that no repair advert preceded must not pay
        // out the reward.
        game.CloseInterstitial();

        Assert.Equal(rewards, repair.Rewards);
        Assert.Equal(notReadyEvents, notReady);
    }

    /// <summary>
    /// Two separate switches lead to the same outcome for the requester. In the authoring
    /// environment the network is not started and the manager counts as loaded from the beginning;
    /// with SkipAds the network does start, but the manager is not loaded, as no advert has been.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_adverts_switched_off_every_requester_is_rewarded_at_once_and_the_request_is_only_logged(bool authoring, bool skipAds)
    {
        var console = new StringWriter();
        var previous = Console.Out;
        // The console writer is shared by the whole process, so the previous one is put back in
        // the finally block even when an assertion fails.
        Console.SetOut(console);
        try
        {
            using var game = new AdsGame(developerMode: authoring, author: ads => ads.SkipAds = skipAds);
            // AdsGame starts with the echo off, so it must be switched on before the requests for
            // their log lines to reach the captured console.
            game.Runtime.Log.EchoToConsole = true;
            var requester = new RewardCounter();
            game.Ads.ShowInterstitial(AdPlacement.CarRepairButton, requester);
            game.Ads.ShowRewardedVideo(requester, AdPlacement.NoMoney);
            game.Host.RunFrames(2);

            // One reward comes from the interstitial request and one from the rewarded video, both
            // without a show or an analytics event.
            Assert.Equal(2, requester.Rewards);
            Assert.Empty(game.Provider.Shows);
            Assert.Empty(game.Analytics.Events);
            Assert.Equal(authoring, game.Ads.IsLoaded);
            Assert.Equal(!authoring, game.Provider.Started);
        }
        finally
        {
            Console.SetOut(previous);
        }
        Assert.Contains("AD Interstitial. Placement 'CarRepairButton'.", console.ToString());
        Assert.Contains("AD Rewarded. Placement 'NoMoney'.", console.ToString());
    }

    /// <summary>
    /// The first advert to load, of either type, uses up the single attempt. When that is a
    /// rewarded video there is no interstitial to show, and the interstitials loaded afterwards do
    /// not bring the attempt back.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial, 1)]
    [InlineData(AdType.Rewarded, 0)]
    public void The_app_start_advert_is_attempted_once_on_the_first_loaded_advert(AdType firstLoaded, int appStartShows)
    {
        // The switch is set through the author callback, which runs before the scene loads and
        // before the first frame.
        using var game = new AdsGame(author: ads => ads.ShowAppStartAd = true);
        var loadedEvents = 0;
        game.Ads.AdsLoadedEvent += () => loadedEvents++;

        game.Load(firstLoaded);
        game.Load(firstLoaded == AdType.Interstitial ? AdType.Rewarded : AdType.Interstitial);
        game.CloseInterstitial();
        // A third load checks that neither the loaded event nor the app start request is repeated.
        game.Load(AdType.Interstitial);

        Assert.True(game.Ads.IsLoaded);
        Assert.Equal(1, loadedEvents);
        Assert.Equal(appStartShows, game.Analytics.AdEvents("Requested").Count(placement => placement == "AppStart"));
        Assert.Equal(appStartShows, game.Provider.Shows.Count);
    }

    [Fact]
    public void A_remote_minimal_period_of_zero_removes_pacing()
    {
        using var game = new AdsGame(scene => AdsGame.AddCachedRemoteConfig(scene, """{"MinimalAdPeriod":0,"TimerAdDelay":30}"""));
        // Both values arrive in the same configuration, so a timer delay of 30 is the sign that
        // the minimal period of zero has been applied too. Without this wait the requests could
        // still meet the manager's own period.
        Assert.True(game.RunPausedUntil(() => game.Ads.TimerAdDelay == 30f));
        game.Load(AdType.Interstitial);
        game.Ads.ShowInterstitial(AdPlacement.TaxiOrderCancel);
        game.CloseInterstitial();
        game.Load(AdType.Interstitial);
        // No time is waited here beyond the frames for closing and loading; a period of zero makes
        // the next allowed time equal to the time of the last show.
        game.Ads.ShowInterstitial(AdPlacement.TaxiOrderCancel);

        Assert.Equal(2, game.Provider.Shows.Count);
    }

    [Fact]
    public void Paid_impressions_are_reported_as_ad_revenue_in_dollars()
    {
        using var game = new AdsGame();
        game.Load(AdType.Rewarded);
        game.Ads.ShowRewardedVideo(new RewardCounter(), AdPlacement.CarShowroomAd);
        game.Host.RunFrames(1);

        // The revenue is recorded one frame after the show, although the video has not been
        // completed, and exactly once.
        var record = Assert.Single(game.Analytics.Revenue);
        Assert.Equal((0.01, "USD", "Rewarded", "Scripted", "unit-Rewarded", "", "Exact"),
            (record.Revenue, record.Currency, record.AdType.ToString(), record.AdNetwork, record.AdUnitId, record.AdPlacementId, record.Precision));
    }

    [Fact]
    public void A_second_ads_manager_removes_itself_without_starting_its_network()
    {
        var secondNetwork = new ScriptedAdProvider();
        AdsManager? second = null;
        using var game = new AdsGame(scene =>
        {
            // The game's own manager is already in the persistent scene when this callback runs,
            // so the one created here is the second and has to give way, even though it has been
            // handed a network.
            second = new SceneObject("Holder", scene: scene).AddComponent<AdsManager>();
            second.UseNetwork(secondNetwork, new AdMediationSettings());
        });
        game.Host.RunFrames(2);

        Assert.Same(game.Ads, AdsManager.Instance);
        Assert.False(second!.IsAlive);
        Assert.False(secondNetwork.Started);
        Assert.True(game.Provider.Started);
    }

    /// <summary>
    /// The game scene start needs its switch, the timer needs its switch on and no cutscene, and
    /// the warehouse order asks with both switches off. A null placement stands for no request at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("game scene start", true, false, "GameSceneStart")]
    [InlineData("game scene start", false, false, null)]
    [InlineData("timer", true, false, "Timer")]
    [InlineData("timer", true, true, null)]
    [InlineData("timer", false, false, null)]
    [InlineData("warehouse order", false, false, "WarehouseOrderComplete")]
    public void Placement_shortcuts_ask_only_when_their_switch_is_on(string shortcut, bool switchedOn, bool cutscene, string? placement)
    {
        using var game = new AdsGame(author: ads =>
        {
            ads.ShowGameSceneStartAd = switchedOn;
            ads.ShowTimerAd = switchedOn;
        });
        game.Load(AdType.Interstitial);
        game.Ads.IsTimerAdDisabled = cutscene;

        Action ask = shortcut switch
        {
            "game scene start" => game.Ads.ShowGameSceneStartInterstitial,
            "timer" => game.Ads.ShowTimerInterstitial,
            _ => game.Ads.OnWarehouseOrderComplete,
        };
        ask();

        Assert.Equal(placement == null ? [] : [placement], game.Analytics.AdEvents("Requested"));
    }

    [Fact]
    public void A_delayed_interstitial_waits_for_game_time()
    {
        using var game = new AdsGame();
        game.Load(AdType.Interstitial);
        game.Ads.ShowInterstitial(AdPlacement.StorySpareParts, 5f);

        game.Runtime.Clock.TimeScale = 0f;
        // A hundred frames run here, but with the time scale at zero they use up none of the five
        // seconds.
        game.Wait(10f);
        Assert.Empty(game.Provider.Shows);
        game.Runtime.Clock.TimeScale = 1f;
        // The checks at 4.5 s and 5.5 s of game time enclose the delay of 5 s, with room on both
        // sides for the frame steps.
        game.Wait(4.5f);
        Assert.Empty(game.Provider.Shows);
        game.Wait(1f);

        Assert.Equal(["StorySpareParts"], game.Analytics.AdEvents("Requested"));
    }
}
