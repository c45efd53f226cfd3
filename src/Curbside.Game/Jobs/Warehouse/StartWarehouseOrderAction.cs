using Curbside.Game.Core.Data;
using Curbside.Game.Story.Actions;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>Starts a scripted delivery from a warehouse to a delivery point in a car of a cargo size; whatever order runs is stopped first.</summary>
public sealed class StartWarehouseOrderAction : MyAction
{
    /// <summary>The place id of the warehouse.</summary>
    public string WarehouseId { get; internal set; } = "";

    /// <summary>The city point id of the delivery point.</summary>
    public string EndPointId { get; internal set; } = "";

    public CarCargoTypeSO? CarType { get; internal set; }

    public override void Play()
    {
        if (WarehouseManager.Instance is not { } manager || CarType == null)
            return;
        var warehouse = manager.Buildings.FirstOrDefault(building => building.PlaceId == WarehouseId);
        var endPoint = manager.DeliveryPoints.FirstOrDefault(point => point.Info?.Id == EndPointId);
        if (warehouse == null || endPoint == null)
        {
            Log.Error($"The story's order from the warehouse \"{WarehouseId}\" to \"{EndPointId}\" finds no such warehouse or delivery point in the scene; no order starts.");
            return;
        }
        manager.StartCustomOrder(warehouse, endPoint, CarType);
    }
}
