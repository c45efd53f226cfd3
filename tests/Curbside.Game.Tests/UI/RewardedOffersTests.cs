/*
 * Checks the offers that give fuel, a repair or money in return for an advert. OfferGame sets up a
 * scene with a car on flat ground, the player who last drove it and the offers, on top of the ads
 * test game. The tests damage the car, lower its fuel or set the money, click an offer and compare
 * the result. With adverts on, the test itself loads and finishes them; with SkipAds the reward
 * comes within the click.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.UI;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core;
using Curbside.Game.Player;
using Curbside.Game.Services;
using Curbside.Game.Tests.Services;
using Curbside.Game.UI.Offers;
using Curbside.Game.Vehicles;
using Curbside.Platform.Ads;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.UI;

public sealed class RewardedOffersTests
{
    /// <summary>The ads test game with a car the player last drove, standing on a slab, and the four offers.</summary>
    private sealed class OfferGame : IDisposable
    {
        public OfferGame(bool skipAds)
        {
            // The first callback builds the scene and fills the car and offer properties; the
            // second sets up the ads, with a reward of 500.
            Game = new AdsGame(scene =>
            {
                var ground = new SceneObject("Ground", scene: scene);
                // The slab is 1 high and centred at -0.5, so its top lies at 0, where the car is
                // placed.
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
                _car = CarTemplates.All[CarTemplates.Hatchback].Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<MyCarController>();
                var player = new SceneObject("Player", scene: scene);
                player.AddComponent<PlayerCarHandler>();
                // The offers act on the car the player last drove, so it is set here although
                // nobody sits in it.
                player.AddComponent<PlayerController>().SetLastCar(_car!);
                FillUp = Offer<FuelFillUpButton>(scene, "Fill up");
                Repair = Offer<RepairCarButton>(scene, "Repair");
                NoMoney = new SceneObject("No money", scene: scene).AddComponent<NoMoneyPanel>();
                NoMoney.WatchButton = Button(NoMoney.SceneObject, "Watch");
                NoMoney.CloseButton = Button(NoMoney.SceneObject, "Close");
                // The panel starts hidden; a test opens it by switching it on.
                NoMoney.SceneObject.SetActive(false);
            }, author: ads =>
            {
                ads.SkipAds = skipAds;
                ads.AuthoredMoneyReward = 500;
            });
            Game.Host.RunFrames(2);
        }

        private MyCarController? _car;

        public AdsGame Game { get; }

        public MyCarController Car => _car!;

        public VehicleController PackageCar => Car.PackageCar;

        public FuelFillUpButton FillUp { get; private set; } = null!;

        public RepairCarButton Repair { get; private set; } = null!;

        public NoMoneyPanel NoMoney { get; private set; } = null!;

        public void Dispose() => Game.Dispose();

        /// <summary>
        /// The button is added before the offer component, so it is already on the object when the
        /// offer looks for it.
        /// </summary>
        private static T Offer<T>(Scene scene, string name) where T : Component, new()
        {
            var holder = new SceneObject(name, scene: scene);
            holder.AddComponent<UiButton>();
            return holder.AddComponent<T>();
        }

        private static UiButton Button(SceneObject parent, string name) => new SceneObject(name, parent).AddComponent<UiButton>();
    }

    /// <summary>
    /// With 0.5 missing no advert is shown and the fuel stays as it was; with exactly 1 missing the
    /// advert is shown and the tank is filled, so the limit itself counts.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void The_instant_fill_up_wants_at_least_one_missing_unit_before_it_asks_for_an_advert(float missing, bool asked)
    {
        using var offers = new OfferGame(skipAds: false);
        offers.Game.Load(AdType.Rewarded);
        // A running engine would burn fuel and shift the amount the case depends on.
        offers.PackageCar.StopEngine();
        offers.PackageCar.FuelAmount = offers.PackageCar.FuelTank.Capacity - missing;

        offers.FillUp.Btn!.Click();
        offers.Game.Provider.CompleteRewarded();
        offers.Game.Host.RunFrames(2);

        Assert.Equal(asked ? [AdType.Rewarded] : [], offers.Game.Provider.Shows);
        // A filled tank starts the engine, which sips a little in the frames after.
        var expected = asked ? offers.PackageCar.FuelTank.Capacity : offers.PackageCar.FuelTank.Capacity - missing;
        Assert.InRange(offers.PackageCar.FuelAmount, expected - 0.05f, expected);
    }

    [Fact]
    public void A_repair_asked_for_while_the_advert_pacing_still_waits_repairs_nothing()
    {
        using var offers = new OfferGame(skipAds: false);
        // Showing and closing one interstitial starts the pacing period. A second is loaded so
        // that the repair below is held back by the pacing alone and not by a missing advert.
        offers.Game.Load(AdType.Interstitial);
        offers.Game.Ads.ShowInterstitial(AdPlacement.GasStationOnFilledUp);
        offers.Game.CloseInterstitial();
        offers.Game.Load(AdType.Interstitial);
        var damage = offers.Car.GetComponent<VehicleDamage>()!;
        // The hit lands 2 units ahead of the car's centre and pushes backwards, as in a frontal
        // crash.
        damage.ApplyHit(offers.Car.Transform.Position + offers.Car.Transform.Forward * 2f, -offers.Car.Transform.Forward, 1f);
        Assert.True(damage.IsDamaged);

        offers.Repair.Btn!.Click();
        offers.Game.CloseInterstitial();
        Assert.True(damage.IsDamaged);

        // One second past the minimal period, the same click shows the advert, and closing it
        // brings the repair.
        offers.Game.Wait(AdPacingRule.DefaultMinimalPeriodSec + 1f);
        offers.Repair.Btn.Click();
        offers.Game.CloseInterstitial();
        Assert.False(damage.IsDamaged);
    }

    [Fact]
    public void With_adverts_off_every_offer_grants_at_once_on_the_click()
    {
        using var offers = new OfferGame(skipAds: true);
        offers.PackageCar.FuelAmount = 3f;
        var damage = offers.Car.GetComponent<VehicleDamage>()!;
        damage.ApplyHit(offers.Car.Transform.Position + offers.Car.Transform.Forward * 2f, -offers.Car.Transform.Forward, 1f);
        PlayerData.Money = 20;

        offers.FillUp.Btn!.Click();
        offers.Repair.Btn!.Click();
        offers.NoMoney.SceneObject.SetActive(true);
        offers.NoMoney.WatchButton!.Click();

        // No frames run after the clicks, so the tank can be compared exactly and the rewards must
        // have been granted within them.
        Assert.Equal(offers.PackageCar.FuelTank.Capacity, offers.PackageCar.FuelAmount);
        Assert.False(damage.IsDamaged);
        // The 20 already held plus the reward of 500.
        Assert.Equal(520, PlayerData.Money);
        Assert.False(offers.NoMoney.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_no_money_panel_opened_again_and_again_pays_one_reward_per_watch()
    {
        using var offers = new OfferGame(skipAds: true);
        PlayerData.Money = 0;
        // Opening and closing three times must pay nothing and must not leave extra click handlers
        // behind.
        for (var i = 0; i < 3; i++)
        {
            offers.NoMoney.SceneObject.SetActive(true);
            offers.NoMoney.CloseButton!.Click();
        }
        Assert.Equal(0, PlayerData.Money);

        offers.NoMoney.SceneObject.SetActive(true);
        offers.NoMoney.WatchButton!.Click();

        // This is the fourth opening. If each one added another handler to the watch button, one
        // click would pay 4 x 500 = 2000.
        Assert.Equal(500, PlayerData.Money);
    }
}
