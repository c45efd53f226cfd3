namespace Curbside.Game.Vehicles.Seams;

/// <summary>A car's fuel gauge handler, on the car's root object; it refreshes the gauge only while the player drives.</summary>
public interface ICarFuel
{
    void OnPlayerEnterCar(bool enter);
}
