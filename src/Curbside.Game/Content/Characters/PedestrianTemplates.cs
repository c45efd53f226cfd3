using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Story.Events;
using Curbside.Game.World;
using Curbside.Game.World.Optimization;
using Curbside.Game.World.Pedestrians;
using Curbside.Platform.Animation;
using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>
/// The City's pedestrians, one look each in turn: a walking, animated character whose body is
/// drawn under a view object the distance test switches, with a trigger volume that notices the
/// player's car and bones that fall as a ragdoll when it knocks the pedestrian down. Each look's meshes are made once and shared by every pedestrian wearing it.
/// </summary>
public static class PedestrianTemplates
{
    public const float ColliderRadius = 0.3f;

    /// <summary>Across the soft shadow a walker stands on, in metres.</summary>
    private const float PersonShadow = 0.9f;

    public static IReadOnlyList<CharacterLook> Looks { get; } =
    [
        new("Jogger", 1.0f, 0.95f, new Color(198, 150, 116, 255), new Color(240, 90, 60, 255), new Color(40, 40, 48, 255),
            new Color(240, 240, 240, 255), new Color(40, 30, 24, 255), Headwear.Cap),
        new("Shopper", 0.97f, 1.1f, new Color(236, 200, 172, 255), new Color(150, 70, 130, 255), new Color(60, 60, 90, 255),
            new Color(90, 60, 40, 255), new Color(150, 90, 50, 255), Headwear.LongHair, Coat: new Color(170, 60, 80, 255)),
        new("Clerk", 1.03f, 1f, new Color(110, 76, 56, 255), new Color(210, 220, 236, 255), new Color(36, 40, 54, 255),
            new Color(24, 20, 20, 255), new Color(20, 16, 14, 255), Headwear.ShortHair),
        new("Walker", 0.92f, 1.15f, new Color(228, 190, 160, 255), new Color(90, 120, 80, 255), new Color(110, 96, 80, 255),
            new Color(60, 44, 30, 255), new Color(200, 200, 200, 255), Headwear.Hat, Coat: new Color(92, 100, 70, 255)),
        new("Teenager", 0.94f, 0.9f, new Color(244, 210, 180, 255), new Color(60, 170, 220, 255), new Color(60, 70, 120, 255),
            new Color(230, 60, 60, 255), new Color(210, 170, 80, 255), Headwear.ShortHair),
        new("Courier", 1.01f, 1.05f, new Color(170, 120, 90, 255), new Color(250, 200, 40, 255), new Color(50, 50, 50, 255),
            new Color(30, 30, 30, 255), new Color(30, 24, 20, 255), Headwear.Bald),
    ];

    public static IReadOnlyList<Template> All { get; } = Looks.Select(look => CharacterBody.SharedTemplate("Pedestrian " + look.Name, look, Build)).ToList();

    private static SceneObject Build(SceneObject? parent, CharacterLook look, CharacterMeshes meshes)
    {
        var root = new SceneObject("Pedestrian (" + look.Name + ")", parent);
        var view = new SceneObject("View", root);
        var rig = CharacterBody.Build(view, look, meshes);
        BlobShadow.Add(view, PersonShadow, PersonShadow);
        CharacterBody.Capsule(root, look, ColliderRadius).IsTrigger = true;
        root.AddComponent<TriggerEvent>().TargetTag = PlayerCarBuilder.PlayerCarTag;
        // The way graph runs along clear pavements and crossings: straight walks, no path planning.
        root.AddComponent<NavAgent>().PlansPaths = false;
        root.AddComponent<CharacterAnimator>().Rig = rig;
        root.AddComponent<AnimationController>();
        root.AddComponent<Walker>();
        RagdollBodies.Add(root, rig, startAnimated: true);
        var element = root.AddComponent<OptimizationElement>();
        element.View = view;
        element.DisableAnimator = true;
        return root;
    }
}
