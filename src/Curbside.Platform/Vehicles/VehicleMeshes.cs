using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The low-poly meshes of a built car, each its own panel: the lower body, the cabin with its
/// sloped screens, the glass, the bumpers, the lamps and a wheel. Panels that dent are cut into
/// cells about <see cref="CellSize"/> across so a hit has vertices to push.
/// </summary>
public static class VehicleMeshes
{
    public const float CellSize = 0.35f;

    /// <summary>Sides of a far model's tyres.</summary>
    public const int FarWheelSides = 6;

    /// <param name="cellSize">Side of the cells the panels are cut into so they can dent; a coarse one for a model that never dents.</param>
    public static Mesh Body(VehicleBlueprint blueprint, float cellSize = CellSize)
    {
        var builder = new MeshBuilder { Color = blueprint.BodyColor };
        AddPanelBox(builder, new Vector3(0f, blueprint.GroundClearance + blueprint.BodyHeight * 0.5f, 0f), new Vector3(blueprint.Width, blueprint.BodyHeight, blueprint.Length), cellSize, withTop: false);
        var top = blueprint.GroundClearance + blueprint.BodyHeight;
        AddTopAroundCabin(builder, blueprint, top, cellSize);
        if (blueprint.BedWalls)
            AddBed(builder, blueprint, top, cellSize);
        if (blueprint.StripeColor is { } stripe)
        {
            builder.Color = stripe;
            foreach (var side in new[] { -1f, 1f })
                builder.AddBox(new Vector3(side * blueprint.Width * 0.09f, top + 0.006f, 0f), new Vector3(blueprint.Width * 0.1f, 0.012f, blueprint.Length * 0.995f));
        }
        return builder.Build($"{blueprint.Name} body");
    }

    public static Mesh Cabin(VehicleBlueprint blueprint, float cellSize = CellSize)
    {
        var builder = new MeshBuilder { Color = blueprint.BodyColor };
        var c = CabinCorners(blueprint);
        AddGrid(builder, c.TopLeftFront, c.TopRightFront, c.TopRightRear, c.TopLeftRear, Vector3.UnitY, cellSize);
        AddGrid(builder, c.LeftFront, c.RightFront, c.TopRightFront, c.TopLeftFront, -Vector3.UnitZ, cellSize);
        AddGrid(builder, c.LeftRear, c.RightRear, c.TopRightRear, c.TopLeftRear, Vector3.UnitZ, cellSize);
        AddGrid(builder, c.LeftFront, c.LeftRear, c.TopLeftRear, c.TopLeftFront, -Vector3.UnitX, cellSize);
        AddGrid(builder, c.RightFront, c.RightRear, c.TopRightRear, c.TopRightFront, Vector3.UnitX, cellSize);
        return builder.Build($"{blueprint.Name} cabin");
    }

    /// <summary>Windscreen, rear screen and side windows, a hair proud of the cabin.</summary>
    public static Mesh Glass(VehicleBlueprint blueprint)
    {
        var builder = new MeshBuilder { Color = blueprint.GlassColor };
        var c = CabinCorners(blueprint);
        AddPane(builder, c.LeftFront, c.RightFront, c.TopRightFront, c.TopLeftFront, -Vector3.UnitZ);
        AddPane(builder, c.LeftRear, c.RightRear, c.TopRightRear, c.TopLeftRear, Vector3.UnitZ);
        AddPane(builder, c.LeftFront, c.LeftRear, c.TopLeftRear, c.TopLeftFront, -Vector3.UnitX);
        AddPane(builder, c.RightFront, c.RightRear, c.TopRightRear, c.TopRightFront, Vector3.UnitX);
        return builder.Build($"{blueprint.Name} glass");
    }

    public static Mesh Bumpers(VehicleBlueprint blueprint, float cellSize = CellSize)
    {
        var builder = new MeshBuilder { Color = blueprint.TrimColor };
        var size = new Vector3(blueprint.Width * 1.02f, 0.24f, 0.2f);
        var y = blueprint.GroundClearance + 0.14f;
        AddPanelBox(builder, new Vector3(0f, y, -blueprint.Length * 0.5f - 0.06f), size, cellSize);
        AddPanelBox(builder, new Vector3(0f, y, blueprint.Length * 0.5f + 0.06f), size, cellSize);
        if (blueprint.Spoiler)
        {
            var top = blueprint.GroundClearance + blueprint.BodyHeight;
            var z = blueprint.Length * 0.46f;
            foreach (var side in new[] { -1f, 1f })
                builder.AddBox(new Vector3(side * blueprint.Width * 0.32f, top + 0.1f, z), new Vector3(0.06f, 0.2f, 0.12f));
            AddPanelBox(builder, new Vector3(0f, top + 0.22f, z + 0.02f), new Vector3(blueprint.Width * 0.92f, 0.05f, 0.3f), cellSize);
        }
        return builder.Build($"{blueprint.Name} bumpers");
    }

    /// <summary>A pair of lamps on the nose (front) or the tail, white so the lamp material gives the colour.</summary>
    public static Mesh Lamps(VehicleBlueprint blueprint, bool front)
    {
        var builder = new MeshBuilder { Color = Color.White };
        var z = (front ? -1f : 1f) * (blueprint.Length * 0.5f + 0.015f);
        var y = blueprint.GroundClearance + blueprint.BodyHeight * 0.68f;
        var size = new Vector3(front ? 0.34f : 0.3f, 0.13f, 0.04f);
        foreach (var side in new[] { -1f, 1f })
            builder.AddBox(new Vector3(side * blueprint.Width * 0.33f, y, z), size);
        return builder.Build($"{blueprint.Name} {(front ? "headlights" : "tail lights")}");
    }

    /// <summary>A tyre with its hub, its axle along X, centred on the origin.</summary>
    /// <param name="sides">Sides of the tyre's round; fewer for a wheel seen only from afar.</param>
    public static Mesh Wheel(VehicleBlueprint blueprint, int sides = 14)
    {
        var builder = new MeshBuilder
        {
            Color = new Color(28, 28, 30, 255),
            Transform = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f),
        };
        builder.AddCylinder(Vector3.Zero, blueprint.WheelRadius, blueprint.WheelWidth, sides);
        builder.Color = new Color(176, 178, 184, 255);
        builder.AddCylinder(Vector3.Zero, blueprint.WheelRadius * 0.55f, blueprint.WheelWidth + 0.02f, Math.Max(FarWheelSides, sides * 4 / 7));
        builder.Color = new Color(90, 92, 96, 255);
        builder.AddBox(Vector3.Zero, new Vector3(blueprint.WheelRadius * 1.5f, blueprint.WheelWidth + 0.03f, 0.06f));
        return builder.Build($"{blueprint.Name} wheel");
    }

    private static CabinShape CabinCorners(VehicleBlueprint blueprint)
    {
        var bottom = blueprint.GroundClearance + blueprint.BodyHeight;
        var top = bottom + blueprint.CabinHeight;
        var l = blueprint.Length;
        var wide = blueprint.Width * 0.46f;
        var narrow = blueprint.Width * 0.4f;
        var (front, rear) = (l * blueprint.CabinFront, l * blueprint.CabinRear);
        var (roofFront, roofRear) = (l * blueprint.RoofFront, l * blueprint.RoofRear);
        return new CabinShape(
            new Vector3(-wide, bottom, front), new Vector3(wide, bottom, front),
            new Vector3(-wide, bottom, rear), new Vector3(wide, bottom, rear),
            new Vector3(-narrow, top, roofFront), new Vector3(narrow, top, roofFront),
            new Vector3(-narrow, top, roofRear), new Vector3(narrow, top, roofRear));
    }

    /// <summary>The bed's side walls and tailgate, standing on the body from the cabin's back to the tail.</summary>
    private static void AddBed(MeshBuilder builder, VehicleBlueprint blueprint, float top, float cellSize)
    {
        const float Wall = 0.07f;
        const float Height = 0.32f;
        var start = blueprint.Length * blueprint.CabinRear;
        var end = blueprint.Length * 0.5f;
        var middle = (start + end) * 0.5f;
        foreach (var side in new[] { -1f, 1f })
            AddPanelBox(builder, new Vector3(side * (blueprint.Width - Wall) * 0.5f, top + Height * 0.5f, middle), new Vector3(Wall, Height, end - start), cellSize);
        AddPanelBox(builder, new Vector3(0f, top + Height * 0.5f, end - Wall * 0.5f), new Vector3(blueprint.Width - Wall * 2f, Height, Wall), cellSize);
    }

    /// <summary>
    /// The body's top: bonnet, boot and the ledges beside the cabin, open under the cabin's foot,
    /// which the cabin closes from outside, so a car's inside can be seen from its seats.
    /// </summary>
    private static void AddTopAroundCabin(MeshBuilder builder, VehicleBlueprint blueprint, float top, float cellSize)
    {
        var (halfWidth, halfLength) = (blueprint.Width * 0.5f, blueprint.Length * 0.5f);
        var wide = blueprint.Width * 0.46f;
        var (front, rear) = (blueprint.Length * blueprint.CabinFront, blueprint.Length * blueprint.CabinRear);
        Span<(float Left, float Right, float Front, float Rear)> pieces =
        [
            (-halfWidth, halfWidth, -halfLength, front),
            (-halfWidth, halfWidth, rear, halfLength),
            (-halfWidth, -wide, front, rear),
            (wide, halfWidth, front, rear),
        ];
        foreach (var (left, right, near, far) in pieces)
            if (right > left && far > near)
                AddGrid(builder, new Vector3(left, top, near), new Vector3(right, top, near), new Vector3(right, top, far), new Vector3(left, top, far), Vector3.UnitY, cellSize);
    }

    private static void AddPanelBox(MeshBuilder builder, Vector3 center, Vector3 size, float cellSize, bool withTop = true)
    {
        var h = size * 0.5f;
        Span<(Vector3 Normal, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f)),
            (-Vector3.UnitX, new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f)),
            (Vector3.UnitY, new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z)),
            (-Vector3.UnitY, new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z)),
            (Vector3.UnitZ, new Vector3(h.X, 0f, 0f), new Vector3(0f, h.Y, 0f)),
            (-Vector3.UnitZ, new Vector3(h.X, 0f, 0f), new Vector3(0f, h.Y, 0f)),
        ];
        foreach (var (normal, u, v) in faces)
        {
            if (!withTop && normal == Vector3.UnitY)
                continue;
            var middle = center + normal * Vector3.Dot(h, Vector3.Abs(normal));
            AddGrid(builder, middle - u - v, middle + u - v, middle + u + v, middle - u + v, normal, cellSize);
        }
    }

    /// <summary>A four-cornered face (corners in order round its edge) cut into a grid of cells, facing along <paramref name="outward"/>.</summary>
    private static void AddGrid(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, float cellSize)
    {
        var normal = FaceNormal(a, b, d, outward);
        var across = Math.Max(1, (int)MathF.Ceiling(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(d, c)) / cellSize));
        var up = Math.Max(1, (int)MathF.Ceiling(MathF.Max(Vector3.Distance(a, d), Vector3.Distance(b, c)) / cellSize));
        var first = builder.VertexCount;
        for (var j = 0; j <= up; j++)
        {
            var t = (float)j / up;
            for (var i = 0; i <= across; i++)
            {
                var s = (float)i / across;
                var point = Vector3.Lerp(Vector3.Lerp(a, b, s), Vector3.Lerp(d, c, s), t);
                builder.AddVertex(point, normal, new Vector2(s, t));
            }
        }
        var row = across + 1;
        for (var j = 0; j < up; j++)
        {
            for (var i = 0; i < across; i++)
            {
                var corner = first + j * row + i;
                builder.AddTriangle(corner, corner + 1, corner + row + 1);
                builder.AddTriangle(corner, corner + row + 1, corner + row);
            }
        }
    }

    /// <summary>A pane inset from a cabin face's edges and lifted off it so it never flickers into the paint.</summary>
    private static void AddPane(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var normal = FaceNormal(a, b, d, outward);
        var middle = (a + b + c + d) * 0.25f;
        var lift = normal * 0.012f;
        builder.AddQuad(Inset(a, middle) + lift, Inset(b, middle) + lift, Inset(c, middle) + lift, Inset(d, middle) + lift, normal);
    }

    private static Vector3 Inset(Vector3 corner, Vector3 middle) => Vector3.Lerp(corner, middle, 0.14f);

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 d, Vector3 outward)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        return Vector3.Dot(normal, outward) < 0f ? -normal : normal;
    }

    private readonly record struct CabinShape(
        Vector3 LeftFront, Vector3 RightFront, Vector3 LeftRear, Vector3 RightRear,
        Vector3 TopLeftFront, Vector3 TopRightFront, Vector3 TopLeftRear, Vector3 TopRightRear);
}
