/*
 * Plays the house advert network through the mediation manager, from loading to showing, closing,
 * reward and revenue. Most tests use Fixture, which starts a game, joins network and manager, and
 * turns the manager's events into lists that can be compared. Events are delivered through the
 * main thread queue, so a test has to run frames or seconds after an action before it reads Calls,
 * Impressions or View. The last two tests leave Fixture out: one loads from a second thread with a
 * scripted provider, the other goes through the game's own ads manager.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Bots;
using Curbside.Game.Services;
using Curbside.Game.Tests.Services;
using Curbside.Platform.Ads;
using Curbside.Platform.Threading;

namespace Curbside.Game.Tests.Platform;

public sealed class HouseAdNetworkTests
{
    /// <summary>The house network behind a mediation manager that delivers on the main thread; records every callback.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The handlers are attached before Initialize, so that no load event can be raised before
        /// there is a list entry to record it. The random source has a fixed seed, which keeps runs
        /// repeatable.
        /// </summary>
        public Fixture(HouseAdSettings settings)
        {
            Game = TestGame.Start();
            Network = new HouseAdNetwork(Game.Runtime, settings, new Random(3));
            Manager = new AdMediationManager("test", new AdMediationSettings { InvokeEventsOnMainThread = true }, Network, MainThreadQueue.Of(Game.Runtime));
            Manager.InterstitialLoaded += type => Calls.Add("loaded " + type);
            Manager.RewardedLoaded += type => Calls.Add("loaded " + type);
            Manager.InterstitialShown += () => Calls.Add("shown Interstitial");
            Manager.RewardedShown += () => Calls.Add("shown Rewarded");
            Manager.InterstitialClosed += () => Calls.Add("closed Interstitial");
            Manager.RewardedCompleted += () => Calls.Add("completed Rewarded");
            Manager.InterstitialImpression += info => Impressions.Add(info);
            Manager.RewardedImpression += info => Impressions.Add(info);
            Manager.Initialize();
        }

        public TestGame Game { get; }

        public HouseAdNetwork Network { get; }

        public AdMediationManager Manager { get; }

        public List<string> Calls { get; } = [];

        public List<AdInfo> Impressions { get; } = [];

        /// <summary>
        /// Looked up afresh on each read and null when no advert is in the persistent scene, which
        /// is how the tests see that an advert has gone. Keep the result in a local if it is needed
        /// after closing.
        /// </summary>
        public HouseAdView? View => Game.Runtime.Scenes.Persistent.FindByName("HouseAdvert")?.GetComponent<HouseAdView>();

        public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(AdType.Interstitial, true)]
    [InlineData(AdType.Rewarded, true)]
    [InlineData(AdType.Interstitial, false)]
    public void A_full_screen_advert_frees_the_cursor_for_its_close_button_and_gives_it_back_as_it_was(AdType type, bool lockedBefore)
    {
        // The two types are closed at different stages by the same 1.2 s wait below: the
        // interstitial is past its 1 s countdown, while the rewarded advert is still 3.8 s short
        // of its 5 s. The cursor has to come back in both cases.
        using var fixture = new Fixture(new HouseAdSettings { LoadDelaySeconds = 0.1f, InterstitialSeconds = 1f, RewardedSeconds = 5f });
        fixture.RunSeconds(0.3f);
        var input = fixture.Game.Runtime.Input;
        // Set after loading and just before Show, because this is the state the advert has to
        // restore; the false case proves that closing does not simply lock the cursor.
        input.CursorLocked = lockedBefore;

        fixture.Manager.Show(type);
        fixture.Game.RunFrames(1);
        Assert.False(input.CursorLocked);
        // The bots deal with an advert the way a player does: they must see the one on screen.
        Assert.Same(fixture.View, AdvertCloser.Showing(fixture.Game.Runtime));
        // Long enough for the interstitial's close button to appear, since the click that follows
        // goes through real pointer input at the button's place on screen.
        fixture.RunSeconds(1.2f);
        fixture.Game.Host.Input.Click(fixture.View!.CloseButton.Rect.ScreenBounds.Center);
        fixture.Game.RunFrames(3);

        Assert.Null(fixture.View);
        Assert.Null(AdvertCloser.Showing(fixture.Game.Runtime));
        Assert.Equal(lockedBefore, input.CursorLocked);
    }

    [Fact]
    public void Adverts_load_after_the_delay_and_an_interstitial_closes_only_after_its_countdown()
    {
        // With a delay of 1 s the adverts are not ready at 0.5 s and are ready at 1.1 s, so the
        // two checks stand on either side of the delay.
        using var fixture = new Fixture(new HouseAdSettings { LoadDelaySeconds = 1f, InterstitialSeconds = 2f });
        fixture.RunSeconds(0.5f);
        Assert.False(fixture.Manager.IsReady(AdType.Interstitial));
        fixture.RunSeconds(0.6f);
        Assert.True(fixture.Manager.IsReady(AdType.Interstitial));
        Assert.Equal(["loaded Interstitial", "loaded Rewarded"], fixture.Calls);

        fixture.Manager.Show(AdType.Interstitial);
        fixture.Game.RunFrames(1);
        var view = fixture.View!;
        Assert.True(view.SceneObject.GetComponent<Canvas>()!.SortOrder > 100);
        Assert.False(view.CloseButton.SceneObject.ActiveInHierarchy);
        // The rewarded advert has already loaded, as Calls shows, yet it must not count as ready
        // while another advert fills the screen.
        Assert.False(fixture.Manager.IsReady(AdType.Rewarded));
        fixture.RunSeconds(2.1f);
        Assert.True(view.CloseButton.SceneObject.ActiveInHierarchy);

        fixture.Game.Host.Input.Click(view.CloseButton.Rect.ScreenBounds.Center);
        fixture.Game.RunFrames(3);
        Assert.Null(fixture.View);
        Assert.Equal("closed Interstitial", fixture.Calls[^1]);
        // Closing leads to a new load that takes the same 1 s delay, so 1.1 s later the
        // interstitial is ready again without a call from the test.
        fixture.RunSeconds(1.1f);
        Assert.True(fixture.Manager.IsReady(AdType.Interstitial));
    }

    /// <summary>
    /// At 3.2 s the 3 s countdown is over and the reward is earned; at 1 s the view is closed early
    /// and only the showing is recorded.
    /// </summary>
    [Theory]
    [InlineData(3.2f, true)]
    [InlineData(1f, false)]
    public void A_rewarded_view_earns_its_reward_only_when_watched_to_the_end(float watchedSeconds, bool completed)
    {
        using var fixture = new Fixture(new HouseAdSettings { LoadDelaySeconds = 0f, RewardedSeconds = 3f });
        fixture.Game.RunFrames(2);
        fixture.Manager.Show(AdType.Rewarded);
        fixture.RunSeconds(watchedSeconds);
        // The view may already be gone here, because a rewarded advert closes by itself at the end
        // of its countdown; the null check lets both cases share this line.
        fixture.View?.CloseButton.Click();
        fixture.Game.RunFrames(2);

        Assert.Null(fixture.View);
        Assert.Equal(completed, fixture.Calls.Contains("completed Rewarded"));
        Assert.Contains("shown Rewarded", fixture.Calls);
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.Rewarded)]
    public void An_advert_without_a_countdown_ends_its_countdown_on_its_first_frame(AdType type)
    {
        // Zero seconds is a valid length. The interstitial then offers its close button at once
        // and stays open, while the rewarded advert completes and leaves without a click.
        using var fixture = new Fixture(new HouseAdSettings { LoadDelaySeconds = 0f, InterstitialSeconds = 0f, RewardedSeconds = 0f });
        fixture.Game.RunFrames(2);
        fixture.Manager.Show(type);
        fixture.Game.RunFrames(2);

        if (type == AdType.Interstitial)
            Assert.True(fixture.View!.CloseButton.SceneObject.ActiveInHierarchy);
        else
            Assert.Equal((null, true), (fixture.View, fixture.Calls.Contains("completed Rewarded")));
    }

    /// <summary>
    /// A revenue of zero is passed on as Undisclosed and not as an estimate of nothing, so that a
    /// reader of the impression can tell an unknown price from a real one.
    /// </summary>
    [Theory]
    [InlineData(0.004, AdPriceAccuracy.Estimated)]
    [InlineData(0.0, AdPriceAccuracy.Undisclosed)]
    public void Every_show_is_an_impression_with_the_configured_revenue(double revenue, AdPriceAccuracy accuracy)
    {
        using var fixture = new Fixture(new HouseAdSettings { LoadDelaySeconds = 0f, RevenuePerImpression = revenue });
        fixture.Game.RunFrames(2);
        fixture.Manager.Show(AdType.Interstitial);
        fixture.Game.RunFrames(1);

        // Assert.Single also fails on a second impression, so one show has to give exactly one
        // record, and it is already there a frame after Show, before the advert is closed.
        Assert.Equal(new AdInfo(AdType.Interstitial, HouseAdNetwork.NetworkName, "house-interstitial", revenue, accuracy), Assert.Single(fixture.Impressions));
    }

    [Fact]
    public void With_every_load_failing_no_advert_is_ever_ready()
    {
        // A rate of 1 makes the outcome independent of the random seed, and 3 s is fifteen times
        // the load delay, so a late success would have time to show up.
        using var fixture = new Fixture(new HouseAdSettings { LoadDelaySeconds = 0.2f, FailureRate = 1f });
        fixture.RunSeconds(3f);

        Assert.False(fixture.Manager.IsReady(AdType.Interstitial));
        Assert.DoesNotContain(fixture.Calls, call => call.StartsWith("loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Callbacks_from_another_thread_arrive_in_the_game_loop()
    {
        using var game = TestGame.Start();
        var provider = new ScriptedAdProvider();
        var manager = new AdMediationManager("test", new AdMediationSettings { InvokeEventsOnMainThread = true }, provider, MainThreadQueue.Of(game.Runtime));
        var mainThread = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 can only mean that the handler has not run yet.
        var deliveredOn = -1;
        manager.InterstitialLoaded += _ => deliveredOn = Environment.CurrentManagedThreadId;
        manager.Initialize();

        var network = new Thread(() => provider.Load(AdType.Interstitial));
        network.Start();
        // Join makes sure the provider's callback has been raised before the next check. A value
        // still at -1 then proves that it was queued and did not run on the network thread; the
        // frame below is what delivers it.
        network.Join();
        Assert.Equal(-1, deliveredOn);
        game.RunFrames(1);

        Assert.Equal(mainThread, deliveredOn);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.004, 1)]
    public void The_ads_manager_shows_a_house_advert_and_reports_only_disclosed_revenue(double revenue, int revenueReports)
    {
        // The interstitial length is left at its default here, which is why the wait further down
        // reads it from a new HouseAdSettings and adds half a second for the close button to
        // appear.
        using var game = new AdsGame(network: runtime =>
            new HouseAdNetwork(runtime, new HouseAdSettings { LoadDelaySeconds = 0f, RevenuePerImpression = revenue }, new Random(1)));
        var analytics = game.Analytics;
        var ads = game.Ads;
        Assert.True(game.RunPausedUntil(() => ads.IsLoaded && ads.ReadyToShowInterstitial));

        var requester = new RewardCounter();
        ads.ShowInterstitial(AdPlacement.GasStationFreeFillUp, requester);
        game.Host.RunFrames(2);
        var view = game.Runtime.Scenes.Persistent.FindByName("HouseAdvert")!.GetComponent<HouseAdView>()!;
        game.Wait(new HouseAdSettings().InterstitialSeconds + 0.5f);
        view.CloseButton.Click();
        game.Host.RunFrames(2);

        // The requester is rewarded once and the showing is reported in both cases; only the
        // revenue report depends on the price, with 0.004 giving one report and 0 giving none.
        Assert.Equal(1, requester.Rewards);
        Assert.Equal(["GasStationFreeFillUp"], analytics.AdEvents("Shown"));
        Assert.Equal(revenueReports, analytics.Revenue.Count);
    }
}
