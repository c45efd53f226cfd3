/*
 * Checks which mesh renderers are offered for drawing, how far away they still draw, and that
 * their world bounds stay current. The listing tests go through the registry of the running game,
 * while the distance test needs no scene.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_listed_for_drawing()
    {
        using var game = TestGame.Start();
        var objects = new List<SceneObject>();
        game.LoadScene(_ =>
        {
            for (var i = 0; i < 4; i++)
            {
                var sceneObject = new SceneObject($"R{i}");
                sceneObject.AddComponent<MeshRenderer>().Mesh = MeshShapes.Box(Vector3.One);
                objects.Add(sceneObject);
            }
        });

        objects[1].SetActive(false);
        objects[0].Destroy();
        // The frame lets the destruction take effect. R3 is disabled only afterwards, so its
        // removal from the list has to be immediate.
        game.RunFrames(1);
        objects[3].GetComponent<MeshRenderer>()!.Enabled = false;
        Assert.Equal(["R2"], Listed(game));

        objects[1].SetActive(true);
        objects[3].GetComponent<MeshRenderer>()!.Enabled = true;
        // R1 and R3 return once switched on again; R0 was destroyed and stays away.
        Assert.Equal(["R1", "R2", "R3"], Listed(game));
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 5000f, true)]
    [InlineData(40f, 39.9f, true)]
    [InlineData(40f, 40f, true)]
    [InlineData(40f, 40.1f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.1f, false)]
    public void A_renderer_draws_only_within_its_draw_distance_and_by_default_at_any(float drawDistance, float distance, bool drawn)
    {
        var renderer = new MeshRenderer();
        // The infinite row leaves the property untouched, so it tests the default value rather
        // than an assigned one.
        if (!float.IsPositiveInfinity(drawDistance))
            renderer.DrawDistance = drawDistance;

        // The method takes a squared distance, and the limit itself is included: 40 * 40 = 1600
        // still draws at a draw distance of 40, while 40.1 squared, about 1608, does not.
        Assert.Equal(drawn, renderer.InDrawRange(distance * distance));
    }

    [Fact]
    public void World_bounds_follow_the_object_and_its_parent()
    {
        using var game = TestGame.Start();
        SceneObject parent = null!;
        MeshRenderer renderer = null!;
        game.LoadScene(_ =>
        {
            parent = new SceneObject("Parent");
            var child = new SceneObject("Child", parent);
            child.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshShapes.Box(new Vector3(2f));
        });
        Assert.Equal(new Vector3(0f, 0f, 2f), renderer.WorldBounds.Center);

        // The bounds have already been read once, so a value remembered from then would be caught
        // here, and again below when the mesh is replaced.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(10f, 0f, 2f), renderer.WorldBounds.Center);

        renderer.Mesh = MeshShapes.Box(new Vector3(4f));
        Assert.Equal(4f, renderer.WorldBounds.Size.X, 4);
    }

    /// <summary>
    /// Names are sorted because the registry's own order is not part of what these tests promise.
    /// </summary>
    private static List<string> Listed(TestGame game) =>
        RenderRegistry.Of(game.Runtime).Renderers.Select(r => r.Name).Order().ToList();
}
