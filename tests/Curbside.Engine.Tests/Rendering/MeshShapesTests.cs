/*
 * Checks generated meshes by geometry instead of by vertex lists: closed shapes go through
 * MeshChecks for watertight edges, outward winding and volume, and the open plane is checked by
 * its bounds and the facing of its triangles. The last tests cover placing shapes with MeshBuilder
 * and refusing an outline that is too short.
 */
using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public class MeshShapesTests
{
    /// <summary>
    /// Counter-clockwise, with an inward corner at (1, 1). Its area is 4 * 1 + 1 * 2 = 6, the
    /// figure used in the expected volumes below.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>
    /// Each row holds a name, a factory, the expected volume and a relative tolerance. The cylinder
    /// is a 12-sided prism, so its volume is 2 * 6 * sin(30°) = 6 and not 2π. The capsule adds a
    /// middle part of length 3 - 2 * 0.5 = 2 to a full sphere. Round shapes get 2 percent because
    /// flat facets lie inside the true surface.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, float, float> ClosedShapes => new()
    {
        { "box", () => MeshShapes.Box(new Vector3(2f, 3f, 4f)), 24f, 1e-4f },
        { "cylinder", () => MeshShapes.Cylinder(1f, 2f, 12), 2f * 6f * MathF.Sin(MathF.Tau / 12f), 1e-3f },
        { "sphere", () => MeshShapes.Sphere(1f, 48, 32), 4f / 3f * MathF.PI, 0.02f },
        { "capsule", () => MeshShapes.Capsule(0.5f, 3f, 48, 32), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f, 0.02f },
        { "concave outline", () => MeshShapes.Extrude(LShape, 2f), 6f * 2f, 1e-4f },
        { "clockwise outline", () => MeshShapes.Extrude(LShape.Reverse().ToArray(), 2f), 6f * 2f, 1e-4f },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_wound_outward_and_the_right_size(string shape, Func<Mesh> make, float volume, float tolerance)
    {
        var mesh = make();

        Assert.True(MeshChecks.IsClosed(mesh), $"{shape} has open or inconsistently wound edges");
        Assert.Equal(0, MeshChecks.MisWoundTriangles(mesh));
        // Volume is signed, so a shape wound inside out gives a negative number and fails here
        // even if its size is right.
        Assert.InRange(MeshChecks.Volume(mesh), volume * (1f - tolerance), volume * (1f + tolerance));
    }

    [Fact]
    public void Plane_faces_up_and_spans_width_along_x_and_depth_along_z()
    {
        var plane = MeshShapes.Plane(6f, 2f);

        Assert.Equal(new Bounds(new Vector3(-3f, 0f, -1f), new Vector3(3f, 0f, 1f)), plane.Bounds);
        for (var t = 0; t < plane.Indices.Length; t += 3)
        {
            var (a, b, c) = (plane.Positions[plane.Indices[t]], plane.Positions[plane.Indices[t + 1]], plane.Positions[plane.Indices[t + 2]]);
            // With y up, a positive y in the cross product means that the triangle is wound to
            // face upward.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, "a plane triangle faces down");
        }
    }

    [Fact]
    public void Capsule_height_includes_its_caps()
    {
        var capsule = MeshShapes.Capsule(0.4f, 2f);

        // The height of 2 runs from tip to tip, so the ends are at -1 and 1; if the caps came on
        // top of it they would be at 1.4.
        Assert.Equal(-1f, capsule.Bounds.Min.Y, 4);
        Assert.Equal(1f, capsule.Bounds.Max.Y, 4);
        Assert.Equal(0.8f, capsule.Bounds.Size.X, 2);
    }

    [Fact]
    public void Builder_places_shapes_by_its_transform_and_paints_them_in_its_colour()
    {
        var builder = new MeshBuilder { Color = Raylib_cs.Color.Red, Transform = Matrix4x4.CreateTranslation(10f, 0f, 0f) };
        builder.AddBox(Vector3.Zero, Vector3.One);
        builder.Color = Raylib_cs.Color.Blue;
        // The builder's colour and transform apply to the shapes added after they are set. Here
        // the scale comes first and then the move, and the negative x mirrors the box.
        builder.Transform = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-10f, 0f, 0f);
        builder.AddBox(Vector3.Zero, Vector3.One);
        var mesh = builder.Build();

        Assert.Equal(new Bounds(new Vector3(-10.5f, -0.5f, -0.5f), new Vector3(10.5f, 0.5f, 0.5f)), mesh.Bounds);
        Assert.Equal(Raylib_cs.Color.Red, mesh.Colors![0]);
        Assert.Equal(Raylib_cs.Color.Blue, mesh.Colors![^1]);
        Assert.True(MeshChecks.IsClosed(mesh));
        // Each unit box adds 1. If the mirrored box kept its winding it would count as -1 and the
        // sum would be 0.
        Assert.Equal(2f, MeshChecks.Volume(mesh), 3);
    }

    [Fact]
    public void An_outline_with_fewer_than_three_corners_is_refused()
    {
        Assert.Throws<ArgumentException>(() => MeshShapes.Extrude([Vector2.Zero, Vector2.One], 1f));
    }
}
