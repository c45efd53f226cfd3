namespace Curbside.Game.Core.Data;

/// <summary>A kind of warehouse goods, carried as the pickable kind it names.</summary>
public sealed record WarehouseItemSO(string Id, PickableObjectSO PickableObjectInfo, string Icon) : IContentRecord;
