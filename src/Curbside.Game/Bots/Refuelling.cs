using System.Globalization;
using System.Numerics;
using Curbside.Game.Core;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI;
using Curbside.Game.Vehicles;
using Curbside.Game.World.Stations;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot at the pump, between rides: when the tank would not last the next ride it drives to the nearest gas
/// station, gets out with R, walks to the pump and clicks it, pays (or, short of money, takes the
/// free fill through its advert), waits for the tank to fill, writes one line and gets back in.
/// </summary>
public static class Refuelling
{
    /// <summary>Share of the tank kept, on top of a ride's fuel, for the way to a station.</summary>
    public const float LowFuelShare = 0.25f;

    /// <summary>Metres from the pump out to the kerb lane in front of the station, where the bot stops: inside the station's car detector.</summary>
    private const float PumpToKerbLane = 9f;

    /// <summary>The pump sells no less than this; a tank filled on the way (the instant fill-up) needs no stop.</summary>
    private const float PumpLeastToFill = 1f;

    /// <summary>How far in front of the pump's button the bot stands to press it.</summary>
    private const float PumpStandOff = 1.2f;

    /// <summary>
    /// Metres along the car from where the player got out to a spot past its nose: the car stands
    /// between the driver's door and the pump, so the way there and back goes round the front.
    /// </summary>
    private const float PastTheNose = 4.5f;

    /// <summary>Seconds between presses of a button that did not take yet (an advert not ready, a click lost).</summary>
    private const float RetrySeconds = 3f;

    /// <summary>
    /// Whether to fill up before the next ride: what is left must last a ride as thirsty as the
    /// worst so far and still leave a quarter of the tank for the way to a station.
    /// </summary>
    public static bool NeedsFuel(float litres, float capacity, float mostPerRide) => litres < capacity * LowFuelShare + mostPerRide;

    /// <param name="mostPerRide">The most fuel one ride has burnt so far, when the bot keeps count.</param>
    public static IEnumerable<object?> IfLow(BotPlayer bot, VehicleController car, float mostPerRide = 0f)
    {
        if (!NeedsFuel(car.FuelAmount, car.FuelTank.Capacity, mostPerRide))
            return [];
        return FillUp(bot, car);
    }

    /// <summary>Drives to the nearest gas station, fills the tank at the pump and gets back in.</summary>
    public static IEnumerable<object?> FillUp(BotPlayer bot, VehicleController car)
    {
        var myCar = car.GetComponent<MyCarController>() ?? throw new BotFailedException($"the car '{car.Name}' is no player car");
        var station = Nearest(Stations(car), car) ?? throw new BotFailedException("the tank runs low and there is no gas station to drive to");
        var pump = station.PumpInteractable as VisualInteractable ?? throw new BotFailedException($"the gas station '{station.Name}' has no pump");
        var place = station.SceneObject.Parent?.Name ?? station.Name;
        var kerb = pump.Transform.Position + pump.Transform.Forward * PumpToKerbLane;
        foreach (var step in RoadDrive.To(bot, car, () => kerb, $"driving to the gas station {place}"))
            yield return step;
        if (car.FuelTank.Capacity - car.FuelAmount < PumpLeastToFill)
            yield break;

        bot.Begin("stopping at the pump");
        while (station.ActiveCar != myCar || MathF.Abs(car.ForwardSpeed) > 0.3f)
        {
            RoadDrive.Brake(bot, car);
            yield return null;
        }
        foreach (var step in CarLeaving.GetOut(bot, car, "refuelling"))
            yield return step;

        var walker = PlayerController.Instance?.FpsPlayer ?? throw new BotFailedException("the player has no walking body");
        var stand = pump.Transform.Position + pump.Transform.Forward * PumpStandOff;
        var pastTheNose = walker.Transform.Position + car.Transform.Forward * PastTheNose;
        foreach (var step in BotWalking.To(bot, walker, pastTheNose, "walking round the car"))
            yield return step;
        foreach (var step in BotWalking.To(bot, walker, stand, "walking to the pump"))
            yield return step;

        var fuelBefore = car.FuelAmount;
        var moneyBefore = PlayerData.Money;
        bot.Begin("using the pump");
        while (!station.IsFilling)
        {
            if (TaxiRides.Shown(UiManager.Instance?.MainPanel?.GasAdPanel?.AdButton) is { } advert)
            {
                foreach (var step in bot.Hands.Click(advert.Rect.ScreenBounds.Center))
                    yield return step;
            }
            else
            {
                foreach (var step in BotWalking.ClickPoint(bot, walker, pump))
                    yield return step;
            }
            for (var wait = 0f; wait < RetrySeconds && !station.IsFilling; wait += bot.Runtime.Clock.UnscaledDeltaTime)
                yield return null;
        }

        bot.Begin("waiting for the tank to fill");
        while (station.IsFilling)
            yield return null;
        WriteFill(bot, car.FuelAmount - fuelBefore, moneyBefore);
        foreach (var step in BotWalking.To(bot, walker, pastTheNose, "walking back round the car"))
            yield return step;
        foreach (var step in CarBoarding.Board(bot))
            yield return step;
    }

    /// <summary>Whether the driver sees the out-of-fuel warning with its instant fill-up offer.</summary>
    public static bool IsDry(VehicleController car) =>
        car.FuelAmount <= CarFuelHandler.OutOfGasAmount
        && PlayerController.Instance?.IsSeated == true
        && TaxiRides.Shown(UiManager.Instance?.MainPanel?.FuelFillUpButton?.Btn) != null;

    /// <summary>
    /// The last resort of a tank run dry far from a pump (a ride far thirstier than any before):
    /// the instant fill-up through its advert, from the driver's seat, and the same line as a fill at the pump.
    /// </summary>
    public static IEnumerable<object?> FillUpByOffer(BotPlayer bot, VehicleController car)
    {
        var fuelBefore = car.FuelAmount;
        var moneyBefore = PlayerData.Money;
        while (IsDry(car) && UiManager.Instance?.MainPanel?.FuelFillUpButton?.Btn is { } offer)
        {
            foreach (var step in bot.Hands.Click(offer.Rect.ScreenBounds.Center))
                yield return step;
            for (var wait = 0f; wait < RetrySeconds && car.FuelAmount <= fuelBefore; wait += bot.Runtime.Clock.UnscaledDeltaTime)
                yield return null;
        }
        if (car.FuelAmount > fuelBefore)
            WriteFill(bot, car.FuelAmount - fuelBefore, moneyBefore);
    }

    /// <summary>The scene's gas stations, found once for a bot that looks for the nearest again and again.</summary>
    public static IReadOnlyList<GasStation> Stations(VehicleController car) => car.SceneObject.Scene.FindAll<GasStation>();

    /// <summary>Metres as the crow flies from the car to the nearest of the stations; 0 with none, where no way to one can be kept.</summary>
    public static float MetresToNearest(IReadOnlyList<GasStation> stations, VehicleController car) =>
        Nearest(stations, car) is { } station ? BotHands.FlatDistance(station.Transform.Position, car.Transform.Position) : 0f;

    private static void WriteFill(BotPlayer bot, float litres, int moneyBefore)
    {
        var money = PlayerData.Money;
        bot.Output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"refuel: {(int)MathF.Round(litres)} units for {moneyBefore - money}, money {money}"));
    }

    private static GasStation? Nearest(IReadOnlyList<GasStation> stations, VehicleController car)
    {
        GasStation? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < stations.Count; i++)
        {
            var distance = Vector3.DistanceSquared(stations[i].Transform.Position, car.Transform.Position);
            if (distance < best)
                (nearest, best) = (stations[i], distance);
        }
        return nearest;
    }
}
