using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>Where the goods of an order go: a named city point with a drive-in marker.</summary>
public sealed class WarehouseDeliveryPoint : Component
{
    public CityPointSO? Info { get; internal set; }

    public TargetMarker? Marker { get; internal set; }

    /// <summary>A volume over the marker that the walking player sets off: the marker answers to cars only.</summary>
    public TriggerEvent? FootTrigger { get; internal set; }

    public Vector3 Position => Transform.Position;

    private Action? _enterCallback;

    public TargetMarker? Enable(Action enterCallback)
    {
        _enterCallback = enterCallback;
        Marker?.Enable(enterCallback);
        FootTrigger?.Enable(true);
        return Marker;
    }

    public void Disable()
    {
        _enterCallback = null;
        Marker?.Disable();
        FootTrigger?.Enable(false);
    }

    protected override void OnFirstFrame()
    {
        if (FootTrigger == null)
            return;
        FootTrigger.ActivationEvent += OnWalkedIn;
        FootTrigger.Enable(_enterCallback != null);
    }

    protected override void OnDestroyed()
    {
        if (FootTrigger != null)
            FootTrigger.ActivationEvent -= OnWalkedIn;
    }

    private void OnWalkedIn() => _enterCallback?.Invoke();
}
