using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Taxi;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>Where the goods of an order go: a named city point with a drive-in marker.</summary>
public sealed class WarehouseDeliveryPoint : Component
{
    public CityPointSO? Info { get; internal set; }

    public TargetMarker? Marker { get; internal set; }

    public Vector3 Position => Transform.Position;

    public TargetMarker? Enable(Action enterCallback)
    {
        Marker?.Enable(enterCallback);
        return Marker;
    }

    public void Disable() => Marker?.Disable();
}
