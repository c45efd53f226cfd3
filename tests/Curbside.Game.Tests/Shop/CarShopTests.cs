/*
 * Covers buying, using and repricing cars at the street shop in the real city scene. Each test
 * starts a ShopCity, sets money, ownership or ride counts through the static PlayerData, presses a
 * slot's interactable or calls the shop, and then reads PlayerData, the slot's objects and the
 * recorded analytics. Changes to ownership made behind the shop's back need a redraw, through
 * UpdateCarShop, UpdateView or switching the shop off and on, before the slots are read.
 */
using Curbside.Game.Core;
using Curbside.Game.Shop;

namespace Curbside.Game.Tests.Shop;

public sealed class CarShopTests
{
    [Fact]
    public void Money_exactly_the_price_buys_the_car_leaves_nothing_and_swaps_the_price_tag_for_the_use_point()
    {
        using var city = ShopCity.Start();
        var slot = city.Slot("citycar");
        // The exact price is the lowest sum that can buy, so this pins the comparison as "at
        // least" and the remaining balance as zero.
        ShopCity.GiveMoney(slot.CarInfo!.Price);

        slot.Ui!.BuyButtonInteractable!.Interact();

        Assert.Equal(0, PlayerData.Money);
        Assert.True(PlayerData.IsCarBought("citycar"));
        Assert.False(slot.Ui.SceneObject.ActiveSelf);
        Assert.True(slot.UseCarInteractable!.SceneObject.ActiveSelf);
        Assert.Equal(["shop_item_bought"], city.EventNames());
        // EventNames leaves out adverts' events, but Single here reads the unfiltered list, so the
        // purchase must be the one event recorded altogether.
        Assert.Equal("citycar", city.Analytics.Events.Single().Parameters["ItemName"]);
        Assert.False(city.Showroom.IsOpen);
    }

    [Fact]
    public void A_taxi_rides_car_with_the_money_but_too_few_rides_opens_the_showroom_on_it_instead()
    {
        using var city = ShopCity.Start();
        var pickup = city.Slot("pickup");
        // Having 100 more than the price rules out money as the reason for the refusal; being one
        // ride short is what sends the player to the showroom.
        ShopCity.GiveMoney(pickup.CarInfo!.Price + 100);
        PlayerData.TaxiOrdersCounter = pickup.CarInfo.ConditionValue - 1;

        pickup.Ui!.BuyButtonInteractable!.Interact();

        Assert.Equal(pickup.CarInfo.Price + 100, PlayerData.Money);
        Assert.False(PlayerData.IsCarBought("pickup"));
        Assert.True(city.Showroom.IsOpen);
        Assert.Equal("pickup", city.Showroom.SelectedCar!.Id);
        Assert.False(city.MainPanel.SceneObject.ActiveSelf);
        Assert.Empty(city.EventNames());
    }

    /// <summary>
    /// The two rows cover both owned states: bought while another car is in use, and bought and in
    /// use.
    /// </summary>
    [Theory]
    [InlineData("sedan", false)]
    [InlineData("sedan", true)]
    public void A_buy_request_for_an_owned_car_takes_nothing(string carId, bool inUse)
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought(carId);
        if (inUse)
            PlayerData.CarId = carId;
        ShopCity.GiveMoney(100_000);

        // Calls the shop's handler directly instead of going through the price tag's button, so
        // the refusal has to come from the shop and not from a hidden button.
        city.Shop.OnBuyButton(city.Slot(carId));

        Assert.Equal(100_000, PlayerData.Money);
        Assert.Empty(city.EventNames());
        Assert.False(city.Showroom.IsOpen);
    }

    [Fact]
    public void The_default_car_always_counts_as_owned_so_its_slot_never_shows_a_price_tag()
    {
        using var city = ShopCity.Start();
        var slot = city.Slot("sedan");
        // Puts the default car in a slot that normally sells the sedan. Nothing marks it as
        // bought, so ownership has to follow from the id itself.
        slot.CarInfo = city.Car("default");

        slot.UpdateView();

        Assert.True(PlayerData.IsCarBought("default"));
        Assert.Equal(CarState.InUse, PlayerData.GetCarState("default"));
        Assert.False(slot.Ui!.SceneObject.ActiveSelf);
        Assert.True(slot.UseCarInteractable!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_price_turns_white_the_moment_money_from_any_source_reaches_it_and_red_again_below()
    {
        using var city = ShopCity.Start();
        var slot = city.Slot("sedan");
        var price = slot.CarInfo!.Price;
        var text = slot.Ui!.PriceText!;
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);

        (Action Change, bool White)[] steps =
        [
            (() => PlayerData.Money = price - 1, false),
            (() => PlayerData.AddMoney(1), true),
            (() => PlayerData.AddMoney(5000), true),
            (() => PlayerData.TrySpendMoney(5001), false),
        ];
        // The steps build on each other, so their order matters: the balance goes to price - 1
        // (red), price (white), price + 5000 (white) and, after spending 5001, back to price - 1
        // (red).
        foreach (var (change, white) in steps)
        {
            change();
            // No frame runs between the change and this check, so the colour has to follow the
            // money change itself and not a per-frame update.
            Assert.Equal(white ? CarShopSlotUI.AffordableColor : CarShopSlotUI.TooExpensiveColor, text.Color);
        }
    }

    [Fact]
    public void Switched_off_the_shop_ignores_its_buttons_and_owner_and_hides_its_marker_and_the_showroom_button()
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought("van");
        // The van was marked as bought after the city had started, so the shop is redrawn to give
        // it a usable display before being switched off.
        city.Shop.UpdateCarShop();
        var markers = city.MainPanel.MarkersController!;
        // Matches on the target as well as on activity, because other things in the city may have
        // markers of their own.
        bool MarkerShown() => markers.Markers.Any(marker => marker.IsActive && marker.Target == city.Shop.OverlayMarkerTarget);
        Assert.True(MarkerShown());
        Assert.True(city.MainPanel.ShowroomButton!.SceneObject.ActiveSelf);
        ShopCity.GiveMoney(100_000);
        var spawned = 0;
        city.City.Player.CarSwitchedEvent += (_, _) => spawned++;

        // The four presses that follow cover an affordable car, a further priced one, an owned one
        // and the owner, with enough money in hand for the first that only the switched-off shop
        // can explain the lack of a purchase.
        city.Shop.SetActive(false);
        city.Slot("citycar").Ui!.BuyButtonInteractable!.Interact();
        city.Slot("luxury").Ui!.BuyButtonInteractable!.Interact();
        city.Slot("van").UseCarInteractable!.Interact();
        city.Shop.OwnerInteractable!.Interact();
        city.RunFrames(2);

        Assert.Equal(100_000, PlayerData.Money);
        Assert.False(PlayerData.IsCarBought("citycar"));
        Assert.False(city.Showroom.IsOpen);
        // The van still on display shows that the press on its use point did not hand it over,
        // since taking a car hides its display.
        Assert.True(city.Slot("van").View!.ActiveSelf);
        Assert.False(MarkerShown());
        Assert.False(city.MainPanel.ShowroomButton.SceneObject.ActiveSelf);

        city.Shop.SetActive(true);
        Assert.True(MarkerShown());
        Assert.True(city.MainPanel.ShowroomButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Taking_a_bought_car_puts_it_where_the_display_stood_and_the_display_stays_away_until_the_next_redraw()
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought("muscle");
        city.Shop.UpdateCarShop();
        var slot = city.Slot("muscle");
        // Read before the car is taken, so the spawned car is compared with the place where the
        // display stood.
        var spot = slot.View!.Transform.Position;

        slot.UseCarInteractable!.Interact();
        // Gives the spawned car half a minute's worth of nothing but frames to settle; the
        // distance check below therefore allows up to one unit of drift.
        city.RunFrames(30);

        Assert.Equal("muscle", PlayerData.CarId);
        Assert.Equal("muscle", city.City.Player.ActiveCar!.CarInfo!.Id);
        Assert.True(System.Numerics.Vector3.Distance(spot, city.City.Player.ActiveCar.Transform.Position) < 1f);
        Assert.False(slot.View.ActiveSelf);
        Assert.False(slot.UseCarInteractable.SceneObject.ActiveSelf);

        // Switching the shop off and on forces a redraw, which brings the display back even though
        // the player is still using that car.
        city.Shop.SetActive(false);
        city.Shop.SetActive(true);
        Assert.True(slot.View.ActiveSelf);
    }
}
