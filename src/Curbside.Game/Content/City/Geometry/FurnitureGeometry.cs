/*
 * Places every planned tree and lamp as a solid piece, building a mesh only when no earlier one in
 * the same run has the same rounded size. Sizes become whole-number keys, and both the mesh and
 * its collider are made from the rounded figure, so the two agree. Mesh builders lay shapes out
 * from the ground up and shift them down by half the height, because CityPieces.Solid positions a
 * piece by its centre.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// Trees and street lamps. Meshes are shared between look-alikes (trees by rounded size), and
/// each stands on a thin solid box so cars stop at the trunk or the post.
/// </summary>
internal static class FurnitureGeometry
{
    private const float TrunkRadius = 0.2f;
    private const float PoleRadius = 0.09f;
    private const float ArmLength = 1.6f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        var trees = new Dictionary<(TreeShape, int, int), Mesh>();
        foreach (var tree in plan.Trees)
        {
            // Heights snap to half metres and crowns to quarter metres: a 7.3 m tree with a 1.9 m
            // crown gives keys 15 and 8, so it is built as 7.5 m and 2 m.
            int height = (int)MathF.Round(tree.Height * 2f);
            int crown = (int)MathF.Round(tree.CrownRadius * 4f);
            var key = (tree.Shape, height, crown);
            if (!trees.TryGetValue(key, out var mesh))
                trees[key] = mesh = TreeMesh(tree.Shape, height * 0.5f, crown * 0.25f);
            float h = height * 0.5f;
            // The collider is a 0.5 m square column of the full height; the crown has no collision
            // of its own.
            pieces.Solid("Trees", "Tree", new Vector3(tree.Position.X, h * 0.5f, tree.Position.Y), new Vector3(TrunkRadius * 2.5f, h, TrunkRadius * 2.5f), mesh);
        }
        var lamps = new Dictionary<int, Mesh>();
        foreach (var lamp in plan.Lamps)
        {
            int height = (int)MathF.Round(lamp.Height * 2f);
            if (!lamps.TryGetValue(height, out var mesh))
                lamps[height] = mesh = LampMesh(height * 0.5f);
            float h = height * 0.5f;
            // Turns the arm, modelled along -Z, towards Facing, whose Y is world Z. Facing (1, 0)
            // gives -90 degrees, which swings -Z round to +X.
            float yaw = MathF.Atan2(-lamp.Facing.X, -lamp.Facing.Y);
            pieces.Solid("Lamps", "Street lamp", new Vector3(lamp.Position.X, h * 0.5f, lamp.Position.Y), new Vector3(0.3f, h, 0.3f), mesh, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
    }

    /// <summary>A tree around the middle of its height.</summary>
    private static Mesh TreeMesh(TreeShape shape, float height, float crown)
    {
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(0f, -height * 0.5f, 0f), Color = CityColours.Trunk };
        if (shape == TreeShape.Conifer)
        {
            // The trunk reaches 1.5 m while the cone starts at 1 m, so the overlap hides the join.
            builder.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(TrunkRadius * 2f, 1.5f, TrunkRadius * 2f));
            builder.Color = CityColours.Needles;
            Cone(builder, 1f, height, crown, 7);
        }
        else
        {
            // The trunk ends 0.4 of a crown radius inside the sphere, and is at least 1.2 m tall.
            // With height 6 and crown 2 it reaches 2.8 m, and the sphere spans 2 m to 6 m.
            float trunk = MathF.Max(1.2f, height - crown * 1.6f);
            builder.AddBox(new Vector3(0f, trunk * 0.5f, 0f), new Vector3(TrunkRadius * 2f, trunk, TrunkRadius * 2f));
            builder.Color = CityColours.Leaves;
            builder.AddSphere(new Vector3(0f, height - crown, 0f), crown, 7, 5);
        }
        return builder.Build(shape == TreeShape.Conifer ? "Conifer" : "Tree");
    }

    private static void Cone(MeshBuilder builder, float bottom, float top, float radius, int segments)
    {
        float height = top - bottom;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments, mid = (a0 + a1) * 0.5f;
            var p0 = new Vector3(MathF.Cos(a0) * radius, bottom, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, bottom, MathF.Sin(a1) * radius);
            var apex = new Vector3(0f, top, 0f);
            // Height outward and radius upward make a normal at right angles to the slope from rim
            // to tip.
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0) * height, radius, MathF.Sin(a0) * height));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1) * height, radius, MathF.Sin(a1) * height));
            // The tip has no single outward direction, so each segment adds its own tip vertex,
            // lit from the middle of its arc.
            var nApex = Vector3.Normalize(new Vector3(MathF.Cos(mid) * height, radius, MathF.Sin(mid) * height));
            builder.AddTriangle(builder.AddVertex(p0, n0), builder.AddVertex(p1, n1), builder.AddVertex(apex, nApex));
            // The underside repeats the rim points because its normals face straight down, unlike
            // the sides'.
            builder.AddTriangle(builder.AddVertex(p0, -Vector3.UnitY), builder.AddVertex(p1, -Vector3.UnitY), builder.AddVertex(new Vector3(0f, bottom, 0f), -Vector3.UnitY));
        }
    }

    /// <summary>A post with its arm reaching along -Z, around the middle of its height.</summary>
    private static Mesh LampMesh(float height)
    {
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(0f, -height * 0.5f, 0f), Color = CityColours.LampPole };
        builder.AddBox(new Vector3(0f, height * 0.5f, 0f), new Vector3(PoleRadius * 2f, height, PoleRadius * 2f));
        builder.AddBox(new Vector3(0f, height - 0.1f, -ArmLength * 0.5f - 0.15f), new Vector3(0.3f, 0.16f, ArmLength + 0.3f));
        builder.Color = CityColours.LampHead;
        // The arm's underside is at height - 0.18, so the lit panel hangs 5 mm below it and the
        // two faces do not coincide.
        float y = height - 0.185f;
        builder.AddQuad(new Vector3(-0.13f, y, -ArmLength - 0.25f), new Vector3(0.13f, y, -ArmLength - 0.25f), new Vector3(0.13f, y, -ArmLength + 0.25f), new Vector3(-0.13f, y, -ArmLength + 0.25f), -Vector3.UnitY);
        return builder.Build("Street lamp");
    }
}
