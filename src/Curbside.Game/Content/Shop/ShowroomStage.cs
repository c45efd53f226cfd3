using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Content.Menu;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Shop;

namespace Curbside.Game.Content.Shop;

/// <summary>
/// A lit showroom room with a turntable carrying one model of every car, shown one at a time.
/// The game scene keeps it far under the streets with its own camera; the menu stands it in its hall.
/// </summary>
internal static class ShowroomStage
{
    private static readonly Color Floor = new(44, 46, 54, 255);
    private static readonly Color TurntableColor = new(150, 152, 160, 255);
    private static readonly Color Wall = new(30, 34, 44, 255);
    private static readonly Color StripLight = new(240, 200, 90, 255);

    /// <summary>The room's walls, floor and strip lights around <paramref name="parent"/>'s origin.</summary>
    public static void Room(SceneObject parent)
    {
        var room = new MeshBuilder { Color = Floor };
        room.AddBox(new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f));
        room.Color = Wall;
        room.AddBox(new Vector3(0f, 6f, -14f), new Vector3(60f, 12f, 0.5f));
        room.AddBox(new Vector3(-16f, 6f, 0f), new Vector3(0.5f, 12f, 60f));
        room.AddBox(new Vector3(16f, 6f, 0f), new Vector3(0.5f, 12f, 60f));
        room.AddBox(new Vector3(0f, 6f, 16f), new Vector3(60f, 12f, 0.5f));
        room.AddBox(new Vector3(0f, 12.2f, 0f), new Vector3(60f, 0.4f, 60f));
        room.Color = TurntableColor;
        room.AddCylinder(new Vector3(0f, 0.1f, 0f), 4.2f, 0.2f, 48);
        room.Color = StripLight;
        for (var i = -2; i <= 2; i++)
            room.AddBox(new Vector3(i * 5f, 8f, -13.7f), new Vector3(2.5f, 0.2f, 0.1f));
        SceneParts.AddRenderer(new SceneObject("Room", parent), room.Build("Showroom room"), new Material("Showroom", Color.White));
    }

    /// <summary>A garage on a slowly turning table: one hidden model per car.</summary>
    public static GarageManager Garage(SceneObject parent, IEnumerable<CarSO> cars, bool isSingleton)
    {
        var table = new SceneObject("Turntable", parent);
        table.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        table.AddComponent<Turntable>();
        var garage = table.AddComponent<GarageManager>();
        garage.IsSingleton = isSingleton;
        var views = new List<GarageCarView>();
        foreach (var car in cars)
        {
            var model = ShopCars.Model(car, table);
            var view = model.AddComponent<GarageCarView>();
            view.CarData = car;
            view.View = model;
            model.SetActive(false);
            views.Add(view);
        }
        garage.Cars = [.. views];
        return garage;
    }

    /// <summary>The showroom of a game scene: the room deep under the streets, its garage and the camera rig of the showroom view, added to the scene's camera switchboard (built before).</summary>
    public static Showroom3dScene AddToGameScene(Scene scene, IEnumerable<CarSO> cars)
    {
        var root = new SceneObject("Showroom stage", scene: scene);
        root.Transform.Position = new Vector3(0f, -300f, 0f);
        var content = new SceneObject("Content", root);
        Room(content);
        var stage = root.AddComponent<Showroom3dScene>();
        stage.ContentHolder = content;
        stage.GarageManager = Garage(content, cars, isSingleton: false);

        var rig = new SceneObject("Showroom camera", content);
        rig.Transform.LocalPosition = new Vector3(6.2f, 2.4f, 7.2f);
        rig.Transform.LookAt(root.Transform.Position + new Vector3(-1.2f, 0.6f, 0f));
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.FarClip = 80f;
        camera.ClearColor = new Color(18, 20, 28, 255);
        rig.AddComponent<MyCameraHandler>().CamType = GameCameraType.CarShowroom;
        rig.SetActive(false);
        if (scene.Find<CamerasManager>(includeInactive: true) is { } cameras)
            cameras.CamHandlers = [.. cameras.CamHandlers, rig.GetComponent<MyCameraHandler>()!];
        else
            scene.Runtime.Log.Error("The scene has no camera switchboard for the showroom's view.");
        content.SetActive(false);
        return stage;
    }
}
