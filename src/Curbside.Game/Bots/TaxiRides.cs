using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.UI;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot as a taxi driver, from the driver's seat: drives to the client on offer (or to the
/// next ride's client after the last one), presses Accept on the offer panel, waits while the
/// client gets in, drives to the destination, waits for the result panel, writes one line about
/// the ride and presses Proceed (or takes the normal combo reward). Between rides it refuels when
/// the tank would not last another ride, and on the way to a client when it barely holds the way
/// to the nearest gas station.
/// </summary>
public static class TaxiRides
{
    /// <summary>A client this far from the stopped car waits somewhere else: drive there.</summary>
    private const float RedriveDistance = 6f;

    /// <summary>Seconds between looks at the gauge on the way to a client.</summary>
    private const float GaugeGlanceSeconds = 1f;

    public static IEnumerable<object?> Drive(BotPlayer bot, VehicleController car, int rides)
    {
        var crashes = 0;
        void Count(float _) => crashes++;
        var damage = car.GetComponent<CarDamageHandler>();
        if (damage != null)
            damage.CarDamageEvent += Count;
        try
        {
            var reserve = new FuelReserve();
            var stations = Refuelling.Stations(car);
            var nextGlance = 0f;
            bool TurnForFuel()
            {
                if (bot.Seconds < nextGlance)
                    return false;
                nextGlance = bot.Seconds + GaugeGlanceSeconds;
                return reserve.NeedsFuelNow(car.FuelAmount, Refuelling.MetresToNearest(stations, car));
            }
            for (var ride = 1; ride <= rides; ride++)
            {
                if (reserve.NeedsFuelBeforeRide(car.FuelAmount, car.FuelTank.Capacity, Refuelling.MetresToNearest(stations, car)))
                {
                    foreach (var step in Watched(bot, car, reserve, Refuelling.FillUp(bot, car)))
                        yield return step;
                }
                crashes = 0;
                var (burnt, metres) = (reserve.LitresBurnt, reserve.Metres);
                string Tally() => string.Create(CultureInfo.InvariantCulture,
                    $"crashes {crashes}, burnt {reserve.LitresBurnt - burnt:F1} l over {reserve.Metres - metres:F0} m, tank {car.FuelAmount:F1} l");
                foreach (var step in Watched(bot, car, reserve, Ride(bot, car, ride, rides, Tally, TurnForFuel)))
                    yield return step;
                reserve.RideEnded(reserve.LitresBurnt - burnt, Refuelling.MetresToNearest(stations, car));
            }
        }
        finally
        {
            if (damage != null)
                damage.CarDamageEvent -= Count;
        }
    }

    /// <summary>Passes the steps on, reading the odometer and the tank each frame; a tank run dry on the way takes the instant fill-up first.</summary>
    private static IEnumerable<object?> Watched(BotPlayer bot, VehicleController car, FuelReserve reserve, IEnumerable<object?> steps)
    {
        foreach (var step in steps)
        {
            reserve.Observe(car.Transform.Position, car.FuelAmount);
            if (Refuelling.IsDry(car))
            {
                foreach (var fill in Refuelling.FillUpByOffer(bot, car))
                    yield return fill;
            }
            yield return step;
        }
    }

    /// <summary>One ride, from the drive to the client to the fare; the report line names the crashes counted on the way.</summary>
    /// <param name="tally">The end of the report line: crashes and fuel on the way.</param>
    /// <param name="turnForFuel">Whether to leave the way to the client for a gas station first.</param>
    private static IEnumerable<object?> Ride(BotPlayer bot, VehicleController car, int ride, int rides, Func<string> tally, Func<bool> turnForFuel)
    {
        var name = $"ride {ride}/{rides}";
        var moneyBefore = PlayerData.Money;
        foreach (var step in Pickup(bot, car, name, turnForFuel))
            yield return step;
        var order = Taxi(name).ActiveOrder ?? throw new BotFailedException($"{name}: the client was picked up but no ride runs");

        bot.Begin($"{name}: waiting for the client to get in");
        while (order.State is TaxiOrderState.Boarding or TaxiOrderState.ToPickup)
        {
            RoadDrive.Hold(bot);
            yield return null;
        }
        if (order.State != TaxiOrderState.Carrying)
            throw new BotFailedException($"{name}: the ride ended as {order.State} while the client got in");

        foreach (var step in RoadDrive.To(bot, car, () => order.EndPoint.Position, $"{name}: driving the client to {order.EndPoint.Info?.Id ?? order.EndPoint.Name}"))
            yield return step;

        bot.Begin($"{name}: waiting for the fare");
        while (ResultButton() is null)
        {
            RoadDrive.Hold(bot);
            if (order.State == TaxiOrderState.Stopped)
                throw new BotFailedException($"{name}: the ride was stopped on the way");
            yield return null;
        }
        var line = $"{Report(name, moneyBefore)}, {tally()}";
        foreach (var step in PressWhileShown(bot, ResultButton))
            yield return step;
        bot.Output.WriteLine(line);
    }

    /// <summary>
    /// Drives to the client (the point on offer, or the armed start of the next ride) and gets
    /// the ride going; if the client to fetch is somewhere else by then, drives there instead.
    /// </summary>
    private static IEnumerable<object?> Pickup(BotPlayer bot, VehicleController car, string name, Func<bool> turnForFuel)
    {
        while (true)
        {
            bot.Begin($"{name}: waiting for a client");
            while (PickupPoint(name) is null)
                yield return null;
            var first = PickupPoint(name)!;
            var lowOnFuel = false;
            foreach (var step in RoadDrive.To(bot, car, () => PickupPoint(name)?.Position ?? first.Position, $"{name}: driving to the client at {first.Info?.Id ?? first.Name}", () => lowOnFuel = turnForFuel()))
                yield return step;
            if (lowOnFuel)
            {
                foreach (var step in Refuelling.FillUp(bot, car))
                    yield return step;
                continue;
            }

            bot.Begin($"{name}: taking the client");
            while (!IsUnderway(Taxi(name).ActiveOrder))
            {
                RoadDrive.Hold(bot);
                if (PickupPoint(name) is { } point && BotHands.FlatDistance(point.Position, car.Transform.Position) > RedriveDistance)
                    break;
                if (Hud()?.TaxiInitialPanel is { } offer && Shown(offer.AcceptButton) is { } accept)
                {
                    foreach (var step in bot.Hands.Click(accept.Rect.ScreenBounds.Center))
                        yield return step;
                }
                yield return null;
            }
            if (IsUnderway(Taxi(name).ActiveOrder))
                yield break;
        }
    }

    /// <summary>
    /// The client is getting in or riding. A ride that ended is not the next one: getting out at a
    /// pump between rides stops the next ride before it began.
    /// </summary>
    private static bool IsUnderway(TaxiOrder? order) =>
        order is { State: TaxiOrderState.Boarding or TaxiOrderState.Carrying or TaxiOrderState.Alighting };

    /// <summary>Where the client waits: the armed start of a running ride, else the point on offer.</summary>
    private static TaxiCityPoint? PickupPoint(string name)
    {
        var taxi = Taxi(name);
        return taxi.ActiveOrder is { State: TaxiOrderState.ToPickup } order ? order.StartPoint : taxi.IsOrderActive ? null : taxi.OfferedPoint;
    }

    /// <summary>Clicks the button as long as it is up, a few frames apart.</summary>
    private static IEnumerable<object?> PressWhileShown(BotPlayer bot, Func<UiButton?> button)
    {
        while (button() is { } shown)
        {
            foreach (var step in bot.Hands.Click(shown.Rect.ScreenBounds.Center))
                yield return step;
        }
    }

    /// <summary>The button that closes the open result: Proceed, or on the fifth ride in a row the normal combo reward.</summary>
    private static UiButton? ResultButton()
    {
        var hud = Hud();
        return Shown(hud?.TaxiOrderCompletePanel?.ProceedButton) ?? Shown(hud?.TaxiComboRewardPanel?.NormalRewardButton);
    }

    private static string Report(string name, int moneyBefore)
    {
        var money = PlayerData.Money;
        var paid = money - moneyBefore;
        if (Hud()?.TaxiOrderCompletePanel is { SceneObject.ActiveInHierarchy: true } panel && RideResult.Read(panel) is { } result)
            return $"{name}: fare {result.Fare}, combo x{result.Combo} = {result.Reward}, tips {result.Tips}, penalty {result.Penalty}, paid {paid}, money {money}";
        return $"{name}: combo reward {paid} for five rides in a row, paid {paid}, money {money}";
    }

    internal static UiButton? Shown(UiButton? button) => button is { SceneObject.ActiveInHierarchy: true } ? button : null;

    private static MainPanel? Hud() => UiManager.Instance?.MainPanel;

    private static TaxiManager Taxi(string name) =>
        TaxiManager.Instance ?? throw new BotFailedException($"{name}: the City has no taxi dispatcher");
}
