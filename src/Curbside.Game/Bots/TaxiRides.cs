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
/// the tank would not last another ride.
/// </summary>
public static class TaxiRides
{
    /// <summary>A client this far from the stopped car waits somewhere else: drive there.</summary>
    private const float RedriveDistance = 6f;

    public static IEnumerable<object?> Drive(BotPlayer bot, VehicleController car, int rides)
    {
        var crashes = 0;
        void Count(float _) => crashes++;
        var damage = car.GetComponent<CarDamageHandler>();
        if (damage != null)
            damage.CarDamageEvent += Count;
        try
        {
            var mostPerRide = 0f;
            for (var ride = 1; ride <= rides; ride++)
            {
                foreach (var step in Refuelling.IfLow(bot, car, mostPerRide))
                    yield return step;
                crashes = 0;
                var fuel = car.FuelAmount;
                foreach (var step in Ride(bot, car, ride, rides, () => crashes))
                    yield return step;
                mostPerRide = MathF.Max(mostPerRide, fuel - car.FuelAmount);
            }
        }
        finally
        {
            if (damage != null)
                damage.CarDamageEvent -= Count;
        }
    }

    /// <summary>One ride, from the drive to the client to the fare; the report line names the crashes counted on the way.</summary>
    private static IEnumerable<object?> Ride(BotPlayer bot, VehicleController car, int ride, int rides, Func<int> crashes)
    {
        var name = $"ride {ride}/{rides}";
        var moneyBefore = PlayerData.Money;
        foreach (var step in Pickup(bot, car, name))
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
        var line = $"{Report(name, moneyBefore)}, crashes {crashes()}";
        foreach (var step in PressWhileShown(bot, ResultButton))
            yield return step;
        bot.Output.WriteLine(line);
    }

    /// <summary>
    /// Drives to the client (the point on offer, or the armed start of the next ride) and gets
    /// the ride going; if the client to fetch is somewhere else by then, drives there instead.
    /// </summary>
    private static IEnumerable<object?> Pickup(BotPlayer bot, VehicleController car, string name)
    {
        while (true)
        {
            bot.Begin($"{name}: waiting for a client");
            while (PickupPoint(name) is null)
                yield return null;
            var first = PickupPoint(name)!;
            foreach (var step in RoadDrive.To(bot, car, () => PickupPoint(name)?.Position ?? first.Position, $"{name}: driving to the client at {first.Info?.Id ?? first.Name}"))
                yield return step;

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
