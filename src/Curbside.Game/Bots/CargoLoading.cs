using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player;
using Curbside.Game.Player.Carrying;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI;
using Curbside.Game.Vehicles;
using Curbside.Platform.Character;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot on foot at a warehouse: walks in through the door to the desk and takes an order the
/// car can hold, then carries the goods one by one from the lit pallets out to the open trunk,
/// loading them at the load point, except the second of each order, which it throws in; a throw
/// that misses is picked up again and loaded by hand.
/// </summary>
public static class CargoLoading
{
    /// <summary>Metres outside and inside the doorway the bot passes through, clear of the wall.</summary>
    private const float DoorClearance = 2f;

    /// <summary>How far from a point the bot stands to use it.</summary>
    private const float UseDistance = 0.7f;

    /// <summary>How far behind the load point the bot stands to throw a good into the trunk.</summary>
    private const float ThrowDistance = 1.8f;

    /// <summary>Metres kept from the car's centre beyond the load point's reach when walking round it.</summary>
    private const float CarClearance = 1.2f;

    /// <summary>Seconds a thrown good gets to land in the trunk.</summary>
    private const float ThrowFlightSeconds = 2f;

    public static IEnumerable<object?> TakeOrder(BotPlayer bot, WarehouseBuilding building, string name)
    {
        var walker = Walker(name);
        var desk = building.EntryPoint?.GetComponent<VisualInteractable>() ?? throw new BotFailedException($"{name}: the warehouse has no order desk");
        bot.Begin($"{name}: walking into the warehouse");
        foreach (var step in WalkInside(bot, walker, building, desk.Transform.Position, name))
            yield return step;
        bot.Begin($"{name}: asking for work at the desk");
        var list = WarehouseManager.Instance?.OrderListPanel ?? throw new BotFailedException($"{name}: the warehouse has no order list");
        while (!list.SceneObject.ActiveSelf)
        {
            if (WarehouseManager.Instance.WorkNotAvailablePanel is { SceneObject.ActiveSelf: true })
                throw new BotFailedException($"{name}: the warehouse has no work yet");
            foreach (var step in BotWalking.ClickPoint(bot, walker, desk))
                yield return step;
        }
        var entry = list.Entries.FirstOrDefault(entry => entry.SceneObject.ActiveSelf && entry.AcceptButton is { SceneObject.ActiveSelf: true })
            ?? throw new BotFailedException($"{name}: no offer fits the car");
        while (WarehouseManager.Instance.ActiveOrder is not { State: WarehouseOrderState.Loading })
        {
            foreach (var step in bot.Hands.Click(entry.AcceptButton!.Rect.ScreenBounds.Center))
                yield return step;
        }
    }

    public static IEnumerable<object?> LoadAll(BotPlayer bot, WarehouseOrder order, string name)
    {
        var walker = Walker(name);
        var car = order.Car ?? throw new BotFailedException($"{name}: the order has no car");
        var hold = car.GetComponent<CarCargoHandler>() ?? throw new BotFailedException($"{name}: the car has no cargo hold");
        for (var carried = 0; order.State == WarehouseOrderState.Loading; carried++)
        {
            var item = hold.ItemsLeft.FirstOrDefault() ?? throw new BotFailedException($"{name}: the hold needs nothing more, yet the order is loading");
            var pallet = Array.Find(order.Warehouse.Pallets, pallet => pallet.ItemInfo == item && pallet.IsActive)
                ?? throw new BotFailedException($"{name}: no lit pallet gives {item.Id}");
            var loaded = hold.LoadedCount;
            bot.Begin($"{name}: fetching {item.Id}");
            foreach (var step in WalkInside(bot, walker, order.Warehouse, pallet.Interactable!.Transform.Position, name))
                yield return step;
            while (Hands().ActiveObjectInfo?.Id != item.PickableObjectInfo.Id)
            {
                foreach (var step in BotWalking.ClickPoint(bot, walker, pallet.Interactable))
                    yield return step;
            }
            bot.Begin($"{name}: carrying {item.Id} to the car");
            foreach (var step in WalkOutside(bot, walker, order.Warehouse, car, hold, carried == 1 ? ThrowDistance : UseDistance))
                yield return step;
            if (carried == 1)
            {
                foreach (var step in Throw(bot, walker, hold, name))
                    yield return step;
            }
            if (hold.LoadedCount == loaded)
            {
                foreach (var step in LoadFromHands(bot, walker, car, hold, item.PickableObjectInfo.Id, name))
                    yield return step;
            }
        }
    }

    /// <summary>Throws the held good at the trunk and waits for it to land; a miss is left lying where it fell.</summary>
    private static IEnumerable<object?> Throw(BotPlayer bot, FirstPersonCharacter walker, CarCargoHandler hold, string name)
    {
        bot.Begin($"{name}: throwing a good into the trunk");
        var loaded = hold.LoadedCount;
        foreach (var step in BotWalking.Face(bot, walker, hold.ThrowDetector!.Transform.Position))
            yield return step;
        var button = Hud()?.ThrowButton ?? throw new BotFailedException($"{name}: the HUD has no throw button");
        while (button.SceneObject.ActiveInHierarchy)
        {
            foreach (var step in bot.Hands.Click(button.Rect.ScreenBounds.Center))
                yield return step;
        }
        for (var flight = 0f; flight < ThrowFlightSeconds && hold.LoadedCount == loaded; flight += bot.Runtime.Clock.UnscaledDeltaTime)
            yield return null;
    }

    /// <summary>Has the good in the hands (picking a missed throw up again first), opens the trunk and uses the load point.</summary>
    private static IEnumerable<object?> LoadFromHands(BotPlayer bot, FirstPersonCharacter walker, MyCarController car, CarCargoHandler hold, string kind, string name)
    {
        var loaded = hold.LoadedCount;
        if (Hands().ActiveObjectInfo?.Id != kind)
        {
            bot.Begin($"{name}: picking up a good that missed the trunk");
            var lying = walker.SceneObject.Scene.FindAll<PickableObject>()
                .Where(thrown => thrown.Info?.Id == kind)
                .MinBy(thrown => Vector3.Distance(thrown.Transform.Position, walker.Transform.Position))
                ?? throw new BotFailedException($"{name}: the thrown {kind} is neither in the trunk nor lying anywhere");
            foreach (var step in BotWalking.To(bot, walker, Around(walker.Transform.Position, lying.Transform.Position), within: UseDistance))
                yield return step;
            foreach (var step in BotWalking.To(bot, walker, lying.Transform.Position, within: UseDistance))
                yield return step;
            while (Hands().ActiveObjectInfo?.Id != kind)
            {
                foreach (var step in BotWalking.ClickPoint(bot, walker, lying.Interactable!))
                    yield return step;
            }
            foreach (var step in WalkToTrunk(bot, walker, car, hold, UseDistance))
                yield return step;
        }
        bot.Begin($"{name}: loading the good at the trunk");
        while (hold.TrunkInteractable is { IsOpened: false } lid)
        {
            foreach (var step in BotWalking.ClickPoint(bot, walker, lid))
                yield return step;
        }
        while (hold.LoadedCount == loaded)
        {
            foreach (var step in BotWalking.ClickPoint(bot, walker, hold.Interactable!))
                yield return step;
        }
    }

    /// <summary>From wherever the bot is to a point inside the warehouse, through the doorway.</summary>
    private static IEnumerable<object?> WalkInside(BotPlayer bot, FirstPersonCharacter walker, WarehouseBuilding building, Vector3 point, string name)
    {
        var door = building.Door?.Transform ?? throw new BotFailedException($"{name}: the warehouse has no door");
        var outside = door.Position + door.Forward * DoorClearance;
        var inside = door.Position - door.Forward * DoorClearance;
        var path = new List<Vector3>();
        if (Vector3.Dot(walker.Transform.Position - door.Position, door.Forward) > 0f)
            path.AddRange([Around(walker.Transform.Position, outside), outside, inside]);
        path.Add(point + door.Forward * UseDistance);
        foreach (var step in BotWalking.Through(bot, walker, path))
            yield return step;
    }

    /// <summary>From inside the warehouse out through the doorway to the spot behind the trunk.</summary>
    private static IEnumerable<object?> WalkOutside(BotPlayer bot, FirstPersonCharacter walker, WarehouseBuilding building, MyCarController car, CarCargoHandler hold, float distance)
    {
        var door = building.Door!.Transform;
        foreach (var step in BotWalking.Through(bot, walker, [door.Position - door.Forward * DoorClearance, door.Position + door.Forward * DoorClearance]))
            yield return step;
        foreach (var step in WalkToTrunk(bot, walker, car, hold, distance))
            yield return step;
    }

    /// <summary>To the spot <paramref name="distance"/> behind the load point, round the car if it stands in the way.</summary>
    private static IEnumerable<object?> WalkToTrunk(BotPlayer bot, FirstPersonCharacter walker, MyCarController car, CarCargoHandler hold, float distance)
    {
        var back = -car.Transform.Forward with { Y = 0f };
        var spot = hold.Interactable!.Transform.Position + Vector3.Normalize(back) * distance;
        foreach (var step in BotWalking.Through(bot, walker, [Around(walker.Transform.Position, spot), spot]))
            yield return step;
    }

    /// <summary>A spot beside the player's car on the way from <paramref name="from"/> to <paramref name="to"/> when the straight way crosses it, else <paramref name="to"/>.</summary>
    private static Vector3 Around(Vector3 from, Vector3 to)
    {
        if (PlayerController.Instance?.ActiveCar is not { } car || car.GetComponent<CarCargoHandler>()?.Interactable is not { } loadPoint)
            return to;
        var centre = car.Transform.Position with { Y = from.Y };
        var radius = BotHands.FlatDistance(loadPoint.Transform.Position, centre) + CarClearance;
        var way = (to - from) with { Y = 0f };
        if (way.LengthSquared() < 1e-4f)
            return to;
        var along = Vector3.Normalize(way);
        var t = Math.Clamp(Vector3.Dot(centre - from, along), 0f, way.Length());
        var closest = from + along * t;
        var offset = (closest - centre) with { Y = 0f };
        if (offset.Length() >= radius)
            return to;
        var side = offset.LengthSquared() > 1e-4f ? Vector3.Normalize(offset) : new Vector3(-along.Z, 0f, along.X);
        return centre + side * radius;
    }

    private static FirstPersonCharacter Walker(string name) =>
        PlayerController.Instance?.FpsPlayer ?? throw new BotFailedException($"{name}: the player has no walking body");

    private static PickableViewController Hands() => PlayerController.Instance!.PickableViews;

    private static MainPanel? Hud() => UiManager.Instance?.MainPanel;
}
