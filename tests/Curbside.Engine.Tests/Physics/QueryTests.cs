/*
 * Checks what rays, sphere casts and overlaps find, and that colliders follow later scaling and
 * reject broken shapes. The filter tests share the row of boxes from BuildRange, whose faces give
 * the expected distances. Queries go straight to the scene's physics, in some tests without
 * running a frame first.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using static Curbside.Engine.Tests.Physics.PhysicsScene;

namespace Curbside.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// All bits set, so a mask that accepts any layer.
    /// </summary>
    private const int AllLayers = ~0;
    /// <summary>
    /// A layer number, not a mask; queries need it shifted, as in 1 &lt;&lt; FarLayer.
    /// </summary>
    private const int FarLayer = 2;

    /// <summary>Along +X from the origin: a trigger face at 2.5, a solid box face at 4.5, a box on layer 2 at 9.5.</summary>
    private static void BuildRange(Scene scene)
    {
        Box("Trigger", new Vector3(3f, 0f, 0f), Vector3.One).IsTrigger = true;
        Box("Near", new Vector3(5f, 0f, 0f), Vector3.One);
        Box("Far", new Vector3(10f, 0f, 0f), Vector3.One).SceneObject.Layer = FarLayer;
    }

    /// <summary>
    /// The cases cover the filters one by one: triggers are skipped unless asked for, a mask
    /// without a matching layer finds nothing, and a limit of 4 ends before the face at 4.5. The
    /// last ray starts at 5, inside the near box, and must ignore it: it goes on to the far face at
    /// 9.5, which is 4.5 away.
    /// </summary>
    [Theory]
    [InlineData(0f, AllLayers, false, float.PositiveInfinity, "Near", 4.5f)]
    [InlineData(0f, AllLayers, true, 100f, "Trigger", 2.5f)]
    [InlineData(0f, 1 << FarLayer, false, 100f, "Far", 9.5f)]
    [InlineData(0f, 1 << 5, true, 100f, null, 0f)]
    [InlineData(0f, AllLayers, false, 4f, null, 0f)]
    [InlineData(0f, AllLayers, true, 3f, "Trigger", 2.5f)]
    [InlineData(5f, AllLayers, false, 100f, "Far", 4.5f)]
    public void Raycast_returns_nearest_accepted_hit(float startX, int layerMask, bool includeTriggers, float maxDistance, string? expected, float distance)
    {
        using var game = TestGame.Start();
        game.LoadScene(BuildRange);

        var found = game.Scene.Physics.Raycast(new Ray(new Vector3(startX, 0f, 0f), Vector3.UnitX), maxDistance, out var hit, layerMask, includeTriggers);

        Assert.Equal(expected != null, found);
        // Without a hit there is nothing in the result worth comparing.
        if (expected == null)
            return;
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(startX + distance, hit.Point.X, 0.01f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.Null(hit.Rigidbody);
    }

    /// <summary>
    /// The collider is built at size 1 and scaled by 10 afterwards, directly or through its parent,
    /// with or without a body.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_colliders_shape_grows_when_its_object_is_scaled_after_it_was_built(bool onBody, bool scaleParent)
    {
        using var game = TestGame.Start();
        BoxCollider crate = null!;
        game.LoadScene(_ =>
        {
            var holder = new SceneObject("Holder");
            crate = Box("Crate", Vector3.Zero, Vector3.One, holder);
            if (onBody)
                crate.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        });
        game.RunFrames(2);

        var scaled = scaleParent ? crate.SceneObject.Parent! : crate.SceneObject;
        scaled.Transform.LocalScale = new Vector3(10f);
        game.RunFrames(2);

        // At x 4 the ray misses the old box, which reached only to 0.5, and meets the grown one,
        // which reaches to 5 and has its top at 5.
        Assert.True(game.Scene.Physics.Raycast(new Vector3(4f, 20f, 0f), -Vector3.UnitY, 50f, out var hit));
        Assert.Same(crate, hit.Collider);
        Assert.Equal(5f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void Sphere_cast_and_overlap_filter_like_rays()
    {
        using var game = TestGame.Start();
        game.LoadScene(BuildRange);
        var physics = game.Scene.Physics;

        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 100f, out var hit));
        Assert.Equal("Near", hit.SceneObject.Name);
        // The distance is how far the sphere's centre travels: it stops one radius before the
        // face, 4.5 - 0.5 = 4, while the hit point lies on the face itself.
        Assert.Equal(4f, hit.Distance, 0.02f);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        Assert.Equal(4.5f, hit.Point.X, 0.02f);

        var found = new List<Collider>();
        // The sphere covers x 3 to 5. It reaches the near box from 4.5 and the trigger up to 3.5,
        // but not the far box at 9.5, so the counts are 1, 2 with triggers, and 0 on the far
        // layer.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(4f, 0f, 0f), 1f, found));
        Assert.Equal("Near", found[0].Name);
        Assert.Equal(2, physics.OverlapSphere(new Vector3(4f, 0f, 0f), 1f, found, includeTriggers: true));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(4f, 0f, 0f), 1f, found, layerMask: 1 << FarLayer));
    }

    [Fact]
    public void Mesh_collider_is_hit_from_above()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ =>
        {
            var road = new SceneObject("Road");
            road.Transform.Position = new Vector3(0f, 1f, 0f);
            // Two triangles make a flat square of 20 by 20. Their corner order makes them face up,
            // towards the ray; the object's height of 1 puts the surface 4 below the ray's start
            // at 5.
            road.AddComponent<MeshCollider>().SetMesh(
                [new(-10f, 0f, -10f), new(10f, 0f, -10f), new(10f, 0f, 10f), new(-10f, 0f, 10f)],
                [0, 2, 1, 0, 3, 2]);
        });

        Assert.True(game.Scene.Physics.Raycast(new Vector3(3f, 5f, 2f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal("Road", hit.SceneObject.Name);
        Assert.Equal(4f, hit.Distance, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);
    }

    /// <summary>
    /// Bad shapes must leave a line in the log and no collider, instead of stopping the game.
    /// </summary>
    [Fact]
    public void Broken_colliders_are_logged_and_collide_with_nothing()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ =>
        {
            Box("Bad box", Vector3.Zero, new Vector3(float.NaN, 1f, 1f));
            // Index 7 points past the three vertices.
            new SceneObject("Bad mesh").AddComponent<MeshCollider>().SetMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 7]);
        });

        game.RunFrames(3);

        // The ray passes x 0.2, z 0.2, which lies inside the triangle spanned by the three
        // vertices, so a mesh built in spite of the bad index could be hit.
        Assert.False(game.Scene.Physics.Raycast(new Vector3(0.2f, 5f, 0.2f), -Vector3.UnitY, 10f, out _));
        Assert.Contains(game.Runtime.Log.Problems, line => line.Contains("BoxCollider on 'Bad box' cannot be built"));
        Assert.Contains(game.Runtime.Log.Problems, line => line.Contains("MeshCollider on 'Bad mesh' has broken triangle indices"));
    }
}
