using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Audio;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Warehouse;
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
    /// <param name="standAt">Where the walking player stands until the start puts them beside the car; the jobs look around them from the first frame.</param>
    /// <param name="freeRoamStart">Parks the car and puts the player beside it; without it the story's first stage does.</param>
    public static void Add(Scene scene, float farClip, Vector3 standAt, bool freeRoamStart)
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
        var walker = CharacterBuilder.Create(player, standAt);
        walker.Camera.FarClip = farClip;
        // No standing on a car's bonnet or roof: the walker slides off, back to the street.
        walker.Motor.IsUnstandable = static collider => collider.GetComponentInParent<VehicleController>() != null;
        var footsteps = walker.SceneObject.AddComponent<FootstepSounds>();
        footsteps.Steps = SoundEffects.Of(scene.Runtime).Footsteps;
        footsteps.Source = walker.SceneObject.AddComponent<AudioSource>();
        var detector = walker.SceneObject.AddComponent<InteractionDetector>();
        walker.SceneObject.AddComponent<InteractionController>().Detector = detector;
        var fpsRig = walker.Camera.SceneObject.AddComponent<MyCameraHandler>();
        fpsRig.CamType = GameCameraType.Fps;

        var controllerObject = new SceneObject("PlayerController", player);
        controllerObject.Transform.Position = standAt;
        controllerObject.AddComponent<SimpleFollowTarget>().Rotation = true;
        var input = controllerObject.AddComponent<InputHandler>();
        if (walker.Input is TouchCharacterInput touch)
        {
            input.Touch = touch.Axes;
            var walkingControls = controllerObject.AddComponent<WalkingTouchControls>();
            walkingControls.Walker = walker;
            walkingControls.Controls = touch.Axes.SceneObject;
        }
        CarryingParts.AddHands(controllerObject, walker.Camera.SceneObject, scene.Runtime.Scenes.Persistent.GetService<GameContent>());
        controllerObject.AddComponent<PlayerCarHandler>();
        controllerObject.AddComponent<ArrowHandler>();
        controllerObject.AddComponent<PlayerController>().FpsPlayer = walker;

        var cameras = new SceneObject("Cameras", player);
        var manager = cameras.AddComponent<CamerasManager>();
        cameras.AddComponent<MyRaycaster>();
        var chase = Rig(cameras, "Chase camera", GameCameraType.Car, farClip, nearClip: 0.3f);
        chase.AddComponent<VehicleChaseCamera>();
        chase.AddComponent<ChaseCameraLook>();
        var driver = Rig(cameras, "Driver camera", GameCameraType.Driver, farClip, nearClip: 0.05f);
        DriverLook(driver);
        var taxiClient = Rig(cameras, "Taxi client camera", GameCameraType.TaxiClient, farClip, nearClip: 0.1f);
        // The orbit root turns before the rig takes the camera point hanging under it.
        taxiClient.AddComponent<CarOrbitCamera>().CarCameraType = CarCameraType.TaxiClient;
        taxiClient.AddComponent<CarFollowCamera>().CarCameraType = CarCameraType.TaxiClient;
        var ragdoll = RagdollRig(cameras, farClip);
        var cutscene = Rig(cameras, "Cutscene camera", GameCameraType.Cutscene, farClip, nearClip: 0.1f);
        manager.CamHandlers =
        [
            chase.GetComponent<MyCameraHandler>()!,
            ragdoll,
            fpsRig,
            driver.GetComponent<MyCameraHandler>()!,
            taxiClient.GetComponent<MyCameraHandler>()!,
            cutscene.GetComponent<MyCameraHandler>()!,
        ];

        if (freeRoamStart)
            new SceneObject("Player start", root).AddComponent<PlayerStart>();
    }

    /// <summary>
    /// The driver's seat look: a sector of 110 degrees either way and 60 up or down, turning as far
    /// per unit of mouse or finger movement as the walking look does at 60 frames a second.
    /// </summary>
    private static void DriverLook(SceneObject rig)
    {
        var look = rig.AddComponent<FirstPersonCamera>();
        look.HorizontalSpeed = 120f;
        look.VerticalSpeed = 120f;
        look.HorizontalRotationMin = -110f;
        look.HorizontalRotationMax = 110f;
        look.VerticalRotationMin = -60f;
        look.VerticalRotationMax = 60f;
        look.LockedVerticalAngle = -8f;
        look.StandaloneMouseLookMultiplier = 1f;
        // In the seat as on foot, a click on the view takes the cursor and Escape frees it for the HUD.
        rig.AddComponent<CursorLock>();
    }

    /// <summary>The ragdoll view: the root keeps to the thrown body, the camera looks at it from behind and above.</summary>
    private static MyCameraHandler RagdollRig(SceneObject parent, float farClip)
    {
        var rig = new SceneObject("Ragdoll camera", parent);
        var camera = new SceneObject("Camera", rig);
        camera.Transform.LocalPosition = new Vector3(0f, 2.5f, 4.5f);
        camera.Transform.LocalRotation = MathUtil.LookRotation(-camera.Transform.LocalPosition, Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.NearClip = 0.1f;
        lens.FarClip = farClip;
        rig.AddComponent<RagdollCamera>().CameraTransform = camera.Transform;
        var handler = rig.AddComponent<MyCameraHandler>();
        handler.CamType = GameCameraType.Ragdoll;
        rig.SetActive(false);
        return handler;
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
