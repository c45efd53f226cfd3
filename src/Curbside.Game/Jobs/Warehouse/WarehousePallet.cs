using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>A pallet stacked with one good: lit while an order needs that good, and taking from it puts one unit in the player's hands.</summary>
public sealed class WarehousePallet : Component
{
    public WarehouseItemSO? ItemInfo { get; internal set; }

    /// <summary>The pallet's light, on while the pallet is live.</summary>
    public TaskMarker? Marker { get; internal set; }

    /// <summary>The take-one button.</summary>
    public VisualInteractable? Interactable { get; internal set; }

    public bool IsActive { get; private set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        Marker?.Enable(isActive);
        Interactable?.Disable(!isActive);
    }

    protected override void OnFirstFrame()
    {
        if (Interactable != null)
            Interactable.InteractionEvent += OnTaken;
        if (!IsActive)
            SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (Interactable != null)
            Interactable.InteractionEvent -= OnTaken;
    }

    private void OnTaken()
    {
        if (ItemInfo != null)
            PlayerController.Instance?.PickableViews.Show(ItemInfo.PickableObjectInfo);
    }
}
