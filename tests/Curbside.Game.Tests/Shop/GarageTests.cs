/*
 * Covers the garage in the menu scene: which car model is shown, which cards carry a lock, and how
 * the choice carries over into the city. StartMenu prepares the saved state and loads the menu;
 * the tests then go through GarageManager for the models and CarsBar for the cards. Looking at a
 * car and choosing it are separate: a locked car can be shown, but PlayerData keeps the last owned
 * choice.
 */
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Shop;

namespace Curbside.Game.Tests.Shop;

public sealed class GarageTests
{
    /// <summary>The menu scene of a returning player (no consent screen over it), a couple of frames in.</summary>
    private static TestGame StartMenu(Action? before = null)
    {
        var game = TestGame.Start();
        game.Runtime.Preferences.SetInt("IsPolicyPanelShown", 1);
        GameStartup.Prepare(game.Runtime);
        // Runs after start-up has been prepared and before the menu loads, so changes to
        // PlayerData are there when the garage first reads them.
        before?.Invoke();
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(2);
        return game;
    }

    private static CarsBar Bar(TestGame game) => game.Runtime.Scenes.Active.Find<CarsBar>()!;

    /// <summary>
    /// Returns every model that is on, not just the first, so a leftover model from an earlier
    /// choice shows up in the comparison.
    /// </summary>
    private static string[] ShownModels() => [.. GarageManager.Instance!.Cars.Where(car => car.View!.ActiveSelf).Select(car => car.Id)];

    [Fact]
    public void The_menu_opens_on_the_garage_with_the_players_car_and_showing_it_again_leaves_only_that_model()
    {
        using var game = StartMenu(() => PlayerData.CarId = "default");
        Assert.True(game.Runtime.Scenes.Active.FindByName("GaragePanel")!.ActiveInHierarchy);
        Assert.Equal(["default"], ShownModels());

        GarageManager.Instance!.ShowCar("van");
        GarageManager.Instance.ShowCar("van");

        Assert.Equal(["van"], ShownModels());
        Assert.True(GarageManager.Instance.CarsCount >= 8);
    }

    [Fact]
    public void Only_cars_not_owned_carry_a_lock_and_the_default_car_never_does()
    {
        using var game = StartMenu(() => PlayerData.SetCarBought("sedan"));

        // Inactive cards are left out, and ToDictionary throws on a repeated id, so this also
        // checks that no car has two visible cards.
        var locks = Bar(game).Views.Where(view => view.SceneObject.ActiveSelf).ToDictionary(view => view.CarId, view => view.LockMarker!.ActiveSelf);

        Assert.False(locks["default"]);
        Assert.False(locks["sedan"]);
        Assert.All(locks.Where(pair => pair.Key is not ("default" or "sedan")), pair => Assert.True(pair.Value, pair.Key));
    }

    [Fact]
    public void Clicking_a_car_twice_raises_its_choice_twice_and_play_starts_the_city_with_an_owned_choice()
    {
        using var game = StartMenu(() => PlayerData.SetCarBought("pickup"));
        var bar = Bar(game);
        var chosen = new List<CarSO>();
        bar.CarSelectedEvent += chosen.Add;
        var pickup = bar.Views.Single(view => view.CarId == "pickup");

        pickup.SelectButton!.Click();
        pickup.SelectButton.Click();

        Assert.Equal(["pickup", "pickup"], chosen.Select(car => car.Id));
        Assert.True(pickup.SelectedMarker!.Enabled);
        Assert.Equal(1, bar.Views.Count(view => view.SelectedMarker!.Enabled));
        Assert.Equal(["pickup"], ShownModels());

        // The luxury car is not owned: its model and the locked hint appear, while the saved
        // choice stays on the pickup.
        bar.Views.Single(view => view.CarId == "luxury").SelectButton!.Click();
        Assert.Equal(["luxury"], ShownModels());
        Assert.Equal("pickup", PlayerData.CarId);
        Assert.True(game.Runtime.Scenes.Active.FindByName("LockedHint")!.ActiveSelf);

        game.Runtime.Scenes.Active.FindByName("PlayButton")!.GetComponent<UiButton>()!.Click();
        // The play button does not have to change scene at once, so up to 10 frames are allowed;
        // the 30 after that let the city set up the player's car.
        game.Host.RunUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.City, maxFrames: 10);
        game.RunFrames(30);

        Assert.Equal("pickup", GameManager.Instance!.ActiveCar!.GetComponent<Curbside.Game.Vehicles.MyCarController>()!.CarInfo!.Id);
    }
}
