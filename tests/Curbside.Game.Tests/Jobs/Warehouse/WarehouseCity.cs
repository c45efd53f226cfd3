using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Services;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Tests.Jobs.Warehouse;

/// <summary>The real City for the warehouse job: the player and the start car brought to a warehouse, with ways to take orders, carry goods and drive into points.</summary>
internal sealed class WarehouseCity : IDisposable
{
    private WarehouseCity(PlayerCity city) => City = city;

    public PlayerCity City { get; }

    public WarehouseManager Warehouse => WarehouseManager.Instance!;

    public MainPanel Hud => UiManager.Instance!.MainPanel!;

    public WarehouseBuilding Building => Warehouse.Buildings[0];

    public CarCargoHandler Hold => City.Car.GetComponent<CarCargoHandler>()!;

    public WarehouseOrderListPanel List => Warehouse.OrderListPanel!;

    public WarehouseOrderCompletePanel Result => Warehouse.OrderCompletePanel!;

    public IReadOnlyList<WarehouseItemSO> Goods => Warehouse.ItemInfos;

    /// <summary>Adverts are off, so none covers the panels; the car waits in the first warehouse's bay and the player stands at its desk.</summary>
    /// <param name="prepare">Changes the saved progress, such as the story's stage, before the City is built.</param>
    public static WarehouseCity Start(Action<Runtime>? prepare = null)
    {
        var city = new WarehouseCity(PlayerCity.Start(prepare: prepare));
        city.ToTheDesk();
        return city;
    }

    /// <summary>Leaves the City and comes back, as a restart resumes the saved stage, and goes to the desk again.</summary>
    public void Reload()
    {
        City.Game.Runtime.Scenes.LoadNow("City");
        RunFrames(30);
        ToTheDesk();
    }

    private void ToTheDesk()
    {
        AdsManager.Instance!.SkipAds = true;
        ParkAtWarehouse(City.Car);
        WalkTo(DeskPoint.Transform.Position + Building.Transform.Forward * 1.5f);
    }

    public VisualInteractable DeskPoint => Building.EntryPoint!.GetComponent<VisualInteractable>()!;

    public void RunFrames(int frames = 1) => City.Game.RunFrames(frames);

    /// <summary>The car in the bay before the first warehouse's door, trunk to the door.</summary>
    public void ParkAtWarehouse(MyCarController car)
    {
        var marker = Building.SceneObject.Parent!.Transform;
        car.SetPositionAndRotation(marker.TransformPoint(new Vector3(0f, 0.3f, 7f)), marker.Rotation);
        car.StopCar();
        RunFrames(4);
    }

    public void WalkTo(Vector3 position)
    {
        City.Player.TeleportPlayer(position + Vector3.UnitY * 0.1f, City.Player.PlayerTransform.Rotation);
        RunFrames(3);
    }

    /// <summary>Uses the desk and takes the first offer that fits the car.</summary>
    public WarehouseOrder TakeFittingOrder(Func<WarehouseOrder, bool>? which = null)
    {
        DeskPoint.Interact();
        RunFrames(2);
        Assert.True(List.SceneObject.ActiveSelf, "the order list opens at the desk");
        var entry = List.Entries.First(entry => entry.SceneObject.ActiveSelf && entry.AcceptButton!.SceneObject.ActiveSelf && (which?.Invoke(entry.Order!) ?? true));
        Press(entry.AcceptButton);
        return Warehouse.ActiveOrder!;
    }

    public void Press(UiButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " is not shown");
        if (City.Game.Runtime.Input.CursorLocked)
        {
            // Escape frees the cursor, as a player does before clicking on the HUD.
            City.Game.Host.Input.Press(KeyboardKey.Escape);
            RunFrames(2);
        }
        City.Game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        RunFrames(2);
    }

    public WarehousePallet PalletOf(WarehouseItemSO item) => Building.Pallets.Single(pallet => pallet.ItemInfo == item);

    /// <summary>Takes a unit from the good's pallet and loads it at the open trunk.</summary>
    public void CarryAndLoad(WarehouseItemSO item)
    {
        PalletOf(item).Interactable!.Interact();
        OpenTrunk();
        Hold.Interactable!.Interact();
        RunFrames(1);
    }

    /// <summary>Puts the good in the hands and uses the load point at the open trunk.</summary>
    public void Load(WarehouseItemSO item)
    {
        City.Player.PickableViews.Show(item.PickableObjectInfo);
        OpenTrunk();
        Hold.Interactable!.Interact();
        RunFrames(1);
    }

    public void OpenTrunk()
    {
        if (!Hold.TrunkInteractable!.IsOpened)
            Hold.TrunkInteractable.Open(true);
    }

    public void LoadAll(WarehouseOrder order)
    {
        foreach (var item in order.Items.ToList())
            CarryAndLoad(item);
    }

    public void DriveInto(WarehouseDeliveryPoint point, MyCarController? car = null)
    {
        car ??= City.Car;
        if (!City.Player.IsPlayerInCar)
        {
            City.Player.EnterCarForced(car, ownCar: true);
            RunFrames(2);
        }
        car.SetPositionAndRotation(point.Marker!.Transform.Position + Vector3.UnitY * 0.3f, point.Marker.Transform.Rotation);
        car.StopCar();
        RunFrames(4);
    }

    /// <summary>Clicks through the result: the experience block, then the money block's Quit or Proceed.</summary>
    public void CloseResult(bool proceed)
    {
        CloseResultLevelBlock();
        Press(proceed ? Result.ProceedButton : Result.QuitButton);
    }

    /// <summary>A click ends the climb, the next one closes the experience block.</summary>
    public void CloseResultLevelBlock()
    {
        for (var click = 0; click < 3 && Result.LevelBlock!.SceneObject.ActiveSelf; click++)
            Press(Result.LevelBlock.SkipButton);
        Assert.False(Result.LevelBlock!.SceneObject.ActiveSelf, "two clicks close the experience block");
    }

    public void Dispose() => City.Dispose();
}
