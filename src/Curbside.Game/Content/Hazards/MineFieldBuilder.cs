/*
 * Builds a fenced yard of land mines under the marker of each mine-field place in the city plan.
 * Add finds the markers and calls Build, which puts up the fence, ground and warning boards,
 * batches those fixed pieces, and only then lays the mines in staggered rows. Positions are in the
 * marker's frame, so a yard turns and moves with its place. Mine can also be called on its own,
 * since it sets up everything a single mine needs: its model, a hidden explosion, a trigger and a
 * sound shared by all mines.
 */
using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Cars;
using Curbside.Game.World.Hazards;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Hazards;

/// <summary>
/// The mine test ground on each mine-field place, in the place's frame (forward, -Z, faces the
/// road): a fenced yard with a gap for a gate on the road side, warning boards either side of it,
/// and rows of land mines that blast a player's car into the air.
/// </summary>
internal static class MineFieldBuilder
{
    public const string WarningKey = "MineField_Warning";

    public const int Columns = 5;
    public const int Rows = 4;

    /// <summary>
    /// The yard spans X from -40 to 40 and Z from -8 on the road side to 70 at the back, so it is
    /// 80 wide and 78 deep.
    /// </summary>
    private const float HalfWidth = 40f;
    private const float Front = -8f;
    private const float Back = 70f;
    private const float GateHalfWidth = 7f;
    private const float FenceHeight = 1.6f;
    private const float PostSpacing = 4f;
    /// <summary>
    /// The grid has to fit the fence: seven columns would put a mine of a shifted row at X = 42,
    /// past the side at 40, and a fifth row would lie at Z = 72, past the back at 70.
    /// </summary>
    private const float MineSpacingX = 12f;
    private const float MineSpacingZ = 15f;
    private const float FirstMineZ = 12f;

    private static readonly Color Earth = new(104, 86, 62, 255);
    private static readonly Color MineBody = new(58, 64, 52, 255);
    private static readonly Color Fuse = new(210, 40, 30, 255);
    private static readonly Color Fire = new(255, 150, 40, 255);
    private static readonly Color Smoke = new(60, 58, 56, 255);

    /// <summary>
    /// Synthesized when the first mine is built, then reused by every later one, so the samples are
    /// computed once.
    /// </summary>
    private static readonly Lazy<AudioClip> Boom = new(BoomClip);

    public static void Add(SceneObject places, CityPlan plan)
    {
        var material = new Material("Mine fields", Color.White);
        foreach (var place in plan.Places.Where(place => place.Kind == PlaceKind.MineField))
        {
            // A place whose marker is not among the direct results of this lookup is skipped
            // without an error.
            if (places.FindChild(place.Id) is { } marker)
                Build(marker, material);
        }
    }

    public static IReadOnlyList<Landmine> Build(SceneObject marker, Material material)
    {
        var root = new SceneObject("Mine test ground", marker);
        Fence(root, material);
        // Modelled around the origin and moved into place by the next call. It is one unit smaller
        // than the yard each way, so its edge stops half a unit inside the fence line.
        var ground = new MeshBuilder { Color = Earth }.AddBox(Vector3.Zero, new Vector3(HalfWidth * 2f - 1f, 0.02f, Back - Front - 1f)).Build("Test ground");
        SceneParts.AddPiece(root, "Test ground", new Vector3(0f, 0.005f, (Front + Back) * 0.5f), ground, material, isStatic: true);
        foreach (var side in new[] { -1f, 1f })
            WarningBoard(root, material, new Vector3(side * (GateHalfWidth + 2.5f), 0f, Front - 0.6f));
        // Must run before the mines are added: they are built under the same root, and their
        // models have to stay separate objects that can be switched individually.
        StaticBatcher.Combine(root);

        var mines = new List<Landmine>();
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
            {
                // Centres the columns on the gate and shifts odd rows by half a spacing, so no
                // straight lane runs between the mines. Even rows stand at X = -24, -12, 0, 12, 24
                // and odd ones at -18, -6, 6, 18, 30.
                var x = (column - (Columns - 1) * 0.5f) * MineSpacingX + (row % 2 == 0 ? 0f : MineSpacingX * 0.5f);
                mines.Add(Mine(root, material, new Vector3(x, 0f, FirstMineZ + row * MineSpacingZ)));
            }
        return mines;
    }

    public static Landmine Mine(SceneObject parent, Material material, Vector3 localPosition)
    {
        var holder = new SceneObject("Land mine", parent);
        holder.Transform.LocalPosition = localPosition;
        var body = new MeshBuilder { Color = MineBody }.AddCylinder(new Vector3(0f, 0.04f, 0f), 0.35f, 0.08f, 12);
        // The builder colours each shape with the colour set at that moment, so every change must
        // come before the shape it is meant for.
        body.Color = Fuse;
        body.AddCylinder(new Vector3(0f, 0.1f, 0f), 0.07f, 0.05f, 8);
        var view = SceneParts.AddPiece(holder, "Mine", Vector3.Zero, body.Build("Mine"), material);

        var blast = new MeshBuilder { Color = Earth }.AddCylinder(new Vector3(0f, 0.02f, 0f), 2.2f, 0.02f, 16);
        blast.Color = Fire;
        blast.AddSphere(new Vector3(0f, 1.2f, 0f), 1.4f, 10, 8);
        blast.Color = Smoke;
        blast.AddSphere(new Vector3(0.4f, 3f, 0.2f), 1.8f, 10, 8);
        // Ground scorch, fire and smoke are one mesh, kept apart from the mine's own model so that
        // each can be shown without the other.
        var fx = SceneParts.AddPiece(holder, "Explosion", Vector3.Zero, blast.Build("Explosion"), material);
        fx.SetActive(false);

        var trigger = holder.AddComponent<BoxCollider>();
        // Twice as wide as the mine's body of radius 0.35, and reaching from the ground up to 0.8.
        trigger.Size = new Vector3(1.4f, 0.8f, 1.4f);
        trigger.Center = new Vector3(0f, 0.4f, 0f);
        trigger.IsTrigger = true;
        var mine = holder.AddComponent<Landmine>();
        mine.TargetTag = PlayerCarBuilder.PlayerCarTag;
        mine.View = view;
        mine.ExplosionFx = fx;
        mine.ExplosionSound = SceneParts.AddSound(holder, "Explosion sound", Vector3.Zero, Boom.Value, 250f);
        return mine;
    }

    /// <summary>Posts every few metres with two wires between, round three sides and the road side either side of the gate.</summary>
    private static void Fence(SceneObject root, Material material)
    {
        Side(root, material, new Vector3(-HalfWidth, 0f, Front), new Vector3(-HalfWidth, 0f, Back));
        Side(root, material, new Vector3(HalfWidth, 0f, Front), new Vector3(HalfWidth, 0f, Back));
        Side(root, material, new Vector3(-HalfWidth, 0f, Back), new Vector3(HalfWidth, 0f, Back));
        // The two front runs stop at X = -7 and 7, which leaves an opening 14 wide with neither
        // wire nor collider.
        Side(root, material, new Vector3(-HalfWidth, 0f, Front), new Vector3(-GateHalfWidth, 0f, Front));
        Side(root, material, new Vector3(GateHalfWidth, 0f, Front), new Vector3(HalfWidth, 0f, Front));
    }

    private static void Side(SceneObject root, Material material, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Picks the axis the run follows. The collider is an unrotated box, so runs must be
        // parallel to X or Z; a slanted one would get a box that does not follow its wires.
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        var builder = new MeshBuilder();
        FenceMesh.Add(builder, from, to, PostSpacing, FenceHeight);
        var centre = (from + to) * 0.5f;
        var fence = SceneParts.AddPiece(root, "Fence", centre, builder.Build("Fence"), material, isStatic: true);
        var solid = fence.AddComponent<BoxCollider>();
        solid.Size = alongX ? new Vector3(length, FenceHeight, 0.2f) : new Vector3(0.2f, FenceHeight, length);
        solid.Center = new Vector3(0f, FenceHeight * 0.5f, 0f);
    }

    /// <summary>A yellow board on two legs facing the road, with the warning in the player's language.</summary>
    private static void WarningBoard(SceneObject root, Material material, Vector3 position)
    {
        var legs = new MeshBuilder { Color = FenceMesh.Post }
            .AddBox(new Vector3(-0.8f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.1f))
            .AddBox(new Vector3(0.8f, 0.9f, 0f), new Vector3(0.1f, 1.8f, 0.1f));
        SceneParts.AddPiece(root, "Warning board legs", position, legs.Build("Warning board legs"), material, isStatic: true);
        var canvas = UiFactory.WorldCanvas("Warning board", new Vector2(220f, 110f), 110f, root);
        // The legs are 0.1 thick, so their road-side face is at -0.05; the extra 0.01 keeps the
        // board just in front of them.
        canvas.Transform.LocalPosition = position + new Vector3(0f, 1.9f, -0.06f);
        canvas.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var board = UiFactory.Image(canvas.SceneObject, "Board", new Color(245, 200, 30, 255));
        board.Rect.Stretch();
        var text = LocalizedLabel.Create(board.SceneObject, "Text", WarningKey, 30f, upperCase: true);
        text.Color = new Color(20, 20, 20, 255);
        text.Rect.Stretch(left: 8f, right: 8f);
    }

    /// <summary>A blast: a sharp crack of noise over a deep falling thump, dying away over a second and a half.</summary>
    private static AudioClip BoomClip()
    {
        // The fixed seed gives the same blast in every run.
        var noise = new Random(1913);
        var low = 0f;
        return AudioClip.Synthesize("Mine explosion", 1.6f, SoundSynth.DefaultSampleRate, t =>
        {
            var white = (float)(noise.NextDouble() * 2.0 - 1.0);
            // A low-pass filter: each sample moves 5% of the way towards the noise, leaving a
            // rumble. It carries over from one call to the next, so the samples must be produced
            // in order.
            low += (white - low) * 0.05f;
            // The pitch is the rate of change of the phase, 60 - 50t: 60 Hz at the start and 35 Hz
            // after half a second. It reaches zero at 1.2 s, when the fade has left under 3% of
            // the thump.
            var thump = MathF.Sin(MathF.Tau * (60f - 25f * t) * t) * MathF.Exp(-t * 3f);
            var crack = white * MathF.Exp(-t * 25f);
            return 0.7f * thump + 0.5f * crack + 1.6f * low * MathF.Exp(-t * 2.2f);
        });
    }
}
