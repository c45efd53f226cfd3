/*
 * Follows a warehouse order through loading, driving, delivery and stopping, and checks what the
 * rest of the City does at each step. Orders come from the desk, from a script through
 * StartCustomOrder, or straight from the Activate helper when a test needs exact goods. EndEvent
 * carries the outcome, with false for an order that was stopped. Money and experience live in the
 * static PlayerData, so payments are measured against a balance read just before. The last part
 * checks at what distance a warehouse is lit.
 */
using System.Numerics;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Jobs.Warehouse;

public sealed class WarehouseLifecycleTests
{
    /// <summary>An order of the given goods on its own, away from the dispatcher's offers, to the first delivery point.</summary>
    private static WarehouseOrder Activate(WarehouseCity city, params WarehouseItemSO[] goods)
    {
        // Switched off before the order is made, so the manager does not run offers of its own
        // beside it. The order therefore has to be driven directly, and the manager's ActiveOrder
        // is not used in tests that call this.
        city.Warehouse.SetActive(false);
        var order = new WarehouseOrder(city.City.Car.CarInfo!.CargoInfo, city.Building, city.Warehouse.DeliveryPoints[0], 500, goods, [.. city.Goods]);
        order.Activate();
        city.RunFrames(1);
        return order;
    }

    [Fact]
    public void Two_units_of_a_good_keep_its_pallet_lit_until_both_are_in_and_the_counts_follow()
    {
        using var city = WarehouseCity.Start();
        var (a, b) = (city.Goods[0], city.Goods[1]);
        var order = Activate(city, a, a, b);
        city.CarryAndLoad(a);
        Assert.True(city.PalletOf(a).IsActive, "one unit of A is still to come");
        Assert.True(city.PalletOf(b).IsActive);
        // The counts cover the whole catalogue in its own order, not just the goods ordered. After
        // one of two units of A is loaded, A reads 1 left of 2, B 1 of 1, and the rest 0 of 0.
        var counts = order.GetItemsCount();
        Assert.Equal(city.Goods.Count, counts.Length);
        Assert.Equal(new WarehouseOrderItemCount(a, 1, 2), counts[0]);
        Assert.Equal(new WarehouseOrderItemCount(b, 1, 1), counts[1]);
        Assert.All(counts.Skip(2), count => Assert.Equal((0, 0), (count.LeftCount, count.TotalCount)));
        city.CarryAndLoad(a);
        Assert.False(city.PalletOf(a).IsActive);
        Assert.Equal(WarehouseOrderState.Loading, order.State);
    }

    [Fact]
    public void Stopping_while_loading_clears_the_slots_pallets_marker_and_hands_and_ends_once_unpaid()
    {
        using var city = WarehouseCity.Start();
        var order = city.TakeFittingOrder();
        city.CarryAndLoad(order.Items[0]);
        // Taking a second good without loading it leaves the hands full and one slot filled when
        // the order is cancelled, so the clean-up of both is really tested.
        city.PalletOf(order.Items[1]).Interactable!.Interact();
        var ends = new List<bool>();
        order.EndEvent += ends.Add;
        var money = PlayerData.Money;

        city.Press(city.Hud.CancelWarehouseOrderButton);

        Assert.Equal([false], ends);
        Assert.Equal(WarehouseOrderState.Stopped, order.State);
        Assert.Equal(0, city.Hold.LoadedCount);
        Assert.All(city.Building.Pallets, pallet => Assert.False(pallet.IsActive));
        Assert.DoesNotContain(city.Hud.MarkersController!.Markers, marker => marker.IsActive && marker.Target == city.Building.OverlayMarkerTarget);
        Assert.Null(city.City.Player.PickableViews.ActiveObjectInfo);
        Assert.False(city.Hud.CancelWarehouseOrderButton!.SceneObject.ActiveSelf);
        Assert.False(city.Warehouse.IsOrderActive);
        Assert.Equal(0, city.Warehouse.ComboIndex);
        Assert.Equal(money, PlayerData.Money);
        // Stopping an order that has already ended must do nothing: a second EndEvent would make
        // listeners clean up twice.
        order.Stop();
        Assert.Single(ends);
        // The warehouse is lit again only after the City has run on, ready for the next order.
        city.RunFrames(2);
        Assert.Same(city.Building, city.Warehouse.LitWarehouse);
    }

    [Fact]
    public void Damage_costs_nothing_while_loading_and_its_share_of_fifty_on_the_drive()
    {
        using var city = WarehouseCity.Start();
        var order = city.TakeFittingOrder();
        // Even a full-strength hit is free here, because the order is still loading. The same call
        // starts to cost once the last good is in and the state is Driving.
        city.Warehouse.OnCarDamage(order, 1f);
        Assert.Equal(0, order.Penalty);
        city.LoadAll(order);
        city.Warehouse.OnCarDamage(order, 0.5f);
        city.Warehouse.OnCarDamage(order, 0.99f);
        // Each hit costs its strength times 50 with the fraction dropped, and the hits add up: 0.5
        // gives 25, 0.99 gives 49.5 and so 49, together 74. The notification shows just the latest
        // hit.
        Assert.Equal(25 + 49, order.Penalty);
        Assert.Equal(LocalizationManager.GetText("penaltyNotification") + " -49", city.Hud.PenaltyNotification!.Text!.Text);
        var money = PlayerData.Money;
        city.DriveInto(order.EndPoint);
        Assert.Equal(money + order.Reward - 74, PlayerData.Money);
        // Experience grows by the money paid after the penalty, not by the full reward.
        Assert.Equal(order.Reward - 74, PlayerData.GetTotalWarehouseExp());
    }

    [Fact]
    public void The_point_reached_on_foot_only_tips_and_another_car_than_the_loaded_one_delivers()
    {
        using var city = WarehouseCity.Start();
        var order = city.TakeFittingOrder();
        city.LoadAll(order);
        // The player arrives without a car, so the order must stay in Driving and only show the
        // tip.
        city.WalkTo(order.EndPoint.Marker!.Transform.Position);
        city.RunFrames(3);
        Assert.Equal(WarehouseOrderState.Driving, order.State);
        Assert.Equal(LocalizationManager.GetText("tipGetCarWithCargo"), city.Hud.TipBlock!.Text!.Text);

        // The goods are still in the first car. Delivery depends on the player driving a car into
        // the point, not on which car holds the cargo.
        var other = city.City.AddCar("sedan");
        city.DriveInto(order.EndPoint, other);
        Assert.Equal(WarehouseOrderState.Delivered, order.State);
        Assert.True(city.Result.IsShown);
    }

    [Fact]
    public void The_nearest_warehouse_is_lit_from_300_m_and_not_from_301_m()
    {
        using var city = WarehouseCity.Start();
        var building = city.Building;
        // A way out from the warehouse along which it stays the nearest one.
        var away = Enumerable.Range(0, 16).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 16f), 0f, MathF.Sin(i * MathF.Tau / 16f)))
            .First(way => city.Warehouse.Buildings.MinBy(other => Vector3.Distance(other.Position, building.Position + way * 301f)) == building);
        // The far spot comes first: the warehouse is lit from the start at the desk, so it has to
        // go out at 301 m and come on again at 300 m.
        foreach (var (distance, lit) in new[] { (301f, false), (300f, true) })
        {
            // The player's height counts: the spot is level with the building's own position.
            var spot = building.Position + away * distance;
            city.City.Player.TeleportPlayer(spot, Quaternion.Identity);
            city.RunFrames(3);
            var nearest = city.Warehouse.Buildings.MinBy(other => Vector3.Distance(other.Position, city.City.Player.PlayerTransform.Position));
            Assert.Same(building, nearest);
            // Measured again after the frames have run, since the player may have settled a
            // little. The test then fails openly if the real distance ended up on the wrong side
            // of the limit.
            var d = Vector3.Distance(building.Position, city.City.Player.PlayerTransform.Position);
            Assert.Equal(lit, city.Warehouse.LitWarehouse == building);
            Assert.True(lit ? d <= 300f : d > 300f, $"{d} m");
        }
    }

    [Fact]
    public void A_scripted_order_stops_the_running_one_first_and_starts_the_combo_again()
    {
        using var city = WarehouseCity.Start();
        var first = city.TakeFittingOrder();
        var ends = new List<bool>();
        first.EndEvent += ends.Add;
        city.Warehouse.StartCustomOrder(city.Building, city.Warehouse.DeliveryPoints[1], city.City.Car.CarInfo!.CargoInfo);
        // The running order ends as stopped, exactly once, before the scripted one becomes active.
        Assert.Equal([false], ends);
        var scripted = city.Warehouse.ActiveOrder!;
        Assert.NotSame(first, scripted);
        Assert.Same(city.Warehouse.DeliveryPoints[1], scripted.EndPoint);
        Assert.Equal(WarehouseOrderState.Loading, scripted.State);
        Assert.Equal(0, city.Warehouse.ComboIndex);
    }
}
