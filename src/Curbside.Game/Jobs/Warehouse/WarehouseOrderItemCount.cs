using Curbside.Game.Core.Data;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>How many units of one good an order holds and how many of them are still to be loaded.</summary>
public readonly record struct WarehouseOrderItemCount(WarehouseItemSO ItemInfo, int LeftCount, int TotalCount);
