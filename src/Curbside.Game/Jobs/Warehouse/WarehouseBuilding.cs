using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Story.Events;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>
/// A warehouse the player walks into: the entry point that asks for work, the pallets of goods
/// and the world marker over the door.
/// </summary>
public sealed class WarehouseBuilding : Component
{
    /// <summary>Fires when the player asks for work at the desk.</summary>
    public SimpleEvent? EntryPoint { get; internal set; }

    public WarehousePallet[] Pallets { get; internal set; } = [];

    /// <summary>Where the world marker of the warehouse is drawn.</summary>
    public SceneObject? OverlayMarkerTarget { get; internal set; }

    /// <summary>The middle of the doorway, its forward pointing out of the building.</summary>
    public SceneObject? Door { get; internal set; }

    /// <summary>The warehouse's name, for the hints and the bot's lines.</summary>
    public string? NameKey { get; internal set; }

    /// <summary>The id of the place the warehouse stands on; story orders name it.</summary>
    public string PlaceId { get; internal set; } = "";

    public Vector3 Position => Transform.Position;

    public void Enable(bool enable)
    {
        EnableEntryPoint(enable);
        if (!enable)
        {
            foreach (var pallet in Pallets)
                pallet.SetActive(false);
        }
        if (WarehouseManager.Instance is { IsWorkRequirementMet: true })
            EnableOverlayMarker(enable);
    }

    public void EnableEntryPoint(bool enable) => EntryPoint?.Enable(enable);

    /// <param name="guide">The running order sends the player here: the maps lead to the warehouse too.</param>
    public void EnableOverlayMarker(bool enable, bool guide = false)
    {
        if (OverlayMarkerTarget is not { } target)
            return;
        if (!enable)
            JobHud.HideMarker(target);
        else if (guide)
            JobHud.ShowTarget(target, WorldMarkerType.Warehouse, MapIconKind.Warehouse);
        else
            UiManager.Instance?.MainPanel?.MarkersController?.ShowMarker(target, WorldMarkerType.Warehouse, 0f);
    }

    /// <summary>Lights exactly the pallets whose good is among <paramref name="itemsLeft"/>.</summary>
    public void UpdatePallets(IReadOnlyCollection<WarehouseItemSO> itemsLeft)
    {
        foreach (var pallet in Pallets)
            pallet.SetActive(pallet.ItemInfo is { } item && itemsLeft.Contains(item));
    }

    protected override void OnFirstFrame()
    {
        if (EntryPoint != null)
            EntryPoint.ActivationEvent += OnEntered;
    }

    protected override void OnDestroyed()
    {
        if (EntryPoint != null)
            EntryPoint.ActivationEvent -= OnEntered;
    }

    private void OnEntered() => WarehouseManager.Instance?.OnWarehouseInteractableActivated(this);
}
