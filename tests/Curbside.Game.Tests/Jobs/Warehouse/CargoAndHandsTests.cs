/*
 * Runs the car's cargo hold and the player's hands in a real City, one fresh WarehouseCity per
 * test, disposed when the test ends. Goods reach the hold by two paths: used from the hands at its
 * load point, or thrown as a body into the trunk's detector. Both end in LoadedCount, while a
 * refused good stays in the hands or lies in the street. The hands are checked through the kind
 * they report, the one view they show and the HandsFreeEvent they raise. Frames must run after an
 * action before its effects are read.
 */
using System.Numerics;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Localisation;
using Curbside.Game.Player.Carrying;

namespace Curbside.Game.Tests.Jobs.Warehouse;

public sealed class CargoAndHandsTests
{
    /// <summary>
    /// Looks the kind up in the game's own content, so the tests use real views and drop templates.
    /// The null is only suppressed, so an id missing from the content comes back as null and fails
    /// later, where the kind is used.
    /// </summary>
    private static PickableObjectSO Kind(WarehouseCity city, string id) =>
        city.City.Scene.Runtime.Scenes.Persistent.GetRequiredService<GameContent>().PickableObjects.Find(id)!;

    [Fact]
    public void The_hold_takes_only_what_is_still_needed_while_a_slot_is_free_and_keeps_its_first_list()
    {
        using var city = WarehouseCity.Start();
        var (box, crate, other) = (city.Goods[0], city.Goods[1], city.Goods[2]);
        var hold = city.Hold;
        hold.Enable([box, box, box, crate]);
        // The second list must be ignored while the first is in force. If it replaced or extended
        // the first, the later load of the third good would be accepted and show up in the loaded
        // list.
        hold.Enable([other]);
        city.OpenTrunk();
        city.RunFrames(1);
        var loaded = new List<WarehouseItemSO>();
        hold.ItemLoadedEvent += loaded.Add;

        city.Load(crate);
        // The list asks for one crate, so this second one is refused although three slots are
        // still free. It stays in the hands and the tip explains why.
        city.Load(crate);
        Assert.Equal(crate.PickableObjectInfo, city.City.Player.PickableViews.ActiveObjectInfo);
        Assert.Equal(LocalizationManager.GetText(CarCargoHandler.NoSuchCargoItemNeededKey), city.Hud.TipBlock!.Text!.Text);
        city.Load(other);
        Assert.Equal([crate], loaded);

        foreach (var _ in Enumerable.Range(0, 3))
            city.Load(box);
        Assert.Equal(4, hold.LoadedCount);
        Assert.Empty(hold.ItemsLeft);
        // Slots fill in the order of loading, not in the order of the list: the crate was listed
        // last but went in first, so it holds the first slot.
        Assert.Equal([crate.PickableObjectInfo.Id, box.PickableObjectInfo.Id, box.PickableObjectInfo.Id, box.PickableObjectInfo.Id],
            hold.CargoSlots.Select(slot => slot.ActiveObjectInfo!.Id));
    }

    [Fact]
    public void A_hold_with_fewer_slots_than_goods_refuses_once_every_slot_shows_and_the_lid_does_nothing_while_idle()
    {
        using var city = WarehouseCity.Start();
        var hold = city.Hold;
        city.OpenTrunk();
        city.RunFrames(1);
        Assert.True(hold.Interactable!.IsDisabled, "an idle hold's load point stays shut with the trunk open");
        var good = city.Goods[0];
        // One good more than there are slots, so that the free slots run out before the needed
        // goods do. The refusal can then only come from the full hold.
        hold.Enable([.. Enumerable.Repeat(good, hold.CargoSlots.Count + 1)]);
        Assert.False(hold.Interactable.IsDisabled);
        // The bound is inclusive, which makes one attempt more than there are slots. With 4 slots
        // that is 5 attempts: 4 load, and the fifth leaves one item due and the good still in the
        // hands.
        for (var i = 0; i <= hold.CargoSlots.Count; i++)
            city.Load(good);
        Assert.Equal(hold.CargoSlots.Count, hold.LoadedCount);
        Assert.Single(hold.ItemsLeft);
        Assert.Equal(good.PickableObjectInfo, city.City.Player.PickableViews.ActiveObjectInfo);
        hold.TrunkInteractable!.Open(false);
        Assert.True(hold.Interactable.IsDisabled, "a closed trunk takes nothing");
        hold.Disable();
        Assert.Equal(0, hold.LoadedCount);
    }

    [Fact]
    public void A_good_thrown_into_the_trunk_is_loaded_and_one_that_misses_lies_there_to_be_picked_up()
    {
        using var city = WarehouseCity.Start();
        var order = city.TakeFittingOrder();
        var hold = city.Hold;
        var item = order.Items[0];
        var player = city.City.Player;
        var throwing = player.GetComponent<ThrowController>()!;

        city.PalletOf(item).Interactable!.Interact();
        Assert.True(city.Hud.ThrowButton!.SceneObject.ActiveSelf);
        // Let go above the open deck, it drops into the trunk's volume.
        var (force, torque) = (throwing.ThrowForce, throwing.ThrowTorque);
        (throwing.ThrowForce, throwing.ThrowTorque) = (Vector3.Zero, Vector3.Zero);
        // With force and torque at zero only the fall moves the good, so the landing does not
        // depend on the player's aim. The old values are kept for the second throw.
        throwing.SpawnPoint!.Transform.Position = hold.ThrowDetector!.Transform.Position + Vector3.UnitY * 1.5f;
        city.Press(city.Hud.ThrowButton);
        Assert.True(city.City.Game.Host.RunUntil(() => hold.LoadedCount == 1, 120), "the good lands in the trunk");
        // Loading uses up the thrown body, so no loose object remains, and the hands go back to
        // the order's clipboard.
        Assert.Empty(city.City.Scene.FindAll<PickableObject>());
        Assert.Same(WarehouseInHandsListOf(city), player.PickableViews.ActiveObjectInfo);

        var next = order.Items[1];
        city.PalletOf(next).Interactable!.Interact();
        (throwing.ThrowForce, throwing.ThrowTorque) = (force, torque);
        // Thrown from the warehouse door with its normal force, this good misses the trunk. The
        // two seconds let it come to lie before the count is read, which must still be 1.
        throwing.SpawnPoint.Transform.Position = city.Building.Door!.Transform.Position + Vector3.UnitY * 1f;
        // The key throws as the button does: a walking player's mouse is busy looking.
        city.City.Game.Host.Input.Press(ThrowController.ThrowKey);
        city.RunFrames(1);
        city.City.RunSeconds(2f);
        var lying = Assert.Single(city.City.Scene.FindAll<PickableObject>());
        Assert.Equal(next.PickableObjectInfo.Id, lying.Info!.Id);
        Assert.Equal(1, hold.LoadedCount);
        lying.Interactable!.Interact();
        city.RunFrames(1);
        Assert.Equal(next.PickableObjectInfo.Id, player.PickableViews.ActiveObjectInfo!.Id);
        Assert.False(lying.IsAlive);
    }

    private static PickableObjectSO? WarehouseInHandsListOf(WarehouseCity city) =>
        Curbside.Game.Jobs.Warehouse.Panels.WarehouseInHandsList.Of(city.City.Player)!.PickableViewInfo;

    [Fact]
    public void The_hands_hold_one_thing_announce_every_change_and_show_the_throw_button_only_for_droppable_kinds()
    {
        using var city = WarehouseCity.Start();
        var hands = city.City.Player.PickableViews;
        var events = new List<bool>();
        hands.HandsFreeEvent += events.Add;
        var (box, tyre, phone) = (Kind(city, "box-small"), Kind(city, "tyre"), Kind(city, "phone"));

        hands.HideAll();
        hands.Show(box);
        hands.Show(tyre);
        Assert.Equal(tyre, hands.ActiveObjectInfo);
        Assert.Single(hands.ViewsHolder!.GetComponentsInChildren<PickableView>(), view => view.SceneObject.ActiveSelf);
        // The hands hold the tyre by now, so hiding the box must neither empty them nor raise an
        // event. The list below therefore stops at three entries: one from HideAll and one from
        // each Show.
        hands.Hide(box);
        Assert.Equal(tyre, hands.ActiveObjectInfo);
        Assert.True(city.Hud.ThrowButton!.SceneObject.ActiveSelf);
        Assert.Equal([true, false, false], events);

        // A kind with no view leaves the hands showing nothing and still reporting the last kind.
        hands.Show(new PickableObjectSO("unknown", null));
        Assert.Equal(tyre, hands.ActiveObjectInfo);
        Assert.DoesNotContain(hands.ViewsHolder.GetComponentsInChildren<PickableView>(), view => view.SceneObject.ActiveSelf);
        Assert.Contains(city.City.Game.Runtime.Log.Problems, line => line.Contains("View not found for pickable object id unknown", StringComparison.Ordinal));
        // The story's phone is carried but has no body to throw.
        hands.Show(phone);
        Assert.False(city.Hud.ThrowButton.SceneObject.ActiveSelf, "a kind without a drop template cannot be thrown");
        hands.HideAll();
        hands.HideAll();
        // The unknown kind and the phone add a single false between them, and each HideAll adds a
        // true, the second one even though the hands are already empty. Listeners must cope with a
        // repeated value.
        Assert.Equal([true, false, false, false, true, true], events);
    }
}
