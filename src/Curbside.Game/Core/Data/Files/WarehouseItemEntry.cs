namespace Curbside.Game.Core.Data.Files;

/// <summary>Warehouse goods as written in warehouse-items.json.</summary>
internal sealed class WarehouseItemEntry
{
    public string? Id { get; set; }

    public string? PickableObjectInfo { get; set; }

    public string? Icon { get; set; }
}
