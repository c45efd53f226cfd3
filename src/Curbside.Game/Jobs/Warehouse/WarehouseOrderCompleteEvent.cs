/*
 * Passes the warehouse manager's completed-delivery event on to this component's own Activate,
 * from the first frame until it is destroyed.
 */
using Curbside.Game.Story.Events;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>A scene event that fires on every completed delivery.</summary>
public sealed class WarehouseOrderCompleteEvent : SimpleEvent
{
    /// <summary>
    /// Remembered so that unsubscribing reaches the same manager even if Instance has changed.
    /// </summary>
    private WarehouseManager? _manager;

    protected override void OnFirstFrame()
    {
        _manager = WarehouseManager.Instance;
        if (_manager != null)
            _manager.OrderCompleteEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (_manager != null)
            _manager.OrderCompleteEvent -= Activate;
    }
}
