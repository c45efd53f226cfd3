/*
 * Plays one warehouse job from start to finish as a player would: take an offer at the desk, carry
 * each unit to the trunk, drive to the point, close the result and go on to the next order. At
 * each stage it compares the order's state with what the City shows, such as pallet markers,
 * clipboard, hints, arrow and HUD buttons. The steps depend on each other, so an early failure
 * hides the later checks.
 */
using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Jobs.Warehouse;

public sealed class WarehouseOrderTests
{
    /// <summary>
    /// Accepts only digits and a leading sign, whatever the machine's culture. A total shown with
    /// spaces, separators or a currency sign makes the parse throw.
    /// </summary>
    private static int Parse(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    [Fact]
    public void A_delivery_from_the_desk_to_the_point_lights_the_pallets_fills_the_slots_and_pays_what_the_panel_shows()
    {
        using var city = WarehouseCity.Start();
        Assert.Same(city.Building, city.Warehouse.LitWarehouse);
        var order = city.TakeFittingOrder();
        Assert.Equal(WarehouseOrderState.Loading, order.State);
        Assert.True(city.Warehouse.IsOrderActive);
        Assert.Same(city.City.Car, order.Car);
        foreach (var pallet in city.Building.Pallets)
            Assert.Equal(order.Items.Contains(pallet.ItemInfo!), pallet.Marker!.SceneObject.ActiveSelf);
        var clipboard = WarehouseInHandsList.Of(city.City.Player)!;
        Assert.Same(clipboard.PickableViewInfo, city.City.Player.PickableViews.ActiveObjectInfo);
        var shownRowTops = clipboard.Rows.Where(row => row.SceneObject.ActiveSelf).Select(row => row.GetComponent<UiRect>()!.AnchoredPosition.Y);
        // Rows close up without gaps: the goods in the order, each counted once, take slots 0, 1,
        // 2 and so on, each one RowPitch further from FirstRowTop. Rows of goods not ordered are
        // hidden and take no slot.
        Assert.Equal(order.Items.Distinct().Select((_, slot) => clipboard.FirstRowTop + slot * clipboard.RowPitch), shownRowTops);
        Assert.True(city.Hud.CancelWarehouseOrderButton!.SceneObject.ActiveSelf);
        Assert.Equal(LocalizationManager.GetText("hintLoadAllCargoInCar"), city.Hud.TaskHintBlock!.Text!.Text);

        var first = order.Items[0];
        city.CarryAndLoad(first);
        Assert.Equal(1, city.Hold.LoadedCount);
        Assert.Equal(first.PickableObjectInfo.Id, city.Hold.CargoSlots[0].ActiveObjectInfo!.Id);
        Assert.Same(clipboard.PickableViewInfo, city.City.Player.PickableViews.ActiveObjectInfo);
        var row = clipboard.Rows.Single(row => row.ItemInfo == first);
        var units = order.Items.Count(item => item == first);
        // A loaded unit stays visible in its row and is only marked done, from the end backwards.
        // With 2 units and 1 loaded, both entries show and the one at index 1 is done.
        Assert.Equal(units, row.Entries.Count(entry => entry.SceneObject.ActiveSelf));
        Assert.True(row.Entries[units - 1].IsDone, "the last unit of the row is crossed out first");

        // Items has one entry per unit, so a good ordered twice is fetched twice. The first unit
        // is already in the hold, and loading the last one switches the order to Driving.
        foreach (var item in order.Items.Skip(1).ToList())
            city.CarryAndLoad(item);
        Assert.Equal(WarehouseOrderState.Driving, order.State);
        Assert.Equal(order.Size, city.Hold.LoadedCount);
        Assert.All(city.Building.Pallets, pallet => Assert.False(pallet.Marker!.SceneObject.ActiveSelf));
        Assert.Null(city.City.Player.PickableViews.ActiveObjectInfo);
        Assert.True(order.EndPoint.Marker!.IsActive);
        Assert.Same(order.EndPoint.Marker.ArrowTarget, city.City.Player.Arrow.Target);
        Assert.Equal(LocalizationManager.GetText("taxiHintText") + " " + LocalizationManager.GetText(order.EndPoint.Info!.PointNameKey), city.Hud.TaskHintBlock.Text.Text);

        var money = PlayerData.Money;
        city.DriveInto(order.EndPoint);
        Assert.Equal(WarehouseOrderState.Delivered, order.State);
        Assert.True(city.Result.IsShown);
        Assert.Equal(0f, city.City.Game.Runtime.Clock.TimeScale);
        // The first delivery has no combo and no damage, so the full reward is paid, and the
        // balance, the experience and the panel's total must all agree on it.
        Assert.Equal(money + order.Reward, PlayerData.Money);
        Assert.Equal(order.Reward, PlayerData.GetTotalWarehouseExp());
        Assert.Equal(order.Reward, Parse(city.Result.TotalText!.Text));
        Assert.Equal(0, city.Hold.LoadedCount);
        Assert.Null(city.City.Player.Arrow.Target);
        Assert.False(city.Hud.CancelWarehouseOrderButton.SceneObject.ActiveSelf);
        Assert.Null(city.Warehouse.LitWarehouse);

        // Proceed starts the clock again and activates another order at once, without a visit to
        // the desk, and raises the combo from 0 to 1.
        city.CloseResult(proceed: true);
        Assert.Equal(1f, city.City.Game.Runtime.Clock.TimeScale);
        var next = city.Warehouse.ActiveOrder!;
        Assert.NotSame(order, next);
        Assert.Equal(WarehouseOrderState.Loading, next.State);
        Assert.Equal(1, city.Warehouse.ComboIndex);
        Assert.Empty(city.City.Game.Runtime.Log.Problems);
    }
}
