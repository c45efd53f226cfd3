/*
 * Plays a visit to a City pump by a player with no money: the free fill offer opens, is cancelled,
 * then opens again and is accepted. The steps share one car, station and offer panel, so the
 * cancelled round also shows that nothing has begun before the advert is taken.
 */
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.World.Stations;

namespace Curbside.Game.Tests.World;

public sealed class CityGasStationTests
{
    [Fact]
    public void Short_of_money_at_a_City_pump_the_free_fill_offer_opens_cancel_leaves_it_be_and_the_advert_fills_for_nothing()
    {
        using var taxi = TaxiCity.Start();
        var stations = taxi.City.Scene.FindAll<GasStation>();
        Assert.Equal(2, stations.Count);
        taxi.SeatPlayer();
        var car = taxi.City.Car;
        Assert.True(taxi.Hud.FuelIndicator!.SceneObject.ActiveInHierarchy);

        var station = stations[0];
        var pump = (VisualInteractable)station.PumpInteractable!;
        car.PackageCar.FuelAmount = 10f;
        taxi.DriveAway(pump.Transform.Position - pump.Transform.Forward * 4f);
        // The station must have taken this car as its active one before the pump is used.
        Assert.Same(car, station.ActiveCar);
        Assert.False(pump.IsDisabled);
        PlayerData.Money = 0;

        pump.Interact();
        var offer = taxi.Hud.GasAdPanel!;
        Assert.True(offer.SceneObject.ActiveSelf);
        taxi.Press(offer.CancelButton);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.False(station.IsFilling);

        pump.Interact();
        taxi.Press(offer.AdButton);
        taxi.RunSeconds(4f);

        Assert.False(offer.SceneObject.ActiveSelf);
        // The 0.1 below capacity leaves room for fuel burnt once the tank is full.
        Assert.InRange(car.PackageCar.FuelAmount, car.PackageCar.FuelTank.Capacity - 0.1f, car.PackageCar.FuelTank.Capacity);
        Assert.Equal(0, PlayerData.Money);
        Assert.Empty(taxi.City.Game.Runtime.Log.Problems);
    }
}
