using System.Globalization;
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot as a delivery driver: drives to the nearest warehouse, gets out, takes an order that
/// fits the car at the desk and loads it, drives the goods to the delivery point, reads the
/// result panel, writes one line about the order and goes on to the next delivery.
/// </summary>
public static class WarehouseDeliveries
{
    /// <summary>Metres from a warehouse's door out across its yard to the road in front.</summary>
    private const float YardDepth = 26f;

    public static IEnumerable<object?> Deliver(BotPlayer bot, VehicleController car, int orders)
    {
        for (var number = 1; number <= orders; number++)
        {
            var name = $"order {number}/{orders}";
            var experience = PlayerData.GetTotalWarehouseExp();
            var running = Warehouse(name).ActiveOrder is { State: WarehouseOrderState.Loading } proceeded ? proceeded : null;
            var building = running?.Warehouse ?? NearestWarehouse(name, car.Transform.Position);
            foreach (var step in Refuelling.IfLow(bot, car))
                yield return step;
            foreach (var step in RoadDrive.To(bot, car, () => Kerb(building), $"{name}: driving to {building.Name}"))
                yield return step;
            foreach (var step in CarLeaving.GetOut(bot, car, name))
                yield return step;
            if (running == null)
            {
                foreach (var step in CargoLoading.TakeOrder(bot, building, name))
                    yield return step;
            }
            var order = Warehouse(name).ActiveOrder ?? throw new BotFailedException($"{name}: no order runs after the desk");
            foreach (var step in CargoLoading.LoadAll(bot, order, name))
                yield return step;
            foreach (var step in CarBoarding.Board(bot))
                yield return step;
            foreach (var step in Refuelling.IfLow(bot, car))
                yield return step;
            // Counted from here, so a refuel on the way (its own line) does not come off the order's pay.
            var money = PlayerData.Money;
            foreach (var step in RoadDrive.To(bot, car, () => order.EndPoint.Position, $"{name}: driving the goods to {order.EndPoint.Info?.Id ?? order.EndPoint.Name}", ResultShown))
                yield return step;

            bot.Begin($"{name}: waiting for the result");
            while (!ResultShown())
            {
                RoadDrive.Hold(bot);
                if (order.State == WarehouseOrderState.Stopped)
                    throw new BotFailedException($"{name}: the order was stopped on the way");
                yield return null;
            }
            var panel = Warehouse(name).OrderCompletePanel!;
            var levelBefore = panel.LevelBlock!.ShownLevel;
            for (var click = 0; click < 4 && panel.LevelBlock.SceneObject.ActiveSelf; click++)
            {
                foreach (var step in bot.Hands.Click(panel.LevelBlock.SkipButton!.Rect.ScreenBounds.Center))
                    yield return step;
            }
            var report = DeliveryReport.Read(panel) ?? throw new BotFailedException($"{name}: the result panel cannot be read");
            var line = string.Format(CultureInfo.InvariantCulture,
                "{0}: {1} goods, reward {2}, combo x{3:F1}, penalty {4}, paid {5}, experience +{6}, level {7} -> {8}, money {9}",
                name, order.Size, report.Reward, report.Combo, order.Penalty, PlayerData.Money - money,
                PlayerData.GetTotalWarehouseExp() - experience, levelBefore, panel.LevelBlock.ShownLevel, PlayerData.Money);
            foreach (var step in PressWhileShown(bot, number < orders ? panel.ProceedButton : panel.QuitButton))
                yield return step;
            bot.Output.WriteLine(line);
        }
    }

    private static IEnumerable<object?> PressWhileShown(BotPlayer bot, UiButton? button)
    {
        while (button is { SceneObject.ActiveInHierarchy: true })
        {
            foreach (var step in bot.Hands.Click(button.Rect.ScreenBounds.Center))
                yield return step;
        }
    }

    /// <summary>The road before the warehouse's yard, out from the door: the nearest road to the door itself may run behind the shed.</summary>
    private static Vector3 Kerb(WarehouseBuilding building)
    {
        var door = building.Door?.Transform ?? throw new BotFailedException($"the warehouse {building.Name} has no door");
        return door.Position + door.Forward * YardDepth;
    }

    private static bool ResultShown() => WarehouseManager.Instance?.OrderCompletePanel is { IsShown: true };

    private static WarehouseBuilding NearestWarehouse(string name, Vector3 from) =>
        Warehouse(name).Buildings.MinBy(building => Vector3.Distance(building.Position, from))
        ?? throw new BotFailedException($"{name}: the City has no warehouse");

    private static WarehouseManager Warehouse(string name) =>
        WarehouseManager.Instance ?? throw new BotFailedException($"{name}: the City has no warehouse dispatcher");
}
