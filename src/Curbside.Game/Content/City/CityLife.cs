using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Ambience;
using Curbside.Game.World.Plan;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.City;

/// <summary>
/// The small touches that make the City look lived in: birds wheeling over the parks, steam
/// from a few roofs in the works district, leaves blowing along the street round the camera, flags
/// waving over the car shop, the gas stations and the warehouses on poles a car stops against.
/// Only a window shows them, so a headless run never builds them (its frames stay as they were).
/// Trees sway and water drifts in the surface shader, at no cost here.
/// </summary>
public static class CityLife
{
    private const int Flocks = 4;
    private const int BirdsPerFlock = 7;
    private const float FlockHeight = 24f;
    private const int SteamingRoofs = 4;
    private const int PuffsPerVent = 5;
    private const int Leaves = 16;
    private const float FlagpoleHeight = 8f;
    private const float FlagpoleWidth = 0.12f;
    private const float FlagHeight = 1.5f;
    private const float FlagStripLength = 0.8f;
    private const int FlagStrips = 3;

    /// <summary>Metres from the camera past which a flag and its pole are not drawn: four calls for a thread of pixels.</summary>
    private const float FlagDrawDistance = 120f;

    /// <summary>Metres in from the lot's corner, clear of its fence.</summary>
    private const float FlagInset = 1.5f;

    /// <summary>The two stripes of each flag, top and bottom.</summary>
    private static readonly (Color Top, Color Bottom)[] FlagColours =
    [
        (new Color(232, 120, 30, 255), new Color(30, 40, 90, 255)),
        (new Color(0, 150, 150, 255), new Color(240, 240, 240, 255)),
        (new Color(120, 50, 160, 255), new Color(250, 200, 40, 255)),
    ];

    /// <summary>A fixed seed: the same birds and vents every run.</summary>
    private const int Seed = 4242;

    private static readonly Color[] LeafColours = [new(176, 112, 46, 255), new(150, 84, 40, 255), new(196, 150, 60, 255), new(120, 96, 52, 255)];

    public static void Add(SceneObject root, CityPlan plan)
    {
        if (root.Scene.Runtime.Drawer == null)
            return;
        var life = new SceneObject("City life", root);
        var random = new Random(Seed);
        AddBirds(life, plan, random);
        AddSteam(life, plan);
        AddLeaves(life, random);
        AddFlags(life, plan);
    }

    /// <summary>A flagpole at a corner of every car shop's, gas station's and warehouse's lot.</summary>
    private static void AddFlags(SceneObject life, CityPlan plan)
    {
        var pole = new MeshBuilder { Color = new Color(214, 216, 220, 255) }.AddBox(new Vector3(0f, FlagpoleHeight * 0.5f, 0f), new Vector3(FlagpoleWidth, FlagpoleHeight, FlagpoleWidth)).Build("Flagpole");
        var paint = new Material("Flags", Color.White);
        var lots = plan.Places.Where(place => place.Kind is PlaceKind.CarShop or PlaceKind.GasStation or PlaceKind.Warehouse && place.Lot != null).ToList();
        for (var i = 0; i < lots.Count; i++)
        {
            var lot = lots[i].Lot!.Value;
            var flag = new SceneObject("Flag", life);
            flag.Transform.Position = new Vector3(lot.MinX + FlagInset, lots[i].Position.Y, lot.MinZ + FlagInset);
            SceneParts.AddRenderer(flag, pole, paint).DrawDistance = FlagDrawDistance;
            SceneParts.AddBoxCollider(flag, "Flagpole", new Vector3(0f, FlagpoleHeight * 0.5f, 0f), new Vector3(FlagpoleWidth, FlagpoleHeight, FlagpoleWidth));
            var (top, bottom) = FlagColours[i % FlagColours.Length];
            var strip = new MeshBuilder();
            strip.Color = top;
            strip.AddBox(new Vector3(FlagStripLength * 0.5f, FlagHeight * 0.75f, 0f), new Vector3(FlagStripLength, FlagHeight * 0.5f, 0.02f));
            strip.Color = bottom;
            strip.AddBox(new Vector3(FlagStripLength * 0.5f, FlagHeight * 0.25f, 0f), new Vector3(FlagStripLength, FlagHeight * 0.5f, 0.02f));
            var mesh = strip.Build("Flag strip");
            var strips = new Transform[FlagStrips];
            var parent = flag;
            for (var s = 0; s < FlagStrips; s++)
            {
                var piece = SceneParts.AddPiece(parent, "Flag strip", s == 0 ? new Vector3(0.06f, FlagpoleHeight - FlagHeight - 0.1f, 0f) : new Vector3(FlagStripLength, 0f, 0f), mesh, paint);
                piece.GetComponent<MeshRenderer>()!.DrawDistance = FlagDrawDistance;
                strips[s] = piece.Transform;
                parent = piece;
            }
            var wave = flag.AddComponent<FlagWave>();
            wave.Strips = strips;
            wave.Phase = i * 0.37f;
        }
    }

    private static void AddBirds(SceneObject life, CityPlan plan, Random random)
    {
        var material = new Material("Birds", new Color(46, 46, 52, 255)) { Unlit = true };
        var parks = plan.Blocks.Where(block => block.District == District.Park).OrderBy(block => block.Area.Centre.LengthSquared()).Take(Flocks).ToList();
        for (var i = 0; i < parks.Count; i++)
        {
            var flock = new SceneObject("Birds", life);
            SceneParts.AddRenderer(flock, FlockMesh(random), material);
            var centre = parks[i].Area.Centre;
            var wheel = flock.AddComponent<BirdFlock>();
            wheel.Centre = new Vector3(centre.X, FlockHeight + i * 3f, centre.Y);
            wheel.Phase = i * 7.3f;
            wheel.TurnRate = i % 2 == 0 ? 0.35f : -0.3f;
        }
    }

    /// <summary>Birds as shallow Vs on a ring round the origin, each wing seen from above and below.</summary>
    private static Mesh FlockMesh(Random random)
    {
        var builder = new MeshBuilder();
        for (var b = 0; b < BirdsPerFlock; b++)
        {
            var angle = MathF.Tau * b / BirdsPerFlock + random.NextSingle() * 0.4f;
            var radius = 18f + random.NextSingle() * 10f;
            var at = new Vector3(MathF.Cos(angle) * radius, random.NextSingle() * 3f, MathF.Sin(angle) * radius);
            // Flying round the ring: the wings spread across the way it flies.
            var ahead = Vector3.Normalize(new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)));
            var across = Vector3.Cross(Vector3.UnitY, ahead);
            var span = 0.45f + random.NextSingle() * 0.2f;
            foreach (var up in (ReadOnlySpan<Vector3>)[Vector3.UnitY, -Vector3.UnitY])
            {
                var body = builder.AddVertex(at, up);
                var tail = builder.AddVertex(at - ahead * 0.25f, up);
                var left = builder.AddVertex(at + across * span + Vector3.UnitY * 0.18f - ahead * 0.1f, up);
                var right = builder.AddVertex(at - across * span + Vector3.UnitY * 0.18f - ahead * 0.1f, up);
                builder.AddTriangle(body, left, tail);
                builder.AddTriangle(body, tail, right);
            }
        }
        return builder.Build("Flock");
    }

    /// <summary>Steam over the flat roofs of the works nearest the middle of the City.</summary>
    private static void AddSteam(SceneObject life, CityPlan plan)
    {
        var material = new Material("Steam", new Color(236, 238, 240, 255)) { Overlay = true };
        var puff = new MeshBuilder { Color = new Color((byte)255, (byte)255, (byte)255, (byte)70) }.AddSphere(Vector3.Zero, 0.5f, 8, 6).Build("Steam puff");
        var roofs = plan.Buildings.Where(building => building is { District: District.Industrial, RoofShape: RoofShape.Flat })
            .OrderBy(building => building.Footprint.Centre.LengthSquared()).Take(SteamingRoofs);
        foreach (var building in roofs)
        {
            var centre = building.Footprint.Centre;
            var vent = new Vector3(centre.X + building.Footprint.Width * 0.2f, building.Height + 0.6f, centre.Y - building.Footprint.Depth * 0.15f);
            for (var p = 0; p < PuffsPerVent; p++)
            {
                var piece = new SceneObject("Steam", life);
                SceneParts.AddRenderer(piece, puff, material);
                var rising = piece.AddComponent<RisingPuff>();
                rising.Vent = vent;
                rising.Offset = (float)p / PuffsPerVent;
            }
        }
    }

    private static void AddLeaves(SceneObject life, Random random)
    {
        var materials = LeafColours.Select(colour => new Material("Leaf", colour)).ToArray();
        var leaf = MeshShapes.Box(new Vector3(0.16f, 0.01f, 0.11f));
        for (var i = 0; i < Leaves; i++)
        {
            var piece = new SceneObject("Leaf", life);
            SceneParts.AddRenderer(piece, leaf, materials[i % materials.Length]);
            var blowing = piece.AddComponent<BlowingLeaf>();
            blowing.Offset = new Vector2((random.NextSingle() * 2f - 1f) * BlowingLeaf.Reach, (random.NextSingle() * 2f - 1f) * BlowingLeaf.Reach);
        }
    }
}
