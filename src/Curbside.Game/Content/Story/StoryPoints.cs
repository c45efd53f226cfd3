using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Content.Story;

/// <summary>The story's world buttons: an interaction point with its labelled button and the scene event quests listen to.</summary>
internal static class StoryPoints
{
    private static readonly Material PropMaterial = new("Story prop", Raylib_cs.Color.White);

    /// <summary>A point named <paramref name="name"/> under <paramref name="parent"/>, its button half a metre above it.</summary>
    public static VisualInteractable Add(SceneObject parent, string name, Vector3 position, string labelKey)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.Position = position;
        var point = holder.AddComponent<VisualInteractable>();
        point.Ui = WorldButtonFactory.Create(holder, labelKey, Vector3.UnitY * 0.5f);
        holder.AddComponent<InteractableEvent>();
        return point;
    }

    /// <summary>A solid-looking prop drawn from one box of colour: a pile, a stack, a bench.</summary>
    public static SceneObject Prop(SceneObject parent, string name, Vector3 position, Vector3 size, Raylib_cs.Color colour)
    {
        var mesh = new MeshBuilder { Color = colour }.AddBox(Vector3.UnitY * (size.Y * 0.5f), size).Build(name);
        // Never moved, so it is merged into the City's batches.
        return SceneParts.AddPiece(parent, name, position, mesh, PropMaterial, isStatic: true);
    }
}
