using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Bench;

/// <summary>
/// The benchmark's world: a ground slab, 300 boxes dropped in loose stacks so they collide and
/// come to rest, 2,000 small ticking behaviours, and a component casting 50 rays a frame.
/// </summary>
internal static class BenchScene
{
    public const int Bodies = 300;
    public const int Behaviours = 2000;
    public const int RaysPerFrame = 50;

    public static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground", scene: scene);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var boxes = new SceneObject("Boxes", scene: scene);
        for (var i = 0; i < Bodies; i++)
        {
            var box = new SceneObject($"Box {i}", boxes);
            var column = i % 60;
            box.Transform.Position = new Vector3(-24f + column % 10 * 5f, 0.6f + i / 60 * 1.3f, -15f + column / 10 * 5f + (i / 60) * 0.3f);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            box.AddComponent<Rigidbody>().Mass = 20f;
        }

        var behaviours = new SceneObject("Behaviours", scene: scene);
        for (var i = 0; i < Behaviours; i++)
            new SceneObject($"Spinner {i}", behaviours).AddComponent(new Spinner { Speed = 10f + i % 50 });

        new SceneObject("Rays", scene: scene).AddComponent(new RayCaster { RaysPerFrame = RaysPerFrame });
    }
}
