using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core.Data;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;
using Curbside.Game.World.Traffic;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.City;

/// <summary>
/// Puts the road traffic into a built city: the traffic package's system over the road graph
/// and the signals, the player as something to brake for, the switch the story uses, and a
/// factory that builds traffic cars of the recorded models from meshes shared per model,
/// each with a one-mesh far model for the distance.
/// </summary>
public static class CityTraffic
{
    /// <summary>Sedans and hatchbacks make most of the traffic; a truck or a bus now and then.</summary>
    private static readonly IReadOnlyDictionary<string, int> Shares = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["traffic-hatchback"] = 5,
        ["traffic-sedan"] = 5,
        ["traffic-truck"] = 2,
        ["traffic-bus"] = 1,
    };

    /// <summary>Far models carry their colours in their vertices.</summary>
    private static readonly Material FarModelMaterial = new("Traffic far models", Color.White);

    public static TrafficSystem Add(Scene scene, CityPlan plan, SceneObject root, float sightDistance)
    {
        var holder = new SceneObject("Traffic", scene: scene);
        var traffic = holder.AddComponent<TrafficSystem>();
        var signals = root.GetComponent<CitySignals>() ?? root.AddComponent<CitySignals>();
        traffic.Roads = new CityTrafficRoads(plan, RoadGraph.Of(scene), signals);
        traffic.Viewer = new CityTrafficViewer(scene, sightDistance);
        traffic.Obstacles.Add(new PlayerTrafficObstacle(onFoot: false));
        traffic.Obstacles.Add(new PlayerTrafficObstacle(onFoot: true));
        traffic.CarFactory = Factory(scene, holder);
        var controller = holder.AddComponent<MyTrafficController>();
        controller.TrafficComponent = traffic;
        return traffic;
    }

    private static Func<Scene, VehicleController> Factory(Scene scene, SceneObject holder)
    {
        var models = new List<(TrafficCarSO Info, VehicleBlueprint Blueprint, VehicleMeshSet Meshes)>();
        if (scene.Runtime.Scenes.Persistent.GetService<GameContent>() is { } content)
        {
            foreach (var info in content.TrafficCars.All)
            {
                if (!TrafficCarModels.Blueprints.TryGetValue(info.Id, out var blueprint))
                {
                    scene.Runtime.Log.Warning($"Traffic car '{info.Id}' has no model; it stays off the roads.");
                    continue;
                }
                var meshes = VehicleMeshSet.For(blueprint);
                // Every paint's far model is made now, so switching a car on never builds a mesh.
                foreach (var paint in info.Materials)
                    meshes.FarModel(TrafficPaints.Get(paint, scene.Runtime.Log).BaseColor);
                for (var i = 0; i < Shares.GetValueOrDefault(info.Id, 1); i++)
                    models.Add((info, blueprint, meshes));
            }
        }
        if (models.Count == 0)
            models.Add((new TrafficCarSO("traffic-sedan", ["paint-silver"]), TrafficCarModels.Blueprints["traffic-sedan"], VehicleMeshSet.For(TrafficCarModels.Blueprints["traffic-sedan"])));
        return target =>
        {
            var (info, blueprint, meshes) = target.Runtime.Random.Pick(models);
            var car = VehicleBuilder.Build(blueprint, Vector3.Zero, Quaternion.Identity, holder, meshes);
            var far = new SceneObject("Far model", car.SceneObject).AddComponent<MeshRenderer>();
            far.Material = FarModelMaterial;
            far.Visible = false;
            car.SceneObject.AddComponent<TrafficCar>().FarModel = far;
            var painter = car.SceneObject.AddComponent<MyTrafficPainter>();
            painter.Meshes = meshes;
            painter.CarInfo = info;
            return car;
        };
    }
}
