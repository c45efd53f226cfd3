using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Player;
using Curbside.Game.Player.Carrying;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>
/// A car's trunk as a cargo hold: while an order uses it, it takes the goods the order still
/// needs, from the player's hands at the load point of the open trunk or thrown into the trunk,
/// and shows each loaded good in a slot of its own.
/// </summary>
public sealed class CarCargoHandler : Component, ICarCargo
{
    public const string NoSuchCargoItemNeededKey = "noSuchCargoItemNeeded";
    public const float TipSeconds = 2f;

    private readonly List<WarehouseItemSO> _itemsLeft = [];
    private PickableViewController[]? _cargoSlots;

    /// <summary>Raised once for every good loaded.</summary>
    public event Action<WarehouseItemSO>? ItemLoadedEvent;

    /// <summary>The load point at the trunk.</summary>
    public VisualInteractable? Interactable { get; internal set; }

    /// <summary>The trunk lid; the load point works only while it stands open.</summary>
    public RotateInteractable? TrunkInteractable { get; internal set; }

    /// <summary>The goods the hold knows; with none authored, every good of the warehouse job.</summary>
    public WarehouseItemSO[] CargoItemInfos
    {
        get => field.Length > 0 ? field : (WarehouseManager.Instance?.ItemInfos ?? []);
        internal set;
    } = [];

    /// <summary>The parent of the slot views.</summary>
    public SceneObject? PickableViewsHolder { get; internal set; }

    /// <summary>The trunk's throw-in volume.</summary>
    public CargoThrowDetector? ThrowDetector { get; internal set; }

    public SoundPlayer? LoadCargoSound { get; internal set; }

    public bool IsActive { get; private set; }

    /// <summary>Every slot, in the order the goods fill them.</summary>
    public IReadOnlyList<PickableViewController> CargoSlots => _cargoSlots ??= PickableViewsHolder?.GetComponentsInChildren<PickableViewController>(includeInactive: true).ToArray() ?? [];

    public int LoadedCount => CargoSlots.Count(slot => slot.ActiveObjectInfo != null);

    /// <summary>Goods still to load, one entry a unit.</summary>
    public IReadOnlyList<WarehouseItemSO> ItemsLeft => _itemsLeft;

    private static MainPanel? Hud => UiManager.Instance?.MainPanel;

    public void Enable(WarehouseItemSO[] itemsList)
    {
        if (IsActive)
            return;
        IsActive = true;
        ClearSlots();
        Interactable?.Disable(!(TrunkInteractable?.IsOpened ?? false));
        _itemsLeft.Clear();
        _itemsLeft.AddRange(itemsList);
        if (ThrowDetector != null)
            ThrowDetector.PickableObjectEnterEvent += OnThrownIn;
    }

    public void Disable()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Interactable?.Disable(true);
        ClearSlots();
        _itemsLeft.Clear();
        if (ThrowDetector != null)
            ThrowDetector.PickableObjectEnterEvent -= OnThrownIn;
    }

    /// <summary>All goods are in: the load point closes, the slots keep showing the goods.</summary>
    public void DisableInteractive() => Interactable?.Disable(true);

    protected override void OnFirstFrame()
    {
        if (TrunkInteractable != null)
            TrunkInteractable.OpenEvent += OnTrunkOpened;
        if (Interactable != null)
        {
            Interactable.InteractionEvent += OnLoadFromHands;
            Interactable.Disable(!IsActive || !(TrunkInteractable?.IsOpened ?? false));
        }
    }

    protected override void OnDestroyed()
    {
        if (TrunkInteractable != null)
            TrunkInteractable.OpenEvent -= OnTrunkOpened;
        if (Interactable != null)
            Interactable.InteractionEvent -= OnLoadFromHands;
        if (ThrowDetector != null)
            ThrowDetector.PickableObjectEnterEvent -= OnThrownIn;
    }

    private void OnTrunkOpened(bool isOpened)
    {
        if (IsActive)
            Interactable?.Disable(!isOpened);
    }

    private void OnLoadFromHands()
    {
        if (PlayerController.Instance is not { } player || player.PickableViews.ActiveObjectInfo is not { } kind || Good(kind) is not { } item)
            return;
        if (FreeSlotFor(item) is not { } slot)
        {
            Hud?.ShowTip(NoSuchCargoItemNeededKey, TipSeconds, fade: false);
            return;
        }
        player.PickableViews.HideAll();
        Load(item, slot);
        LoadCargoSound?.Play(false);
    }

    private void OnThrownIn(PickableObject thrown)
    {
        if (thrown.Info is not { } kind || Good(kind) is not { } item)
            return;
        if (FreeSlotFor(item) is not { } slot)
        {
            Hud?.ShowTip(NoSuchCargoItemNeededKey, TipSeconds, fade: false);
            return;
        }
        thrown.DestroyObject();
        Load(item, slot);
    }

    private void Load(WarehouseItemSO item, PickableViewController slot)
    {
        _itemsLeft.Remove(item);
        slot.Show(item.PickableObjectInfo);
        ItemLoadedEvent?.Invoke(item);
    }

    /// <summary>The good a carried kind stands for, if the hold knows it.</summary>
    private WarehouseItemSO? Good(PickableObjectSO kind) =>
        Array.Find(CargoItemInfos, item => string.Equals(item.PickableObjectInfo.Id, kind.Id, StringComparison.Ordinal));

    /// <summary>The first empty slot, when the order still needs the good.</summary>
    private PickableViewController? FreeSlotFor(WarehouseItemSO item)
    {
        var free = CargoSlots.FirstOrDefault(slot => !slot.IsShowing);
        return free != null && _itemsLeft.Contains(item) ? free : null;
    }

    private void ClearSlots()
    {
        foreach (var slot in CargoSlots)
            slot.HideAll();
    }
}
