using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Core.Data;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Vehicles;
using Curbside.Platform.Character;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Puts the player into a scene being built: the car spawner, the touch-control mapping, the
/// walking player with its controller, the camera rigs with their switchboard, and the start.
/// </summary>
public static class PlayerCarScene
{
    public static void Add(Scene scene, float farClip)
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

        var player = new SceneObject("Player", scene: scene);
        var walker = CharacterBuilder.Create(player, Vector3.Zero);
        walker.Camera.FarClip = farClip;
        var detector = walker.SceneObject.AddComponent<InteractionDetector>();
        walker.SceneObject.AddComponent<InteractionController>().Detector = detector;
        var fpsRig = walker.Camera.SceneObject.AddComponent<MyCameraHandler>();
        fpsRig.CamType = GameCameraType.Fps;

        var controllerObject = new SceneObject("PlayerController", player);
        controllerObject.AddComponent<SimpleFollowTarget>();
        controllerObject.AddComponent<PlayerCarHandler>();
        controllerObject.AddComponent<ArrowHandler>();
        controllerObject.AddComponent<PlayerController>().FpsPlayer = walker;

        var cameras = new SceneObject("Cameras", player);
        var manager = cameras.AddComponent<CamerasManager>();
        cameras.AddComponent<MyRaycaster>();
        var chase = Rig(cameras, "Chase camera", GameCameraType.Car, farClip, nearClip: 0.3f);
        chase.AddComponent<VehicleChaseCamera>();
        var driver = Rig(cameras, "Driver camera", GameCameraType.Driver, farClip, nearClip: 0.05f);
        manager.CamHandlers = [chase.GetComponent<MyCameraHandler>()!, fpsRig, driver.GetComponent<MyCameraHandler>()!];

        new SceneObject("Player start", root).AddComponent<PlayerStart>();
    }

    private static SceneObject Rig(SceneObject parent, string name, GameCameraType type, float farClip, float nearClip)
    {
        var rig = new SceneObject(name, parent);
        var camera = rig.AddComponent<Camera>();
        camera.NearClip = nearClip;
        camera.FarClip = farClip;
        rig.AddComponent<MyCameraHandler>().CamType = type;
        rig.SetActive(false);
        return rig;
    }
}
