using Curbside.Engine.Core;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core.Data;
using Curbside.Game.Shop;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Shop;

/// <summary>The cars as the shop, the showroom and the garage show them: in order of price, as still models and as side-view pictures.</summary>
internal static class ShopCars
{
    /// <summary>Every car record, cheapest first; cars of one price keep their order in the records.</summary>
    public static CarSO[] InDisplayOrder(GameContent content) => [.. content.Cars.All.OrderBy(car => car.Price)];

    public static VehicleBlueprint? BlueprintOf(CarSO car) => CarTemplates.Blueprints.GetValueOrDefault(car.CarTemplate);

    /// <summary>A still model of the car under <paramref name="parent"/>, standing on the parent's origin; empty, with a warning, for a car without a blueprint.</summary>
    public static SceneObject Model(CarSO car, SceneObject parent)
    {
        if (BlueprintOf(car) is { } blueprint)
            return VehicleBuilder.BuildModel(blueprint, parent);
        parent.Scene.Runtime.Log.Warning($"The car '{car.Id}' has no model to show.");
        return new SceneObject(car.Id + " model", parent);
    }

    /// <summary>The side views of the cars by icon name.</summary>
    public static IReadOnlyDictionary<string, CarIconShape> IconShapes(IEnumerable<CarSO> cars)
    {
        var shapes = new Dictionary<string, CarIconShape>(StringComparer.Ordinal);
        foreach (var car in cars)
        {
            if (BlueprintOf(car) is not { } b)
                continue;
            var cabinFront = (b.CabinFront + b.RoofFront) * 0.5f;
            var cabinRear = (b.CabinRear + b.RoofRear) * 0.5f;
            shapes.TryAdd(car.Icon, new CarIconShape(b.BodyColor, b.Length, b.GroundClearance, b.BodyHeight, b.CabinHeight, cabinFront, cabinRear, b.Wheelbase, b.WheelRadius));
        }
        return shapes;
    }

    /// <summary>The cars' top speeds by id.</summary>
    public static IReadOnlyDictionary<string, float> TopSpeeds(IEnumerable<CarSO> cars)
    {
        var speeds = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var car in cars)
            if (BlueprintOf(car) is { } blueprint)
                speeds.TryAdd(car.Id, blueprint.TopSpeedKmh);
        return speeds;
    }
}
