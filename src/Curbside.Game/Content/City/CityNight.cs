using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.City.Geometry;
using Curbside.Game.World.Ambience;
using Curbside.Game.World.Plan;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.City;

/// <summary>
/// The City after dark, for the day cycle setting: a share of the windows lit warm, and under
/// each street lamp a glowing head and a pool of light on the ground, batched like the rest of the
/// City and hidden by day, when they cost nothing. Only a window shows them, so a headless run
/// never builds them.
/// </summary>
public static class CityNight
{
    /// <summary>About this share of the windows is lit at night.</summary>
    private const double LitShare = 0.35;

    /// <summary>Metres a lit pane stands out from its window, so it draws over the glass.</summary>
    private const float PaneProud = 0.13f;

    private const float PoolRadius = 4.5f;
    private const int PoolSegments = 14;
    private const byte PoolAlpha = 80;

    /// <summary>Where the lamp's head hangs: at the end of its arm, a little under the top of the post.</summary>
    private const float HeadReach = 1.6f;
    private const float HeadDrop = 0.22f;

    /// <summary>A fixed seed: the same windows are lit every night.</summary>
    private const int Seed = 1919;

    private static readonly Material LitWindows = new("Lit windows", new Color(255, 208, 140, 255)) { Unlit = true };
    private static readonly Material LampGlow = new("Lamp glow", new Color(255, 240, 196, 255)) { Unlit = true };
    private static readonly Material LampLight = new("Lamp light", Color.White) { Unlit = true, Overlay = true };

    public static void Add(SceneObject root, CityPlan plan, Lighting lighting)
    {
        if (root.Scene.Runtime.Drawer == null)
            return;
        var lights = new SceneObject("Night lights", root);
        AddWindows(lights, plan);
        AddLamps(lights, plan);
        StaticBatcher.Combine(lights, CityBuilder.BatchCellSize);
        lights.SetActive(false);
        var cycle = root.AddComponent<DayCycle>();
        cycle.Lighting = lighting;
        cycle.NightLights = lights;
    }

    private static void AddWindows(SceneObject lights, CityPlan plan)
    {
        var random = new Random(Seed);
        foreach (var building in plan.Buildings)
        {
            var (floors, firstFloor) = BuildingMeshes.WindowFloors(building);
            var builder = new MeshBuilder();
            foreach (var (centre, halfAlong, halfUp, normal) in BuildingMeshes.WindowPanes(building, floors, firstFloor, PaneProud))
                if (random.NextDouble() < LitShare)
                    builder.AddQuad(centre - halfAlong - halfUp, centre + halfAlong - halfUp, centre + halfAlong + halfUp, centre - halfAlong + halfUp, normal);
            if (builder.VertexCount == 0)
                continue;
            var centreOnGround = building.Footprint.Centre;
            var piece = new SceneObject("Lit windows", lights);
            piece.Transform.LocalPosition = new Vector3(centreOnGround.X, 0f, centreOnGround.Y);
            SceneParts.AddRenderer(piece, builder.Build("Lit windows"), LitWindows, isStatic: true);
        }
    }

    private static void AddLamps(SceneObject lights, CityPlan plan)
    {
        var glow = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.3f, 0.05f, 0.54f)).Build("Lamp glow");
        var pool = Pool();
        foreach (var lamp in plan.Lamps)
        {
            var height = MathF.Round(lamp.Height * 2f) * 0.5f;
            var facing = Vector2.Normalize(lamp.Facing);
            var head = lamp.Position + facing * HeadReach;
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-lamp.Facing.X, -lamp.Facing.Y));
            var bulb = SceneParts.AddPiece(lights, "Lamp glow", new Vector3(head.X, height - HeadDrop, head.Y), glow, LampGlow, isStatic: true);
            bulb.Transform.LocalRotation = yaw;
            SceneParts.AddPiece(lights, "Lamp light", new Vector3(head.X, BlobShadow.Lift * 2f, head.Y), pool, LampLight, isStatic: true);
        }
    }

    /// <summary>A warm disc fading out to its rim, laid over the street.</summary>
    private static Mesh Pool()
    {
        var builder = new MeshBuilder { Color = new Color((byte)255, (byte)214, (byte)140, PoolAlpha) };
        var centre = builder.AddVertex(Vector3.Zero, Vector3.UnitY);
        builder.Color = new Color((byte)255, (byte)214, (byte)140, (byte)0);
        var rim = new int[PoolSegments];
        for (var i = 0; i < PoolSegments; i++)
        {
            var angle = MathF.Tau * i / PoolSegments;
            rim[i] = builder.AddVertex(new Vector3(MathF.Cos(angle) * PoolRadius, 0f, MathF.Sin(angle) * PoolRadius), Vector3.UnitY);
        }
        for (var i = 0; i < PoolSegments; i++)
            builder.AddTriangle(centre, rim[i], rim[(i + 1) % PoolSegments]);
        return builder.Build("Lamp light");
    }
}
