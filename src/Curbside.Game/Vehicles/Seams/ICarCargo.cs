namespace Curbside.Game.Vehicles.Seams;

/// <summary>A car's warehouse cargo hold, on the car's root object.</summary>
public interface ICarCargo
{
    /// <summary>Goods loaded so far.</summary>
    int LoadedCount { get; }
}
