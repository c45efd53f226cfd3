using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>The crash-test dummy a car throws on a hard head-on crash: a yellow and black figure made of the character meshes, loose from the start.</summary>
public static class DummyTemplate
{
    public static readonly CharacterLook Look = new("Crash-test dummy", 1f, 1f,
        new Color(240, 196, 40, 255), new Color(240, 196, 40, 255), new Color(30, 30, 34, 255),
        new Color(30, 30, 34, 255), new Color(30, 30, 34, 255), Headwear.Bald);

    private static readonly Lazy<CharacterMeshes> Meshes = new(() => CharacterMeshes.For(Look));

    public static Template Template { get; } = new("Crash-test dummy", Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("Crash-test dummy", parent);
        var rig = CharacterBody.Build(root, Look, Meshes.Value);
        RagdollBodies.Add(root, rig, startAnimated: false);
        return root;
    }
}
