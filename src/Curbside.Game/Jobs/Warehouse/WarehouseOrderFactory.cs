using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>Makes delivery orders: how many goods and which, to which point, for what reward.</summary>
public sealed class WarehouseOrderFactory : Component
{
    public const int DefaultOrderCountPerType = 2;

    /// <summary>Offers per cargo class in one list.</summary>
    public int OrderCountPerType { get; internal set; } = DefaultOrderCountPerType;

    /// <summary>Every cargo class, in the order the list shows them.</summary>
    public CarCargoTypeSO[] CargoInfos { get; internal set; } = [];

    /// <summary>Every kind of good.</summary>
    public WarehouseItemSO[] ItemInfos { get; internal set; } = [];

    public OrderRewardRule RewardRule { get; internal set; } = OrderRewardRule.Default;

    /// <summary>The offers of one visit: <see cref="OrderCountPerType"/> for each cargo class, to points drawn from <paramref name="availablePoints"/>.</summary>
    public WarehouseOrder[] CreateOrderList(WarehouseBuilding warehouse, IReadOnlyList<WarehouseDeliveryPoint> availablePoints)
    {
        if (availablePoints.Count == 0)
            return [];
        var orders = new List<WarehouseOrder>(CargoInfos.Length * OrderCountPerType);
        foreach (var cargo in CargoInfos)
        {
            for (var i = 0; i < OrderCountPerType; i++)
                orders.Add(CreateOrder(cargo, warehouse, availablePoints[Random.Range(0, availablePoints.Count)]));
        }
        return [.. orders];
    }

    public WarehouseOrder CreateOrder(CarCargoTypeSO cargoType, WarehouseBuilding warehouse, WarehouseDeliveryPoint deliveryPoint)
    {
        var size = Random.Range(cargoType.MinOrder, cargoType.Capacity + 1);
        var goods = new WarehouseItemSO[ItemInfos.Length == 0 ? 0 : size];
        for (var i = 0; i < goods.Length; i++)
            goods[i] = ItemInfos[Random.Range(0, ItemInfos.Length)];
        var distance = Vector3.Distance(warehouse.Position, deliveryPoint.Position);
        var reward = RewardRule.Reward(RewardRule.Base(goods.Length, distance, PlayerData.WarehouseExpLevel), Random.Value);
        return new WarehouseOrder(cargoType, warehouse, deliveryPoint, reward, goods, ItemInfos);
    }
}
