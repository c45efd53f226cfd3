/*
 * Builds basic solids by appending vertices and triangles to a MeshBuilder, which applies its
 * current transform and colour to each vertex. The ready-mesh methods run one builder step on a
 * fresh builder, while the steps themselves return the builder so that calls can be chained. Boxes
 * and planes go through AddFace, spheres and capsules through AddLatitudeBands, and extrusions
 * through quads plus triangulated caps. Index order is not tracked here, because
 * MeshBuilder.AddTriangle turns each triangle to match its vertex normals; correct normals are
 * therefore what keeps faces visible from the outside.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The shapes the game's geometry is made of: boxes, planes, cylinders, spheres, capsules and
/// extruded outlines (road pieces, kerbs, building footprints). Each comes as a builder step and
/// as a ready mesh centred on the origin.
/// </summary>
public static class MeshShapes
{
    public static Mesh Box(Vector3 size, Color? color = null) =>
        Single(color, b => b.AddBox(Vector3.Zero, size), "Box");

    /// <summary>A flat rectangle facing up, <paramref name="width"/> along X and <paramref name="depth"/> along Z.</summary>
    public static Mesh Plane(float width, float depth, Color? color = null) =>
        Single(color, b => b.AddPlane(Vector3.Zero, width, depth), "Plane");

    /// <summary>An upright cylinder with closed ends, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, Color? color = null) =>
        Single(color, b => b.AddCylinder(Vector3.Zero, radius, height, segments), "Cylinder");

    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Color? color = null) =>
        Single(color, b => b.AddSphere(Vector3.Zero, radius, segments, rings), "Sphere");

    /// <summary>An upright capsule; <paramref name="height"/> is end to end, caps included.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 8, Color? color = null) =>
        Single(color, b => b.AddCapsule(Vector3.Zero, radius, height, segments, rings), "Capsule");

    /// <summary>An outline on the ground (X, Z) raised from Y = 0 to <paramref name="height"/>.</summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float height, Color? color = null) =>
        Single(color, b => b.AddExtrusion(outline, 0f, height), "Extrusion");

    /// <summary>
    /// Each face gets four vertices of its own, 24 in all, because a shared corner could hold only
    /// one normal and the edges would shade as if rounded.
    /// </summary>
    public static MeshBuilder AddBox(this MeshBuilder builder, Vector3 center, Vector3 size)
    {
        // Faces are placed by half extents: size (2, 4, 6) gives (1, 2, 3), so the +X face sits at
        // x = 1 and spans y ±2 and z ±3.
        var h = size * 0.5f;
        AddFace(builder, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h.X, h.Y, h.Z);
        AddFace(builder, center, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h.X, h.Y, h.Z);
        // The three half sizes follow the order of the axes before them: first along the normal,
        // then along each spanning axis.
        AddFace(builder, center, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.Y, h.X, h.Z);
        AddFace(builder, center, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.Y, h.X, h.Z);
        AddFace(builder, center, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.Z, h.X, h.Y);
        AddFace(builder, center, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.Z, h.X, h.Y);
        return builder;
    }

    /// <summary>
    /// One face with no thickness, so its front is only on the upper side.
    /// </summary>
    public static MeshBuilder AddPlane(this MeshBuilder builder, Vector3 center, float width, float depth)
    {
        AddFace(builder, center, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0f, width * 0.5f, depth * 0.5f);
        return builder;
    }

    /// <summary>
    /// Sides and ends use separate vertices, so the rim stays a hard edge while the wall shades
    /// round. With 16 segments that is 64 wall vertices and 17 for each end, 98 in all.
    /// </summary>
    public static MeshBuilder AddCylinder(this MeshBuilder builder, Vector3 center, float radius, float height, int segments = 16)
    {
        // Fewer than three segments enclose no volume, so 2 becomes 3. The raised count is also
        // what the discs receive, which keeps their rims aligned with the wall.
        segments = Math.Max(3, segments);
        var half = height * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            // Neighbouring segments repeat their shared edge with the same normals, so no crease
            // shows, and the last segment can end at u = 1 instead of wrapping back to 0.
            var (a, b) = (Around(i, segments), Around(i + 1, segments));
            var u0 = (float)i / segments;
            var u1 = (float)(i + 1) / segments;
            var b0 = builder.AddVertex(center + new Vector3(a.X * radius, -half, a.Y * radius), new Vector3(a.X, 0f, a.Y), new Vector2(u0, 0f));
            var b1 = builder.AddVertex(center + new Vector3(b.X * radius, -half, b.Y * radius), new Vector3(b.X, 0f, b.Y), new Vector2(u1, 0f));
            var t0 = builder.AddVertex(center + new Vector3(a.X * radius, half, a.Y * radius), new Vector3(a.X, 0f, a.Y), new Vector2(u0, 1f));
            var t1 = builder.AddVertex(center + new Vector3(b.X * radius, half, b.Y * radius), new Vector3(b.X, 0f, b.Y), new Vector2(u1, 1f));
            builder.AddTriangle(b0, b1, t1);
            builder.AddTriangle(b0, t1, t0);
        }
        AddDisc(builder, center + new Vector3(0f, half, 0f), radius, segments, Vector3.UnitY);
        AddDisc(builder, center - new Vector3(0f, half, 0f), radius, segments, -Vector3.UnitY);
        return builder;
    }

    public static MeshBuilder AddSphere(this MeshBuilder builder, Vector3 center, float radius, int segments = 16, int rings = 12)
    {
        // With one ring there would be only the two poles, and AddLatitudeBands would make no
        // triangles.
        rings = Math.Max(2, rings);
        var latitudes = new List<(float Sin, float Cos, float Offset)>(rings + 1);
        for (var j = 0; j <= rings; j++)
        {
            // Runs from the top pole to the bottom one: 4 rings give 90, 45, 0, -45 and -90
            // degrees.
            var angle = MathF.PI * 0.5f - MathF.PI * j / rings;
            latitudes.Add((MathF.Sin(angle), MathF.Cos(angle), 0f));
        }
        AddLatitudeBands(builder, center, radius, segments, latitudes);
        return builder;
    }

    public static MeshBuilder AddCapsule(this MeshBuilder builder, Vector3 center, float radius, float height, int segments = 16, int rings = 8)
    {
        // Rounds down to an even count of at least 2, so 5 becomes 4 and 1 becomes 2. An odd count
        // would have no row exactly on the equator, and the straight side depends on that row.
        rings = Math.Max(1, rings / 2) * 2;
        // Distance from the centre to each cap's centre: height 2 with radius 0.5 gives 0.5. A
        // height below the diameter gives 0, which leaves a sphere taller than the height asked
        // for.
        var half = MathF.Max(0f, height * 0.5f - radius);
        var latitudes = new List<(float Sin, float Cos, float Offset)>(rings + 2);
        for (var j = 0; j <= rings; j++)
        {
            var angle = MathF.PI * 0.5f - MathF.PI * j / rings;
            if (j * 2 == rings)
            {
                // The equator appears twice, once on each cap, so the band between is the straight side.
                latitudes.Add((0f, 1f, half));
                latitudes.Add((0f, 1f, -half));
            }
            else
            {
                // Rows above the equator move up with the top cap, and those below move down with
                // the bottom one.
                latitudes.Add((MathF.Sin(angle), MathF.Cos(angle), j * 2 < rings ? half : -half));
            }
        }
        AddLatitudeBands(builder, center, radius, segments, latitudes);
        return builder;
    }

    /// <summary>
    /// Raises an outline on the ground plane (X, Z; either winding, convex or not) from
    /// <paramref name="bottom"/> to <paramref name="top"/>, with flat walls and a closed top and bottom.
    /// </summary>
    public static MeshBuilder AddExtrusion(this MeshBuilder builder, IReadOnlyList<Vector2> outline, float bottom, float top, bool closeBottom = true)
    {
        if (outline.Count < 3)
            throw new ArgumentException("An outline needs at least three corners.", nameof(outline));
        // Records which way round the outline runs, so that the wall normals below point outward
        // for either winding.
        var sign = PolygonTriangulator.SignedArea(outline) >= 0f ? 1f : -1f;
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            // The remainder joins the last corner back to the first, so the outline must not need
            // its first corner repeated.
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            // Repeated corners give an edge of no length, whose normal would come out as NaN.
            if (edge.LengthSquared() < 1e-12f)
                continue;
            // Turns the edge a quarter in the ground plane. With sign 1, an edge along +X, (1, 0),
            // gives (0, 0, -1); the opposite winding flips it.
            var outward = Vector3.Normalize(new Vector3(edge.Y, 0f, -edge.X) * sign);
            builder.AddQuad(new Vector3(p.X, bottom, p.Y), new Vector3(q.X, bottom, q.Y), new Vector3(q.X, top, q.Y), new Vector3(p.X, top, p.Y), outward);
        }
        // One triangulation serves both caps. Its indices count corners of the outline, so it must
        // be made from the same list AddCap walks.
        var triangles = PolygonTriangulator.Triangulate(outline);
        AddCap(builder, outline, triangles, top, Vector3.UnitY);
        if (closeBottom)
            AddCap(builder, outline, triangles, bottom, -Vector3.UnitY);
        return builder;
    }

    private static Mesh Single(Color? color, Action<MeshBuilder> add, string name)
    {
        // A fresh builder has an identity transform, so the mesh stays centred where the step puts
        // it. No colour means white, which leaves the material's colour unchanged.
        var builder = new MeshBuilder { Color = color ?? Color.White };
        add(builder);
        return builder.Build(name);
    }

    /// <summary>One box face: <paramref name="normal"/> out, spanned by the two other axes.</summary>
    private static void AddFace(MeshBuilder builder, Vector3 center, Vector3 normal, Vector3 u, Vector3 v, float offset, float halfU, float halfV)
    {
        var c = center + normal * offset;
        // Corners go around the edge, as AddQuad needs; crossing order would make its two
        // triangles overlap.
        builder.AddQuad(c - u * halfU - v * halfV, c + u * halfU - v * halfV, c + u * halfU + v * halfV, c - u * halfU + v * halfV, normal);
    }

    /// <summary>
    /// A fan around a middle vertex. The rim is laid out in X and Z only, so the normal has to be
    /// straight up or down.
    /// </summary>
    private static void AddDisc(MeshBuilder builder, Vector3 center, float radius, int segments, Vector3 normal)
    {
        var middle = builder.AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        // Read after the middle vertex is added, so it is the index of the first rim vertex.
        var first = builder.VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var a = Around(i, segments);
            builder.AddVertex(center + new Vector3(a.X * radius, 0f, a.Y * radius), normal, new Vector2(0.5f + a.X * 0.5f, 0.5f + a.Y * 0.5f));
        }
        // The remainder closes the fan: with 16 segments, the last triangle uses rim vertices 15
        // and 0.
        for (var i = 0; i < segments; i++)
            builder.AddTriangle(middle, first + i, first + (i + 1) % segments);
    }

    /// <summary>
    /// Lays one row of vertices per latitude and joins neighbouring rows. The list must run from
    /// pole to pole, since the first and last rows are treated as single points.
    /// </summary>
    private static void AddLatitudeBands(MeshBuilder builder, Vector3 center, float radius, int segments, List<(float Sin, float Cos, float Offset)> latitudes)
    {
        segments = Math.Max(3, segments);
        var first = builder.VertexCount;
        for (var j = 0; j < latitudes.Count; j++)
        {
            var (sin, cos, offset) = latitudes[j];
            // One vertex more than there are segments: the last repeats the first position with u
            // = 1, so the texture doesn't run backwards across the seam.
            for (var i = 0; i <= segments; i++)
            {
                var a = Around(i, segments);
                var normal = new Vector3(a.X * cos, sin, a.Y * cos);
                // The offset moves the row without touching its normal, which is how a capsule's
                // caps separate and still shade as spheres.
                var position = center + normal * radius + new Vector3(0f, offset, 0f);
                builder.AddVertex(position, normal, new Vector2((float)i / segments, (float)j / (latitudes.Count - 1)));
            }
        }
        var row = segments + 1;
        for (var j = 0; j < latitudes.Count - 1; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                // Corners of one cell: a and b on this row, c and d below them. With 16 segments a
                // row is 17 long, so row 1 starts at first + 17 and the vertex below it is first +
                // 34.
                var a = first + j * row + i;
                var b = a + 1;
                var c = a + row;
                var d = c + 1;
                // In the first band a and b meet at the pole, and in the last band c and d do, so
                // the triangle with no area is left out. A 16 by 12 sphere ends up with 352
                // triangles.
                if (j > 0)
                    builder.AddTriangle(a, b, d);
                if (j < latitudes.Count - 2)
                    builder.AddTriangle(a, d, c);
            }
        }
    }

    /// <summary>
    /// Adds a vertex for each corner, duplicates included, so the triangulation's indices only need
    /// shifting by first. Texture coordinates are the raw outline positions, not 0 to 1.
    /// </summary>
    private static void AddCap(MeshBuilder builder, IReadOnlyList<Vector2> outline, List<int> triangles, float y, Vector3 normal)
    {
        var first = builder.VertexCount;
        foreach (var corner in outline)
            builder.AddVertex(new Vector3(corner.X, y, corner.Y), normal, corner);
        for (var t = 0; t < triangles.Count; t += 3)
            builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
    }

    /// <summary>
    /// A point on the unit circle, starting at +X and turning towards +Z; callers use its Y as the
    /// mesh's Z. Four segments give about (1, 0), (0, 1), (-1, 0) and (0, -1).
    /// </summary>
    private static Vector2 Around(int step, int segments)
    {
        var angle = MathF.Tau * step / segments;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
