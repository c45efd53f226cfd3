/*
 * Makes the passenger templates that TaxiClientSpawner hands to the NpcSpawnManager. Each entry in
 * Looks becomes one template through CharacterBody.SharedTemplate, which is given Build as the
 * recipe for the character's body and components. Both lists are static and filled once, when the
 * class is initialised, so another kind of client takes just another entry in Looks.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Engine.Physics;
using Curbside.Game.Core.States;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.World;
using Curbside.Platform.Animation;
using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>
/// The taxi clients: one template per look, each a walking, animated character with the
/// client's state machine, its capsule as the main collider.
/// </summary>
public static class TaxiClientTemplates
{
    public const float ColliderRadius = 0.28f;

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, and All reads this list while
    /// it is being filled.
    /// </summary>
    public static IReadOnlyList<CharacterLook> Looks { get; } =
    [
        new("Office worker", 1.02f, 1f, new Color(226, 186, 152, 255), new Color(236, 238, 242, 255), new Color(44, 52, 72, 255),
            new Color(36, 28, 24, 255), new Color(70, 46, 30, 255), Headwear.ShortHair, Coat: new Color(56, 62, 78, 255)),
        new("Student", 0.95f, 0.9f, new Color(241, 204, 176, 255), new Color(214, 64, 72, 255), new Color(64, 96, 150, 255),
            new Color(236, 236, 236, 255), new Color(196, 150, 74, 255), Headwear.LongHair),
        new("Builder", 1.0f, 1.25f, new Color(150, 104, 76, 255), new Color(236, 150, 40, 255), new Color(86, 80, 70, 255),
            new Color(70, 52, 34, 255), new Color(242, 206, 40, 255), Headwear.Cap),
        new("Pensioner", 0.93f, 1.1f, new Color(232, 196, 170, 255), new Color(120, 140, 110, 255), new Color(92, 84, 78, 255),
            new Color(50, 40, 36, 255), new Color(140, 112, 86, 255), Headwear.Hat, Coat: new Color(150, 120, 84, 255)),
        new("Tourist", 1.05f, 1.05f, new Color(92, 62, 46, 255), new Color(54, 160, 150, 255), new Color(210, 196, 160, 255),
            new Color(120, 72, 40, 255), new Color(24, 20, 20, 255), Headwear.Bald),
    ];

    /// <summary>
    /// ToList runs the query once, so readers share the same templates in the order of Looks; a
    /// lazy query would call SharedTemplate again on each enumeration.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = Looks.Select(look => CharacterBody.SharedTemplate("Taxi client " + look.Name, look, Build)).ToList();

    private static SceneObject Build(SceneObject? parent, CharacterLook look, CharacterMeshes meshes)
    {
        var root = new SceneObject("Taxi client (" + look.Name + ")", parent);
        var rig = CharacterBody.Build(root, look, meshes);
        CharacterBody.Capsule(root, look, ColliderRadius);
        root.AddComponent<NavAgent>();
        // The body is built first because the animator is given the rig that CharacterBody.Build
        // returns.
        root.AddComponent<CharacterAnimator>().Rig = rig;
        root.AddComponent<AnimationController>();
        root.AddComponent<NavMovementController>();
        root.AddComponent<PassengerController>();
        root.AddComponent<StateController>();
        root.AddComponent<TaxiClient>();
        return root;
    }
}
