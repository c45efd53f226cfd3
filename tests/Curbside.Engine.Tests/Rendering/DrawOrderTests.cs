/*
 * Checks that NearFirstList orders renderers by their distance from the viewer and that it can be
 * filled and cleared. Callers add each renderer with a squared distance, then call Sort before
 * reading by index.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Renderers_draw_nearest_first_and_a_batch_the_camera_stands_in_before_all()
    {
        using var game = TestGame.Start();
        var renderers = new List<MeshRenderer>();
        game.LoadScene(_ =>
        {
            (string Name, Vector3 Centre, float Size)[] pieces = [("far", new(0f, 0f, -80f), 2f), ("near", new(0f, 0f, -10f), 2f), ("around", new(0f, 0f, -150f), 400f), ("middle", new(30f, 0f, 0f), 2f)];
            // The pieces are added out of order, so the expected result can come only from
            // sorting. "around" has its centre 150 away, the farthest of all, but its box of side
            // 400 contains the origin. It comes first only if distance is measured to the bounds
            // and not to the centre.
            foreach (var (name, centre, size) in pieces)
            {
                var piece = new SceneObject(name);
                piece.Transform.Position = centre;
                var renderer = piece.AddComponent<MeshRenderer>();
                renderer.Mesh = MeshShapes.Box(new Vector3(size));
                renderers.Add(renderer);
            }
        });

        var list = new NearFirstList();
        foreach (var renderer in renderers)
            list.Add(renderer, NearFirstList.DistanceSquared(renderer, Vector3.Zero));
        list.Sort();

        Assert.Equal(["around", "near", "middle", "far"], Enumerable.Range(0, list.Count).Select(i => list[i].SceneObject.Name));
    }

    [Fact]
    public void A_list_grows_past_its_first_size_and_starts_empty_after_clearing()
    {
        using var game = TestGame.Start();
        MeshRenderer renderer = null!;
        game.LoadScene(_ => renderer = new SceneObject("piece").AddComponent<MeshRenderer>());

        var list = new NearFirstList();
        // Distances run down from 1000 to 1, so the sort has to reorder entries stored after the
        // list has grown.
        for (var i = 0; i < 1000; i++)
            list.Add(renderer, 1000 - i);
        list.Sort();
        Assert.Equal(1000, list.Count);
        list.Clear();
        Assert.Equal(0, list.Count);
    }
}
