/*
 * Builds the boxes, balls and ground that the physics tests share. Callers get the collider or
 * body back and reach the object through it.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(name, parent);
        // A world position, so it means the same with or without a parent.
        sceneObject.Transform.Position = position;
        var box = sceneObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A static slab whose top face is at height 0.</summary>
    public static BoxCollider Ground() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = position;
        // The collider is in place before the rigidbody is added, so the body finds its shape at
        // once.
        sceneObject.AddComponent<SphereCollider>().Radius = radius;
        return sceneObject.AddComponent<Rigidbody>();
    }
}
