using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Menu;

/// <summary>
/// The lit stage behind the menu: a turntable under a display car in a dim showroom, seen by a
/// camera slowly circling it.
/// </summary>
internal static class MenuStage
{
    private static readonly Color Floor = new(44, 46, 54, 255);
    private static readonly Color Turntable = new(150, 152, 160, 255);
    private static readonly Color Wall = new(30, 34, 44, 255);
    private static readonly Color Paint = new(200, 40, 36, 255);
    private static readonly Color Glass = new(40, 52, 70, 255);
    private static readonly Color Tyre = new(24, 24, 26, 255);

    public static void Build(Scene scene)
    {
        var lighting = Lighting.Of(scene);
        lighting.SunDirection = new Vector3(-0.3f, -1f, -0.6f);
        lighting.FogColor = new Color(18, 20, 28, 255);
        lighting.FogStart = 25f;
        lighting.FogEnd = 80f;

        var stage = new SceneObject("Stage", scene: scene);
        var material = new Material("Stage", Color.White);
        var room = new MeshBuilder { Color = Floor };
        room.AddBox(new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f));
        room.Color = Wall;
        room.AddBox(new Vector3(0f, 6f, -14f), new Vector3(60f, 12f, 0.5f));
        room.Color = Turntable;
        room.AddCylinder(new Vector3(0f, 0.1f, 0f), 4.2f, 0.2f, 48);
        room.Color = new Color(240, 200, 90, 255);
        for (var i = -2; i <= 2; i++)
            room.AddBox(new Vector3(i * 5f, 8f, -13.7f), new Vector3(2.5f, 0.2f, 0.1f));
        SceneParts.AddRenderer(new SceneObject("Room", stage), room.Build("Showroom"), material, isStatic: true);
        StaticBatcher.Combine(stage);

        var car = new SceneObject("Display car", scene: scene);
        car.Transform.Position = new Vector3(0f, 0.2f, 0f);
        SceneParts.AddRenderer(car, BuildDisplayCar(), new Material("Display car", Color.White));
        car.AddComponent<Turntable>();

        var camera = new SceneObject("Menu camera", scene: scene);
        camera.Transform.Position = new Vector3(6.5f, 2.6f, 7.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 45f;
    }

    /// <summary>A low, two-box car body with glass, lights and four wheels.</summary>
    private static Mesh BuildDisplayCar()
    {
        var car = new MeshBuilder { Color = Paint };
        car.AddBox(new Vector3(0f, 0.65f, 0f), new Vector3(1.9f, 0.6f, 4.3f));
        car.AddBox(new Vector3(0f, 1.2f, 0.25f), new Vector3(1.7f, 0.55f, 2.2f));
        car.Color = Glass;
        car.AddBox(new Vector3(0f, 1.2f, 0.25f), new Vector3(1.72f, 0.42f, 2.0f));
        car.AddBox(new Vector3(0f, 1.22f, -0.86f), new Vector3(1.55f, 0.4f, 0.02f));
        car.Color = new Color(255, 244, 210, 255);
        car.AddBox(new Vector3(-0.65f, 0.7f, -2.16f), new Vector3(0.4f, 0.15f, 0.02f));
        car.AddBox(new Vector3(0.65f, 0.7f, -2.16f), new Vector3(0.4f, 0.15f, 0.02f));
        car.Color = new Color(200, 30, 30, 255);
        car.AddBox(new Vector3(-0.65f, 0.75f, 2.16f), new Vector3(0.4f, 0.12f, 0.02f));
        car.AddBox(new Vector3(0.65f, 0.75f, 2.16f), new Vector3(0.4f, 0.12f, 0.02f));
        car.Color = Tyre;
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            foreach (var z in new[] { -1.35f, 1.4f })
            {
                var previous = car.Transform;
                car.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, 0.36f, z);
                car.AddCylinder(Vector3.Zero, 0.36f, 0.26f, 18);
                car.Transform = previous;
            }
        }
        return car.Build("Display car");
    }
}
