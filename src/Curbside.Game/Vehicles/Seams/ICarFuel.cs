namespace Curbside.Game.Vehicles.Seams;

/// <summary>A car's fuel gauge handler, on the car's root object; it refreshes the gauge only while the player drives.</summary>
public interface ICarFuel
{
    float TankCapacity { get; }

    float FuelAmount { get; }

    /// <summary>What the tank still takes: capacity less what is in it.</summary>
    float ToFill { get; }

    void OnPlayerEnterCar(bool enter);

    /// <summary>Pours fuel in (or takes it out), kept within the tank, and starts a stopped engine.</summary>
    void AddFuel(float amount);

    /// <summary>Fills the tank to the brim at once and starts the engine.</summary>
    void FillUp();
}
