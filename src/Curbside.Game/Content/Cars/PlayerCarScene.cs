using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core.Data;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>Puts what a game scene needs for the player's car into a scene being built: the spawner, the touch-control mapping, the chase camera and the start.</summary>
public static class PlayerCarScene
{
    public static void Add(Scene scene, SceneObject streetCamera, float farClip)
    {
        var root = new SceneObject("Player car", scene: scene);
        var spawner = new SceneObject("CarSpawnManager", root).AddComponent<CarSpawnManager>();
        spawner.Templates = CarTemplates.All;
        if (scene.Runtime.Scenes.Persistent.GetService<GameContent>() is { } content)
            spawner.CarsInfo = [.. content.Cars.All];
        else
            scene.Runtime.Log.Error("The car records are not loaded; no player car can be spawned.");
        new SceneObject("MobileCarControls", root).AddComponent<MobileCarControls>();
        new SceneObject("Car repair key", root).AddComponent<CarRepairHotKey>();

        var chase = new SceneObject("Chase camera", root);
        var camera = chase.AddComponent<Camera>();
        camera.NearClip = 0.3f;
        camera.FarClip = farClip;
        chase.AddComponent<VehicleChaseCamera>();
        chase.SetActive(false);

        var start = new SceneObject("Start car driver", root).AddComponent<StartCarDriver>();
        start.ChaseCamera = chase;
        start.StreetCamera = streetCamera;
    }
}
