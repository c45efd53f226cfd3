namespace Curbside.Game.Jobs.Warehouse;

public enum WarehouseOrderState
{
    /// <summary>Made, not yet started.</summary>
    New,

    /// <summary>Goods are being carried to the car.</summary>
    Loading,

    /// <summary>Every good is in; on the way to the delivery point.</summary>
    Driving,

    Delivered,
    Stopped,
}
