using System.Numerics;
using System.Runtime.CompilerServices;
using Curbside.Engine.Rendering;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// The low-poly meshes of a car's inside, made once per car model: the still shell in one mesh
/// (floor, door cards, dashboard with its dial faces, seats, pillars, roof lining, mirror housings),
/// the steering wheel with the driver's hands and sleeves, and the two needles. The shell is in the
/// car's space; the wheel and the needles in their own, turning about Z, which points at the driver.
/// </summary>
internal sealed class CabinMeshes
{
    private static readonly ConditionalWeakTable<VehicleBlueprint, CabinMeshes> s_byBlueprint = [];

    private static readonly Color Carpet = new(34, 35, 38, 255);
    private static readonly Color Plastic = new(46, 48, 53, 255);
    private static readonly Color DashColor = new(38, 40, 44, 255);
    private static readonly Color Lining = new(150, 148, 142, 255);
    private static readonly Color DialFace = new(16, 17, 20, 255);
    private static readonly Color DialRim = new(150, 152, 158, 255);
    private static readonly Color Tick = new(232, 232, 226, 255);
    private static readonly Color RedTick = new(230, 60, 40, 255);
    private static readonly Color Skin = new(222, 178, 142, 255);
    private static readonly Color Sleeve = new(52, 86, 150, 255);
    private static readonly Color Needle = new(255, 120, 40, 255);
    private static readonly Color Silvering = new(232, 238, 246, 255);

    private CabinMeshes(VehicleBlueprint blueprint)
    {
        Layout = new CabinLayout(blueprint);
        DialTopKmh = CabinGauges.DialTopKmh(blueprint.TopSpeedKmh);
        Shell = BuildShell(blueprint, Layout, DialTopKmh);
        Wheel = BuildWheel(blueprint);
        MirrorGlass = BuildMirrorGlass(blueprint, Layout);
        SpeedNeedle = BuildNeedle(CabinLayout.SpeedDialRadius, "speed");
        FuelNeedle = BuildNeedle(CabinLayout.FuelDialRadius, "fuel");
    }

    public CabinLayout Layout { get; }

    public float DialTopKmh { get; }

    public Mesh Shell { get; }

    public Mesh Wheel { get; }

    public Mesh SpeedNeedle { get; }

    /// <summary>The glass of every mirror in one mesh, its texture coordinates on the rear view's picture.</summary>
    public Mesh MirrorGlass { get; }

    public Mesh FuelNeedle { get; }

    public static CabinMeshes For(VehicleBlueprint blueprint) => s_byBlueprint.GetValue(blueprint, static b => new CabinMeshes(b));

    /// <summary>The seats' cover: dark cloth in plain cars, the trim's colour softened where the trim is bright.</summary>
    private static Color SeatColor(VehicleBlueprint blueprint) => Mix(blueprint.TrimColor, new Color(84, 86, 94, 255), 0.5f);

    private static Mesh BuildShell(VehicleBlueprint blueprint, CabinLayout l, float dialTop)
    {
        var b = new MeshBuilder();
        var halfInside = blueprint.Width * 0.5f - 0.04f;
        var footwell = l.Front - 0.25f;

        b.Color = Carpet;
        b.AddBox(new Vector3(0f, l.Floor - 0.01f, (footwell + l.Rear) * 0.5f), new Vector3(halfInside * 2f, 0.02f, l.Rear - footwell));
        b.Color = Plastic;
        foreach (var side in Sides)
        {
            b.AddBox(new Vector3(side * halfInside, (l.Floor + l.Waist) * 0.5f, (footwell + l.Rear) * 0.5f), new Vector3(0.02f, l.Waist - l.Floor, l.Rear - footwell));
            b.AddBox(new Vector3(side * (halfInside - 0.05f), l.Seat.Y + 0.24f, l.Eye.Z + 0.1f), new Vector3(0.08f, 0.05f, 0.4f));
        }
        b.AddBox(new Vector3(0f, (l.Floor + l.Waist) * 0.5f, l.Rear - 0.01f), new Vector3(halfInside * 2f, l.Waist - l.Floor, 0.02f));

        AddDashboard(b, blueprint, l, halfInside);
        AddDials(b, l, dialTop);
        AddSeats(b, blueprint, l);
        AddPillarsAndRoof(b, l);
        AddMirrors(b, blueprint, l);
        return b.Build($"{blueprint.Name} cabin inside");
    }

    /// <summary>The dashboard rises from the windscreen's foot to a flat top and drops to the floor at its face; the binnacle hoods the dials over the wheel.</summary>
    private static void AddDashboard(MeshBuilder b, VehicleBlueprint blueprint, CabinLayout l, float halfInside)
    {
        b.Color = DashColor;
        var (left, right) = (-halfInside, halfInside);
        var crest = l.DashCrest;
        Quad(b, new Vector3(left, l.Waist, l.Front), new Vector3(right, l.Waist, l.Front), new Vector3(right, l.DashTop, crest), new Vector3(left, l.DashTop, crest), new Vector3(0f, 1f, 0.5f));
        Quad(b, new Vector3(left, l.DashTop, crest), new Vector3(right, l.DashTop, crest), new Vector3(right, l.DashTop, l.DashFace), new Vector3(left, l.DashTop, l.DashFace), Vector3.UnitY);
        Quad(b, new Vector3(left, l.DashTop, l.DashFace), new Vector3(right, l.DashTop, l.DashFace), new Vector3(right, l.Floor, l.DashFace), new Vector3(left, l.Floor, l.DashFace), Vector3.UnitZ);

        // A strip in the car's paint across the face, and the vents either side of the wheel.
        b.Color = SceneParts.Shade(blueprint.BodyColor, 0.8f);
        b.AddBox(new Vector3(0f, l.DashTop - 0.07f, l.DashFace + 0.006f), new Vector3(halfInside * 2f - 0.04f, 0.035f, 0.012f));
        b.Color = new Color(22, 23, 26, 255);
        foreach (var x in new[] { l.Eye.X - 0.3f, 0f, -l.Eye.X + 0.3f })
            b.AddBox(new Vector3(x, l.DashTop - 0.13f, l.DashFace + 0.008f), new Vector3(0.14f, 0.05f, 0.016f));

        b.Color = Plastic;
        var binnacleTop = l.DashTop + 0.1f;
        b.AddBox(new Vector3(l.Eye.X, (l.DashTop + binnacleTop) * 0.5f - 0.01f, l.DashFace - 0.08f), new Vector3(0.29f, binnacleTop - l.DashTop + 0.02f, 0.16f));
        b.AddBox(new Vector3(l.Eye.X, binnacleTop - 0.005f, l.DashFace - 0.06f), new Vector3(0.3f, 0.01f, 0.22f));

        // The console between the seats, the gear lever on it, and the steering column into the dash.
        var consoleLength = MathF.Min(0.7f, l.Rear - l.DashFace - 0.2f);
        b.AddBox(new Vector3(0f, l.Floor + 0.14f, l.DashFace + consoleLength * 0.5f), new Vector3(0.22f, 0.28f, consoleLength));
        b.Color = DialRim;
        Beam(b, new Vector3(0f, l.Floor + 0.28f, l.DashFace + 0.3f), new Vector3(0f, l.Floor + 0.45f, l.DashFace + 0.34f), 0.025f, 0.025f);
        b.Color = new Color(20, 20, 22, 255);
        b.AddBox(new Vector3(0f, l.Floor + 0.47f, l.DashFace + 0.34f), new Vector3(0.05f, 0.05f, 0.05f));
        b.Color = Plastic;
        var axis = WheelAxis();
        Beam(b, l.WheelCentre - axis * 0.03f, l.WheelCentre - axis * 0.3f, 0.07f, 0.07f);
    }

    /// <summary>The faces of the speedometer and fuel gauge, ticked at the scale's steps; the needles stand on them.</summary>
    private static void AddDials(MeshBuilder b, CabinLayout l, float dialTop)
    {
        Disc(b, l.SpeedDial, CabinLayout.SpeedDialRadius);
        for (var kmh = 0f; kmh <= dialTop + 0.01f; kmh += CabinGauges.SpeedStep)
        {
            var major = kmh % (CabinGauges.SpeedStep * 2f) < 0.01f;
            b.Color = kmh > dialTop - CabinGauges.SpeedStep * 1.5f ? RedTick : Tick;
            DialTick(b, l.SpeedDial, CabinLayout.SpeedDialRadius, CabinGauges.SpeedNeedle(kmh, dialTop), major ? 0.3f : 0.16f);
        }
        Disc(b, l.FuelDial, CabinLayout.FuelDialRadius);
        foreach (var share in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        {
            b.Color = share == 0f ? RedTick : Tick;
            DialTick(b, l.FuelDial, CabinLayout.FuelDialRadius, CabinGauges.FuelNeedle(share), share is 0f or 0.5f or 1f ? 0.32f : 0.18f);
        }
        b.Transform = Matrix4x4.Identity;
    }

    private static void Disc(MeshBuilder b, Vector3 centre, float radius)
    {
        var facing = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        b.Color = DialRim;
        b.Transform = facing * Matrix4x4.CreateTranslation(centre - new Vector3(0f, 0f, 0.004f));
        b.AddCylinder(Vector3.Zero, radius + 0.007f, 0.008f, 20);
        b.Color = DialFace;
        b.Transform = facing * Matrix4x4.CreateTranslation(centre);
        b.AddCylinder(Vector3.Zero, radius, 0.006f, 20);
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A tick at a needle angle, running in from the dial's edge by a share of its radius.</summary>
    private static void DialTick(MeshBuilder b, Vector3 centre, float radius, float degrees, float length)
    {
        var angle = degrees * MathF.PI / 180f;
        var outward = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        b.Transform = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(centre + outward * radius * (0.92f - length * 0.5f) + new Vector3(0f, 0f, 0.0035f));
        b.AddBox(Vector3.Zero, new Vector3(radius * 0.07f, radius * length, 0.002f));
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>Two front seats, and a bench behind them where the cabin is long enough.</summary>
    private static void AddSeats(MeshBuilder b, VehicleBlueprint blueprint, CabinLayout l)
    {
        b.Color = SeatColor(blueprint);
        var rise = l.Eye.Y - l.Seat.Y;
        var headroom = l.Top - 0.04f;
        foreach (var side in Sides)
            Seat(b, new Vector3(side * MathF.Abs(l.Eye.X), l.Seat.Y, l.Eye.Z + 0.12f), 0.48f, rise, headroom);
        var benchFront = l.Eye.Z + 0.75f;
        var benchDepth = l.Rear - 0.1f - benchFront;
        if (benchDepth > 0.45f)
            Seat(b, new Vector3(0f, l.Seat.Y, benchFront + 0.25f), l.Wide * 2f - 0.12f, rise, MathF.Min(headroom, l.Top - 0.08f));
    }

    private static void Seat(MeshBuilder b, Vector3 cushion, float width, float rise, float headroom)
    {
        const float Recline = 0.21f;
        b.AddBox(cushion - new Vector3(0f, 0.04f, 0f), new Vector3(width, 0.12f, 0.5f));
        var backHeight = rise * 0.95f;
        var back = cushion + new Vector3(0f, backHeight * 0.5f, 0.24f + backHeight * 0.5f * MathF.Sin(Recline));
        b.Transform = Matrix4x4.CreateRotationX(Recline) * Matrix4x4.CreateTranslation(back);
        b.AddBox(Vector3.Zero, new Vector3(width, backHeight, 0.12f));
        b.Transform = Matrix4x4.Identity;
        var headTop = MathF.Min(cushion.Y + rise * 1.2f, headroom);
        var headBottom = cushion.Y + backHeight;
        if (headTop - headBottom > 0.05f)
            b.AddBox(new Vector3(cushion.X, (headTop + headBottom) * 0.5f, back.Z + backHeight * 0.5f * MathF.Sin(Recline) + 0.02f), new Vector3(MathF.Min(width, 0.28f), headTop - headBottom, 0.1f));
    }

    /// <summary>Pillars down the screens' edges and behind the front seats, the roof lining and the rails that frame it.</summary>
    private static void AddPillarsAndRoof(MeshBuilder b, CabinLayout l)
    {
        const float Inset = 0.035f;
        b.Color = Plastic;
        var (wide, narrow, roof) = (l.Wide - Inset, l.Narrow - Inset, l.Top - 0.025f);
        var middle = l.Eye.Z + 0.45f;
        foreach (var side in Sides)
        {
            Beam(b, new Vector3(side * wide, l.Waist, l.Front + 0.02f), new Vector3(side * narrow, roof, l.RoofFront + 0.02f), 0.055f, 0.04f);
            Beam(b, new Vector3(side * wide, l.Waist, l.Rear - 0.02f), new Vector3(side * narrow, roof, l.RoofRear - 0.02f), 0.12f, 0.05f);
            if (middle < l.RoofRear - 0.2f)
                Beam(b, new Vector3(side * wide, l.Waist, middle), new Vector3(side * narrow, roof, middle), 0.1f, 0.05f);
            Beam(b, new Vector3(side * narrow, roof, l.RoofFront), new Vector3(side * narrow, roof, l.RoofRear), 0.06f, 0.04f);
        }
        Beam(b, new Vector3(-narrow, roof - 0.01f, l.RoofFront + 0.03f), new Vector3(narrow, roof - 0.01f, l.RoofFront + 0.03f), 0.07f, 0.05f);
        b.Color = Lining;
        b.AddBox(new Vector3(0f, roof, (l.RoofFront + l.RoofRear) * 0.5f), new Vector3(narrow * 2f, 0.02f, l.RoofRear - l.RoofFront));
    }

    /// <summary>
    /// The housings of the rear-view mirror under the roof's front edge and of the wing mirrors
    /// at the screen's foot, each with its glass turned to show the driver what is behind.
    /// </summary>
    private static void AddMirrors(MeshBuilder b, VehicleBlueprint blueprint, CabinLayout l)
    {
        foreach (var mirror in CabinMirror.Of(l))
        {
            b.Color = mirror.Inside ? Plastic : blueprint.BodyColor;
            b.Transform = mirror.Pose;
            b.AddBox(new Vector3(0f, 0f, -0.025f), new Vector3(mirror.Size.X + 0.02f, mirror.Size.Y + 0.02f, 0.04f));
            b.Transform = Matrix4x4.Identity;
            if (!mirror.Inside)
            {
                b.Color = blueprint.BodyColor;
                var foot = new Vector3(MathF.Sign(mirror.Centre.X) * (l.Wide + 0.02f), l.Waist + 0.04f, mirror.Centre.Z - 0.02f);
                Beam(b, foot, mirror.Centre - new Vector3(MathF.Sign(mirror.Centre.X) * mirror.Size.X * 0.4f, 0.02f, 0f), 0.04f, 0.05f);
            }
        }
        var rearView = CabinMirror.Of(l)[0].Centre;
        var stemTop = new Vector3(rearView.X, l.Top - 0.03f, MathF.Max(l.RoofFront + 0.05f, rearView.Z));
        b.Color = Plastic;
        Beam(b, stemTop, rearView + new Vector3(0f, 0.02f, -0.03f), 0.02f, 0.02f);
    }

    /// <summary>Each mirror's pane, flipped left to right on its part of the picture as a mirror shows it.</summary>
    private static Mesh BuildMirrorGlass(VehicleBlueprint blueprint, CabinLayout l)
    {
        var b = new MeshBuilder { Color = Silvering };
        foreach (var mirror in CabinMirror.Of(l))
        {
            b.Transform = mirror.Pose;
            var (x, y) = (mirror.Size.X * 0.5f, mirror.Size.Y * 0.5f);
            var (left, right, bottom, top) = (mirror.Picture.X, mirror.Picture.Y, mirror.Picture.Z, mirror.Picture.W);
            var corners = new[]
            {
                b.AddVertex(new Vector3(-x, -y, 0f), Vector3.UnitZ, new Vector2(right, bottom)),
                b.AddVertex(new Vector3(x, -y, 0f), Vector3.UnitZ, new Vector2(left, bottom)),
                b.AddVertex(new Vector3(x, y, 0f), Vector3.UnitZ, new Vector2(left, top)),
                b.AddVertex(new Vector3(-x, y, 0f), Vector3.UnitZ, new Vector2(right, top)),
            };
            b.AddTriangle(corners[0], corners[1], corners[2]);
            b.AddTriangle(corners[0], corners[2], corners[3]);
        }
        return b.Build($"{blueprint.Name} mirror glass");
    }

    /// <summary>The rim, three spokes and the hub, and the driver's hands at ten to two with their cuffs.</summary>
    private static Mesh BuildWheel(VehicleBlueprint blueprint)
    {
        const int Segments = 24;
        const float Rim = 0.03f;
        var r = CabinLayout.WheelRadius;
        var b = new MeshBuilder { Color = new Color(26, 26, 28, 255) };
        var segment = MathF.Tau * r / Segments * 1.08f;
        for (var i = 0; i < Segments; i++)
        {
            var angle = MathF.Tau * i / Segments;
            b.Transform = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(r * MathF.Cos(angle), r * MathF.Sin(angle), 0f);
            b.AddBox(Vector3.Zero, new Vector3(Rim, segment, Rim));
        }
        b.Color = new Color(52, 54, 58, 255);
        foreach (var degrees in new[] { -15f, 195f, 270f })
        {
            var angle = degrees * MathF.PI / 180f;
            b.Transform = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(r * 0.5f * MathF.Cos(angle), r * 0.5f * MathF.Sin(angle), 0.012f);
            b.AddBox(Vector3.Zero, new Vector3(r, 0.04f, 0.014f));
        }
        b.Transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(0f, 0f, 0.016f), new Vector3(0.11f, 0.085f, 0.04f));
        b.Color = blueprint.BodyColor;
        b.AddBox(new Vector3(0f, 0f, 0.037f), new Vector3(0.035f, 0.025f, 0.004f));

        foreach (var side in Sides)
        {
            var angle = (90f - side * 50f) * MathF.PI / 180f;
            var grip = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0f);
            b.Color = Skin;
            b.Transform = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(grip);
            b.AddBox(Vector3.Zero, new Vector3(0.055f, 0.09f, 0.06f));
            b.Transform = Matrix4x4.Identity;
            // The cuff runs back along the wheel's axis, so however far the wheel turns it never swings into the view.
            b.Color = Sleeve;
            Beam(b, grip + new Vector3(0f, 0f, 0.04f), grip + new Vector3(0f, 0f, 0.13f), 0.07f, 0.07f);
        }
        return b.Build($"{blueprint.Name} steering wheel");
    }

    /// <summary>A needle pointing up its Y axis from a little hub, a hair off its dial.</summary>
    private static Mesh BuildNeedle(float radius, string dial)
    {
        var b = new MeshBuilder { Color = Needle };
        b.AddBox(new Vector3(0f, radius * 0.38f, 0.006f), new Vector3(radius * 0.07f, radius * 0.96f, 0.003f));
        b.Color = DialRim;
        b.AddBox(new Vector3(0f, 0f, 0.008f), new Vector3(radius * 0.22f, radius * 0.22f, 0.004f));
        return b.Build($"Cabin {dial} needle");
    }

    /// <summary>The wheel's axis, from the rim towards the driver: back and up, as its top leans forward.</summary>
    public static Vector3 WheelAxis() => Vector3.Transform(Vector3.UnitZ, WheelTiltRotation);

    public static Quaternion WheelTiltRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -CabinLayout.WheelTilt * MathF.PI / 180f);

    private static readonly float[] Sides = [-1f, 1f];

    private static void Quad(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Vector3 towards) =>
        b.AddQuad(a, c1, c2, d, Vector3.Normalize(towards));

    /// <summary>A square bar from one point to another.</summary>
    private static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, float depth)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
            return;
        var direction = along / length;
        var up = MathF.Abs(direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        b.Transform = Matrix4x4.CreateWorld((from + to) * 0.5f, direction, up);
        b.AddBox(Vector3.Zero, new Vector3(width, depth, length));
        b.Transform = Matrix4x4.Identity;
    }

    private static Color Mix(Color a, Color c, float t) => new(
        (byte)(a.R + (c.R - a.R) * t), (byte)(a.G + (c.G - a.G) * t), (byte)(a.B + (c.B - a.B) * t), (byte)255);
}
