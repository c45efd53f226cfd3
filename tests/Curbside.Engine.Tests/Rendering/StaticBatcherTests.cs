/*
 * Checks how StaticBatcher.Combine replaces the static renderers under a root with merged ones.
 * Each test builds a small tree with Add, calls Combine once the scene is loaded, and inspects the
 * returned batch objects and the renderers they came from. Vertex counts are given as multiples of
 * one box, so the tests do not depend on how many vertices a box has.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>
    /// Batches are grouped by material, so the tests share these two instances and find a batch
    /// again by comparing with them.
    /// </summary>
    private static readonly Material Stone = new("Stone", Raylib_cs.Color.Gray);
    private static readonly Material Wood = new("Wood", Raylib_cs.Color.Brown);

    [Fact]
    public void Static_renderers_merge_per_material_and_stop_drawing_themselves()
    {
        using var game = TestGame.Start();
        SceneObject root = null!;
        var box = MeshShapes.Box(Vector3.One);
        game.LoadScene(_ =>
        {
            root = new SceneObject("Block");
            Add(root, "Stone 1", box, Stone, new Vector3(1f, 0f, 0f), isStatic: true);
            Add(root, "Stone 2", box, Stone, new Vector3(3f, 0f, 0f), isStatic: true);
            Add(root, "Wood", box, Wood, new Vector3(5f, 0f, 0f), isStatic: true);
            Add(root, "Moving", box, Stone, new Vector3(7f, 0f, 0f), isStatic: false);
        });

        var batches = StaticBatcher.Combine(root);

        // One batch is expected for stone and one for wood: a material with a single box still
        // gets a batch, and the moving box stays out although it shares the stone material.
        Assert.Equal(2, batches.Count);
        var stone = Assert.Single(batches, b => b.GetComponent<MeshRenderer>()!.Material == Stone).GetComponent<MeshRenderer>()!;
        Assert.Equal(box.VertexCount * 2, stone.Mesh!.VertexCount);
        Assert.True(stone.ShouldDraw);
        var drawing = Drawing(game);
        // The sorted names are compared with the batches in returned order, so this also relies on
        // the batch names sorting after "Moving" and in the order they are returned.
        Assert.Equal(["Moving", batches[0].Name, batches[1].Name], drawing.Order());
        // A second call finds nothing to do: neither the merged originals nor the batches
        // themselves are picked up again.
        Assert.Empty(StaticBatcher.Combine(root));
    }

    [Fact]
    public void Merged_geometry_stays_where_it_was_under_a_moved_root()
    {
        using var game = TestGame.Start();
        SceneObject root = null!;
        game.LoadScene(_ =>
        {
            root = new SceneObject("Block");
            // Position, rotation and scale of the root all differ from the defaults, so applying
            // its transform twice, or leaving it out, would shift the bounds compared below.
            root.Transform.SetPositionAndRotation(new Vector3(100f, 0f, 50f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
            root.Transform.LocalScale = new Vector3(2f);
            var child = Add(root, "Pillar", MeshShapes.Box(new Vector3(1f, 4f, 1f)), Stone, new Vector3(3f, 2f, 0f), isStatic: true);
            child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        });
        // Measured before combining, to record where the pillar stood while it still drew itself.
        var before = root.FindChild("Pillar")!.GetComponent<MeshRenderer>()!.WorldBounds;

        var batch = Assert.Single(StaticBatcher.Combine(root)).GetComponent<MeshRenderer>()!;

        Assert.Equal(before.Min.X, batch.WorldBounds.Min.X, 3);
        Assert.Equal(before.Max.Y, batch.WorldBounds.Max.Y, 3);
        Assert.Equal(before.Center.Z, batch.WorldBounds.Center.Z, 3);
    }

    [Fact]
    public void Batches_stay_within_the_vertex_limit_and_their_ground_cell()
    {
        using var game = TestGame.Start();
        SceneObject root = null!;
        var box = MeshShapes.Box(Vector3.One);
        game.LoadScene(_ =>
        {
            root = new SceneObject("District");
            for (var i = 0; i < 10; i++)
                Add(root, $"Near {i}", box, Stone, new Vector3(i * 2f, 0f, 0f), isStatic: true);
            Add(root, "Far", box, Stone, new Vector3(500f, 0f, 500f), isStatic: true);
        });

        // The ten near boxes share one cell of 100 and the limit is four boxes per batch, so they
        // split into 4, 4 and 2; the far box is alone in its cell.
        var batches = StaticBatcher.Combine(root, cellSize: 100f, maxVertices: box.VertexCount * 4);

        var sizes = batches.Select(b => b.GetComponent<MeshRenderer>()!.Mesh!.VertexCount / box.VertexCount).Order();
        Assert.Equal([1, 2, 4, 4], sizes);
        // The originals remain as children of the root and are only marked as batched.
        Assert.All(root.Children.Where(c => c.Name.StartsWith("Near")), c => Assert.True(c.GetComponent<MeshRenderer>()!.IsBatched));
    }

    [Fact]
    public void A_sparse_material_merges_into_one_batch_across_cells_while_a_dense_one_keeps_its_cells()
    {
        using var game = TestGame.Start();
        SceneObject root = null!;
        var box = MeshShapes.Box(Vector3.One);
        game.LoadScene(_ =>
        {
            root = new SceneObject("District");
            for (var i = 0; i < 3; i++)
            {
                // Lamps stand 300 apart, so with cells of 100 each one is in a cell of its own,
                // next to four walls within 6 units.
                Add(root, $"Lamp {i}", box, Wood, new Vector3(i * 300f, 0f, 0f), isStatic: true);
                for (var j = 0; j < 4; j++)
                    Add(root, $"Wall {i}.{j}", box, Stone, new Vector3(i * 300f + j * 2f, 0f, 0f), isStatic: true);
            }
        });

        // Three wooden boxes are at the limit, twelve stone ones well over it.
        var batches = StaticBatcher.Combine(root, cellSize: 100f, sparseVertices: box.VertexCount * 3).Select(b => b.GetComponent<MeshRenderer>()!).ToList();

        var wood = Assert.Single(batches, b => b.Material == Wood);
        // Three boxes is exactly the sparse limit, so the limit is inclusive and the cells are
        // ignored for this material.
        Assert.Equal(box.VertexCount * 3, wood.Mesh!.VertexCount);
        // The centres run from 0 to 600, and half a box at each end makes the width 601.
        Assert.Equal(601f, wood.WorldBounds.Max.X - wood.WorldBounds.Min.X, 1);
        // Twelve stone boxes exceed the limit, so they keep one batch for each of the three cells.
        Assert.Equal(3, batches.Count(b => b.Material == Stone));
    }

    [Fact]
    public void Hidden_disabled_and_inactive_renderers_are_left_alone()
    {
        using var game = TestGame.Start();
        SceneObject root = null!;
        var box = MeshShapes.Box(Vector3.One);
        game.LoadScene(_ =>
        {
            root = new SceneObject("Block");
            // All three children are static and have a mesh and a material, so each is left out
            // only because of the one switch turned off here.
            Add(root, "Hidden", box, Stone, Vector3.Zero, isStatic: true).GetComponent<MeshRenderer>()!.Visible = false;
            Add(root, "Disabled", box, Stone, Vector3.Zero, isStatic: true).GetComponent<MeshRenderer>()!.Enabled = false;
            Add(root, "Inactive", box, Stone, Vector3.Zero, isStatic: true).SetActive(false);
        });

        Assert.Empty(StaticBatcher.Combine(root));
        // They must not be marked either: a batched renderer stops drawing itself, so a marked one
        // would stay missing when it is switched on again.
        Assert.All(root.Children, c => Assert.False(c.GetComponent<MeshRenderer>()!.IsBatched));
    }

    /// <summary>
    /// Adds a child with a mesh renderer at a position local to the parent. It returns the object
    /// so that a test can turn, hide or deactivate it before combining.
    /// </summary>
    private static SceneObject Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, bool isStatic)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.LocalPosition = position;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return sceneObject;
    }

    /// <summary>Names of the renderers the drawer would draw this frame.</summary>
    private static List<string> Drawing(TestGame game)
    {
        var names = new List<string>();
        foreach (var renderer in RenderRegistry.Of(game.Runtime).Renderers)
            if (renderer.ShouldDraw)
                names.Add(renderer.Name);
        return names;
    }
}
