/*
 * Links an assigned interaction point to the location manager, which is asked to enter the
 * location by its Id when the point is used.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Locations;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Player.Props;

/// <summary>A door whose interaction point takes the walking player into another location.</summary>
public sealed class LocationDoor : Component
{
    internal IInteractable? Interactable { get; set; }

    internal LocationSO? LocationInfo { get; set; }

    protected override void OnFirstFrame()
    {
        if (Interactable == null || LocationInfo == null)
        {
            Log.Error($"The door '{Name}' needs an interaction point and a location.");
            return;
        }
        // Reached only with both set, which the handler's unchecked use of LocationInfo relies on.
        Interactable.InteractionEvent += OnDoorUsed;
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing.
        if (Interactable != null)
            Interactable.InteractionEvent -= OnDoorUsed;
    }

    private void OnDoorUsed() => LocationManager.Instance?.EnterLocation(LocationInfo!.Id);
}
