namespace Curbside.Game.Vehicles.Seams;

/// <summary>A car's damage handler, on the car's root object: one normalised event per hard collision.</summary>
public interface ICarDamage
{
    event Action<float>? CarDamageEvent;
}
