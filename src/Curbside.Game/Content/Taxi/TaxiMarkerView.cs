using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Story.Events;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Taxi;

/// <summary>
/// A drive-in marker on the road: a glowing yellow ring on the tarmac under a see-through
/// column of thin light bars, an enter volume the size of a parked car's bay that only the
/// player's car sets off, and a wider exit volume around it.
/// </summary>
internal static class TaxiMarkerView
{
    public const float Radius = 2.6f;
    public const float ColumnHeight = 1.8f;

    /// <summary>Width, height and length of the bay the car must drive into.</summary>
    public static readonly Vector3 EnterSize = new(4.5f, 3f, 6.5f);

    public static readonly Vector3 ExitSize = new(11f, 4f, 15f);

    private static readonly Material Glow = new("Taxi marker", new Color(255, 204, 36, 255)) { Unlit = true };
    private static readonly Lazy<Mesh> RingMesh = new(BuildMesh);

    /// <summary>A marker facing along the lane; it starts unarmed.</summary>
    public static TargetMarker Build(SceneObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        var marker = root.AddComponent<TargetMarker>();

        var view = new SceneObject("View", root);
        SceneParts.AddRenderer(view, RingMesh.Value, Glow);
        marker.LocalMarkerView = view;

        var enter = Volume(root, "Enter trigger", EnterSize);
        marker.EnterTrigger = enter.AddComponent<TriggerEvent>();
        marker.EnterTrigger.TargetTag = PlayerCarBuilder.PlayerCarTag;
        var exit = Volume(root, "Exit trigger", ExitSize);
        marker.ExitTrigger = exit.AddComponent<TriggerExitEvent>();
        marker.ExitTrigger.TargetTag = PlayerCarBuilder.PlayerCarTag;

        marker.OverlayMarkerTarget = Point(root, "Overlay marker target", new Vector3(0f, ColumnHeight + 0.8f, 0f));
        marker.ArrowTarget = Point(root, "Arrow target", Vector3.Zero);
        return marker;
    }

    private static SceneObject Volume(SceneObject root, string name, Vector3 size)
    {
        var volume = new SceneObject(name, root);
        volume.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    private static SceneObject Point(SceneObject root, string name, Vector3 localPosition)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = localPosition;
        return point;
    }

    /// <summary>The ring on the ground, a thin ring on top and the bars between, each face drawn from both sides.</summary>
    private static Mesh BuildMesh()
    {
        const int segments = 40;
        const int bars = 20;
        var builder = new MeshBuilder();
        Ring(builder, segments, Radius - 0.35f, Radius, 0.04f);
        Ring(builder, segments, Radius - 0.08f, Radius, ColumnHeight);
        for (var i = 0; i < bars; i++)
        {
            var angle = MathF.Tau * i / bars;
            var centre = new Vector3(MathF.Cos(angle) * (Radius - 0.04f), 0f, MathF.Sin(angle) * (Radius - 0.04f));
            var along = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.045f;
            var outward = Vector3.Normalize(centre);
            var up = Vector3.UnitY * ColumnHeight;
            TwoSided(builder, centre - along, centre + along, centre + along + up, centre - along + up, outward);
        }
        return builder.Build("Taxi marker ring");
    }

    private static void Ring(MeshBuilder builder, int segments, float inner, float outer, float height)
    {
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var i0 = new Vector3(MathF.Cos(a0) * inner, height, MathF.Sin(a0) * inner);
            var i1 = new Vector3(MathF.Cos(a1) * inner, height, MathF.Sin(a1) * inner);
            var o0 = new Vector3(MathF.Cos(a0) * outer, height, MathF.Sin(a0) * outer);
            var o1 = new Vector3(MathF.Cos(a1) * outer, height, MathF.Sin(a1) * outer);
            TwoSided(builder, i0, i1, o1, o0, Vector3.UnitY);
        }
    }

    private static void TwoSided(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        builder.AddQuad(a, b, c, d, normal);
        builder.AddQuad(d, c, b, a, -normal);
    }
}
