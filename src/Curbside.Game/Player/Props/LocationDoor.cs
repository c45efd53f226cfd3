using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Locations;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Player.Props;

/// <summary>A door whose interaction point takes the walking player into another location.</summary>
public sealed class LocationDoor : Component
{
    private IInteractable? _interactable;
    private LocationSO? _locationInfo;

    internal IInteractable? Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    internal LocationSO? LocationInfo
    {
        get => _locationInfo;
        set => _locationInfo = value;
    }

    protected override void OnFirstFrame()
    {
        if (_interactable == null || _locationInfo == null)
        {
            Log.Error($"The door '{Name}' needs an interaction point and a location.");
            return;
        }
        _interactable.InteractionEvent += OnDoorUsed;
    }

    protected override void OnDestroyed()
    {
        if (_interactable != null)
            _interactable.InteractionEvent -= OnDoorUsed;
    }

    private void OnDoorUsed() => LocationManager.Instance?.EnterLocation(_locationInfo!.Id);
}
