using Curbside.Engine.Core;

namespace Curbside.Game.Shop;

/// <summary>A stage with one model per car, of which one at a time is shown.</summary>
public sealed class GarageManager : Component
{
    /// <summary>The menu's garage; a showroom's own garage stays anonymous.</summary>
    public static GarageManager? Instance { get; private set; }

    /// <summary>Makes this garage <see cref="Instance"/> on creation.</summary>
    public bool IsSingleton { get; set; }

    public GarageCarView[] Cars { get; set; } = [];

    public int CarsCount => Cars.Length;

    /// <summary>Hides every model, then shows the first one of that car.</summary>
    public void ShowCar(string carId)
    {
        foreach (var car in Cars)
            car.Show(false);
        if (Array.Find(Cars, car => string.Equals(car.Id, carId, StringComparison.Ordinal)) is { } view)
            view.Show(true);
        else
            Log.Warning($"The garage has no model of the car '{carId}'.");
    }

    protected override void OnCreated()
    {
        if (IsSingleton)
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
