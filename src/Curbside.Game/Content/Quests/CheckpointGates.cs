using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Story.Checkpoints;
using Curbside.Game.Story.Events;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Quests;

/// <summary>
/// Builds checkpoint tracks: each gate is two glowing posts with a bar across the road, turned to
/// face the way to the next gate, and a volume wider than the gate that the player's car sets off,
/// so a gate clipped at its edge still counts.
/// </summary>
public static class CheckpointGates
{
    public const float GateWidth = 9f;
    public const float GateHeight = 4.5f;

    /// <summary>Width, height and depth of the volume the car drives through.</summary>
    public static readonly Vector3 TriggerSize = new(14f, 5f, 4f);

    private static readonly Material Glow = new("Checkpoint", new Color(60, 220, 255, 255)) { Unlit = true };
    private static readonly Lazy<Mesh> PostMesh = new(() => MeshShapes.Cylinder(0.22f, GateHeight));
    private static readonly Lazy<Mesh> BarMesh = new(() => MeshShapes.Box(new Vector3(GateWidth, 0.5f, 0.3f)));

    /// <summary>The track under <paramref name="parent"/>, not started: its gates are hidden until <see cref="CheckpointsTrack.Activate"/>.</summary>
    public static CheckpointsTrack Build(SceneObject parent, CheckpointTrackPlan plan)
    {
        var root = new SceneObject("Track " + plan.Id, parent);
        var track = root.AddComponent<CheckpointsTrack>();
        track.StrictOrder = plan.StrictOrder;
        track.Event = root.AddComponent<SimpleEvent>();
        for (var i = 0; i < plan.Checkpoints.Count; i++)
        {
            var position = plan.Checkpoints[i];
            var towards = i + 1 < plan.Checkpoints.Count ? plan.Checkpoints[i + 1] - position : position - plan.Checkpoints[Math.Max(0, i - 1)];
            Gate(root, i, position, towards);
        }
        return track;
    }

    private static void Gate(SceneObject track, int index, Vector3 position, Vector3 towards)
    {
        var gate = new SceneObject("Checkpoint " + (index + 1), track);
        var flat = new Vector3(towards.X, 0f, towards.Z);
        var rotation = flat.LengthSquared() > 0.01f ? MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY) : Quaternion.Identity;
        gate.Transform.SetPositionAndRotation(position, rotation);
        gate.AddComponent<Checkpoint>();
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
            SceneParts.AddPiece(gate, "Post", new Vector3(side * GateWidth, GateHeight * 0.5f, 0f), PostMesh.Value, Glow);
        SceneParts.AddPiece(gate, "Bar", new Vector3(0f, GateHeight, 0f), BarMesh.Value, Glow);
        var volume = new SceneObject("Gate trigger", gate);
        volume.Transform.LocalPosition = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.IsTrigger = true;
        volume.AddComponent<TriggerEvent>().TargetTag = PlayerCarBuilder.PlayerCarTag;
        gate.SetActive(false);
    }
}
