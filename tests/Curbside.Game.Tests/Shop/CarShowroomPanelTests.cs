/*
 * Covers the showroom panel: its advert counter, ride condition, price block, card list, no-money
 * offer and ways of closing. Tests open it with Show, giving a car id, whether the go button
 * should hand the car over, and a callback for when it closes. They then click its blocks or feed
 * keys to the host. While it is open the clock stands still, so a test that leaves it has to see
 * the time scale, the pause flag and the HUD restored. Purchases are checked in PlayerData and
 * also in the street shop's slot, which must follow.
 */
using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Shop;
using Raylib_cs;

namespace Curbside.Game.Tests.Shop;

public sealed class CarShowroomPanelTests
{
    [Fact]
    public void Two_of_three_adverts_fill_two_slots_and_the_third_buys_the_car_and_reports_both_events()
    {
        using var city = ShopCity.Start();
        var pickup = city.Car("pickup");
        // Pins the content value the test depends on: with three adverts needed, two already seen
        // leave exactly one to go.
        Assert.Equal(3, pickup.AdCount);
        PlayerData.AddCarAdShown("pickup");
        PlayerData.AddCarAdShown("pickup");

        city.Showroom.Show("pickup", spawnCar: false, null);
        var slots = city.Showroom.AdCounterBlock!.AdSlots;
        // Slots fill from the left, one for each advert already seen, so 2 of 3 gives true, true,
        // false.
        Assert.Equal([true, true, false], slots.Take(3).Select(slot => slot.ActiveView!.ActiveSelf));
        // Exactly one of a slot's two views may be on, so a slot that shows both or neither fails.
        Assert.All(slots.Take(3), slot => Assert.NotEqual(slot.ActiveView!.ActiveSelf, slot.InactiveView!.ActiveSelf));
        // The block has room for more slots than this car needs, and the spare ones must be
        // hidden.
        Assert.All(slots.Skip(3), slot => Assert.False(slot.SceneObject.ActiveSelf));
        Assert.False(city.Showroom.GoButton!.SceneObject.ActiveSelf);

        // Reports a finished advert directly, with no provider involved. It is the third of three,
        // so the same call also completes the purchase.
        city.Showroom.OnAdShown();

        Assert.True(PlayerData.IsCarBought("pickup"));
        // The order matters: the purchase triggered by the last advert is reported before the
        // advert itself.
        Assert.Equal(["shop_item_bought", "carshowroom_ad_shown"], city.EventNames());
        Assert.True(city.Showroom.GoButton.SceneObject.ActiveSelf);
        Assert.False(city.Showroom.AdCounterBlock.SceneObject.ActiveSelf);
        Assert.False(city.Slot("pickup").Ui!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The van needs 10 rides: 4 is short of it, 10 just meets it, and 12 goes past it but must
    /// still read "10/10". A null text means that line belongs to the hidden block and is not
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(4, false, "Taxi rides: 4/10", null)]
    [InlineData(10, true, null, "10/10")]
    [InlineData(12, true, null, "10/10")]
    public void A_taxi_rides_car_shows_its_progress_and_a_locked_price_until_the_rides_are_done(int rides, bool done, string? progress, string? doneCount)
    {
        using var city = ShopCity.Start();
        PlayerData.TaxiOrdersCounter = rides;

        city.Showroom.Show("van", spawnCar: false, null);

        var condition = city.Showroom.UnlockConditionBlock!;
        var buy = city.Showroom.BuyButtonBlock!;
        Assert.Equal(!done, condition.ProgressBlock!.ActiveSelf);
        Assert.Equal(done, condition.DoneBlock!.ActiveSelf);
        if (progress != null)
            Assert.Equal(progress, condition.ProgressCountText!.Text);
        if (doneCount != null)
            Assert.Equal(doneCount, condition.DoneCountText!.Text);
        Assert.Equal(done, buy.ButtonBlock!.ActiveSelf);
        Assert.Equal(!done, buy.LockedBlock!.ActiveSelf);
        // The locked price is filled in whether or not its block is showing, so it is checked in
        // every row.
        Assert.Equal(city.Car("van").Price.ToString(CultureInfo.InvariantCulture), buy.LockedPriceText!.Text);
        Assert.Equal(!done, city.Showroom.CarSelectionList!.MainLockIcon!.ActiveSelf);
    }

    public static TheoryData<string> Exits => ["back", "go", "mission", "escape"];

    [Theory]
    [MemberData(nameof(Exits))]
    public void Every_way_out_resumes_the_game_and_brings_the_hud_back_exactly_once(string exit)
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought("sedan");
        var calls = 0;
        // The caller hides the HUD before opening, and the callback brings it back, so the panel's
        // duty is to run that callback once.
        city.MainPanel.Enable(false);
        // The mission case opens on the van, which is not owned and has its rides still to do, so
        // its condition block is in play. The other exits use the owned sedan, which the go button
        // needs.
        city.Showroom.Show(exit == "mission" ? "van" : "sedan", spawnCar: true, () =>
        {
            calls++;
            city.MainPanel.Enable(true);
        });
        Assert.Equal(0f, city.City.Game.Runtime.Clock.TimeScale);
        Assert.False(city.MainPanel.SceneObject.ActiveSelf);

        if (exit == "escape")
        {
            // A key press is read when frames run, whereas the buttons below act as soon as they
            // are clicked.
            city.City.Game.Host.Input.Press(KeyboardKey.Escape);
            city.RunFrames(2);
        }
        else
        {
            var button = exit switch
            {
                "back" => city.Showroom.BackButton!,
                "go" => city.Showroom.GoButton!,
                _ => city.Showroom.UnlockConditionBlock!.MissionButton!,
            };
            button.Click();
        }
        // Hides the panel a second time after the exit has already closed it. The callback count
        // must stay at one, so closing twice has to be harmless.
        city.Showroom.Hide();
        city.RunFrames(2);

        Assert.Equal(1, calls);
        Assert.Equal(1f, city.City.Game.Runtime.Clock.TimeScale);
        Assert.False(city.Showroom.IsOpen);
        Assert.True(city.MainPanel.SceneObject.ActiveSelf);
        Assert.False(Curbside.Game.UI.UiManager.Instance!.IsPaused);
    }

    [Fact]
    public void The_hud_button_opens_the_showroom_on_the_players_car_and_go_hands_over_the_chosen_one()
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought("coupe");

        city.MainPanel.ShowroomButton!.Click();
        Assert.True(city.Showroom.IsOpen);
        // A new player drives the default car, so the HUD button must open the showroom on that
        // one before another is chosen.
        Assert.Equal("default", city.Showroom.SelectedCar!.Id);
        Assert.False(city.MainPanel.SceneObject.ActiveSelf);
        // Picks the card through the list's own handler; the owned coupe then lets the go button
        // hand it over.
        city.Showroom.CarSelectionList!.OnCarSelected(city.Car("coupe"));
        city.Showroom.GoButton!.Click();
        city.RunFrames(5);

        Assert.True(city.MainPanel.SceneObject.ActiveSelf);
        Assert.Equal("coupe", city.City.Player.ActiveCar!.CarInfo!.Id);
        Assert.Equal("coupe", PlayerData.CarId);
    }

    [Fact]
    public void Opened_from_the_shop_the_go_button_only_closes_the_showroom()
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought("sedan");
        var car = city.City.Player.ActiveCar;

        // With spawnCar false the go button may only close the panel, even though the sedan shown
        // is owned and is not the car in use.
        city.Showroom.Show("sedan", spawnCar: false, null);
        city.Showroom.GoButton!.Click();
        city.RunFrames(5);

        Assert.False(city.Showroom.IsOpen);
        // Compares the instance and not just the id, so respawning the same kind of car would fail
        // too.
        Assert.Same(car, city.City.Player.ActiveCar);
        Assert.Equal("default", PlayerData.CarId);
    }

    [Fact]
    public void The_count_reads_the_owned_cars_of_all_and_the_arrow_keys_walk_the_cards()
    {
        using var city = ShopCity.Start();
        PlayerData.SetCarBought("muscle");
        var cars = city.Showroom.CarInfos;
        Assert.True(cars.Length >= 8);

        city.Showroom.Show("default", spawnCar: false, null);
        // Two cars count as owned: the muscle car bought above and the default car, which needs no
        // purchase.
        Assert.Equal($"2/{cars.Length}", city.Showroom.CarCountText!.Text);
        var list = city.Showroom.CarSelectionList!;
        Assert.Equal(0, list.SelectedSlotIndex);

        city.City.Game.Host.Input.Press(KeyboardKey.Right);
        // The press is followed by frames so that it is handled before the next one; two presses
        // in the same frame could count as one step.
        city.RunFrames(2);
        city.City.Game.Host.Input.Press(KeyboardKey.Right);
        city.RunFrames(2);

        Assert.Equal(cars[2].Id, city.Showroom.SelectedCar!.Id);
        Assert.Equal(2, list.SelectedSlotIndex);
        Assert.True(list.Slots[2].Selected!.ActiveSelf);
        Assert.False(list.Slots[0].Selected!.ActiveSelf);
        // The list scrolls by two cards and the two gaps after them, but no further than its end.
        // With cards 200 wide and gaps of 10, that is 420, or MaxOffset if that is smaller.
        var expected = list.Slots[0].Width * 2 + 2 * CarSelectionListUI.CardGap;
        Assert.Equal(Math.Min(expected, list.SlotsHolder!.MaxOffset), list.SlotsHolder.ScrollOffset, 0.01f);
    }

    [Fact]
    public void Buying_with_too_little_money_offers_the_no_money_panel_and_changes_nothing_else()
    {
        using var city = ShopCity.Start();
        var sedan = city.Car("sedan");
        // One short of the price is the highest balance that must still be refused.
        ShopCity.GiveMoney(sedan.Price - 1);
        city.Showroom.Show("sedan", spawnCar: false, null);
        Assert.False(city.Showroom.NoMoneyPanel!.ActiveSelf);

        city.Showroom.BuyButtonBlock!.BuyButton!.Click();

        Assert.True(city.Showroom.NoMoneyPanel.ActiveInHierarchy);
        Assert.Equal(sedan.Price - 1, PlayerData.Money);
        Assert.False(PlayerData.IsCarBought("sedan"));
        Assert.True(city.Showroom.IsOpen);
        Assert.Empty(city.EventNames());

        // The offer is closed first, so the second click is made on the showroom as a player would
        // find it.
        city.Showroom.NoMoneyPanel.GetComponent<Curbside.Game.UI.Offers.NoMoneyPanel>()!.Hide();
        // GiveMoney sets the balance instead of adding to it, so the player has exactly the price
        // and ends with zero.
        ShopCity.GiveMoney(sedan.Price);
        city.Showroom.BuyButtonBlock.BuyButton.Click();
        Assert.Equal(0, PlayerData.Money);
        Assert.True(PlayerData.IsCarBought("sedan"));
        Assert.True(city.Showroom.GoButton!.SceneObject.ActiveSelf);
        Assert.False(city.Slot("sedan").Ui!.SceneObject.ActiveSelf);
    }
}
