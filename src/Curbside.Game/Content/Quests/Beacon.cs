using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Story.Events;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Quests;

/// <summary>
/// A place to go to, seen from afar: a glowing green pad with a tall beam of light, and a volume
/// over the pad that fires its event when an object with the given tag enters.
/// </summary>
public static class Beacon
{
    public const float BeamHeight = 14f;
    public const float VolumeHeight = 5f;

    private static readonly Material Glow = new("Beacon", new Color(90, 255, 120, 255)) { Unlit = true };
    private static readonly Lazy<Mesh> BeamMesh = new(() => MeshShapes.Cylinder(0.35f, BeamHeight));

    /// <summary>The beacon's root carries the volume and the event, so showing the event shows the pad and beam with it.</summary>
    public static TriggerEvent Build(SceneObject parent, string name, Vector3 position, float radius, string targetTag)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = position;
        SceneParts.AddPiece(root, "Pad", new Vector3(0f, 0.05f, 0f), MeshShapes.Cylinder(radius, 0.06f, 32), Glow);
        SceneParts.AddPiece(root, "Beam", new Vector3(0f, BeamHeight * 0.5f, 0f), BeamMesh.Value, Glow);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(radius * 2f, VolumeHeight, radius * 2f);
        box.Center = new Vector3(0f, VolumeHeight * 0.5f, 0f);
        box.IsTrigger = true;
        var trigger = root.AddComponent<TriggerEvent>();
        trigger.TargetTag = targetTag;
        return trigger;
    }
}
