using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Shop;
using Curbside.Game.Core.Data;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Menu;

/// <summary>
/// The lit stage behind the menu: the garage, a turntable carrying the player's chosen car in a
/// dim showroom, seen by a camera from the front corner.
/// </summary>
internal static class MenuStage
{
    public static void Build(Scene scene, IEnumerable<CarSO> cars)
    {
        var lighting = Lighting.Of(scene);
        lighting.SunDirection = new Vector3(-0.3f, -1f, -0.6f);
        lighting.FogColor = new Color(18, 20, 28, 255);
        lighting.FogStart = 25f;
        lighting.FogEnd = 80f;

        var stage = new SceneObject("Stage", scene: scene);
        ShowroomStage.Room(stage);
        foreach (var renderer in stage.GetComponentsInChildren<MeshRenderer>())
            renderer.IsStatic = true;
        StaticBatcher.Combine(stage);
        ShowroomStage.Garage(stage, cars, isSingleton: true);

        var camera = new SceneObject("Menu camera", scene: scene);
        camera.Transform.Position = new Vector3(6.5f, 2.6f, 7.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 45f;
    }
}
