using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Characters;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Shop;
using Curbside.Game.Story;
using Curbside.Game.Story.Events;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Ragdolls;
using Curbside.Game.Content.Cars;
using Raylib_cs;

namespace Curbside.Game.Content.Story;

/// <summary>
/// Puts the story into the City: its cutscene sets, the two quest givers, the flat's doors and
/// bed, the piles the quests send the player to, and Nettlewick in the ring road's lane. Everything
/// stands under one "Story" object; the cutscenes are found by timeline name through
/// <see cref="StoryCutscenes"/>, the conversations and the events the story files wait for in the
/// scene's <see cref="StoryIndex"/>.
/// </summary>
public static class StoryWorld
{
    public const string RootName = "Story";
    public const string NettlewickObject = "nettlewick";
    public const string NettlewickDownEvent = "nettlewick-down";
    public const string ShowroomClosedEvent = "showroom-closed";

    /// <summary>Metres of the creature's knock-down volume about its middle.</summary>
    private const float MonsterRadius = 0.45f;

    /// <summary>Metres from a place's pavement spot back towards the buildings, where its pile stands clear of the walkers.</summary>
    private const float PileSetBack = 1.5f;

    private static readonly (string PlaceId, string Name, Vector3 Size, Color Colour)[] Piles =
    [
        ("Scrapyard", "Spare parts", new Vector3(1.6f, 0.9f, 1.2f), new Color(120, 110, 100, 255)),
        ("OlegGarage", "Workbench", new Vector3(1.8f, 0.9f, 0.7f), new Color(120, 84, 56, 255)),
        ("TyreShop", "Tyres", new Vector3(0.8f, 1.1f, 0.8f), new Color(36, 36, 40, 255)),
    ];

    public static StoryCutscenes Add(Scene scene, CityPlan plan, GameContent content, CutsceneContent cutscenes, CarShowroomPanel? showroom)
    {
        var story = StoryIndex.Of(scene);
        var root = new SceneObject(RootName, scene: scene);
        var found = new StoryCutscenes();
        var sets = new SceneObject("Cutscenes", root);
        foreach (var set in StorySets.All)
        {
            if (plan.Places.FirstOrDefault(place => place.Id == set.PlaceId) is not { } place)
            {
                scene.Runtime.Log.Error($"The cutscene \"{set.Timeline}\" is staged at \"{set.PlaceId}\", which the City does not have.");
                continue;
            }
            var (position, rotation) = PavementSpot.Near(plan, place.Position);
            if (CutsceneSet.Build(scene, sets, set.Timeline, position, rotation, set.Cast, cutscenes) is { } cutscene)
                found.Add(set.Timeline, cutscene);
        }
        QuestGivers.Add(scene, root, plan, cutscenes, story, found);
        ApartmentParts.Add(scene, root, plan, content, cutscenes, found);
        AddPiles(root, plan);
        AddMonster(scene, story);
        AddShowroomClosed(root, story, showroom);
        scene.AddService(found);
        return found;
    }

    private static void AddPiles(SceneObject root, CityPlan plan)
    {
        var piles = new SceneObject("Piles", root);
        foreach (var (placeId, name, size, colour) in Piles)
        {
            if (plan.Places.FirstOrDefault(place => place.Id == placeId) is not { } place)
                continue;
            var (position, rotation) = PavementSpot.Near(plan, place.Position);
            var back = Vector3.Transform(-Vector3.UnitZ, rotation) * PileSetBack;
            StoryPoints.Prop(piles, name, position + back, size, colour);
        }
        StaticBatcher.Combine(piles);
    }

    /// <summary>
    /// Nettlewick stands in the ring road's lane, in the story object of that name, hidden until
    /// its quest waits for it; run into by the car it falls like a pedestrian, and the fall is the
    /// story's "nettlewick-down".
    /// </summary>
    private static void AddMonster(Scene scene, StoryIndex story)
    {
        if (story.Object(NettlewickObject) is not { } holder)
        {
            scene.Runtime.Log.Error($"The story has no object \"{NettlewickObject}\"; Nettlewick does not come out.");
            return;
        }
        var monster = Nettlewick.Create(holder, Vector3.Zero, Quaternion.Identity);
        CharacterBody.Capsule(monster, Nettlewick.Look, MonsterRadius).IsTrigger = true;
        monster.AddComponent<TriggerEvent>().TargetTag = PlayerCarBuilder.PlayerCarTag;
        var creature = monster.AddComponent<HuggyWaggy>();
        creature.NavigationTarget = monster;
        creature.IsDisposable = true;
        monster.SetActive(false);
        story.RegisterSceneEvent(NettlewickDownEvent, creature);
    }

    /// <summary>The showroom's back button, counted only while a story step waits for it.</summary>
    private static void AddShowroomClosed(SceneObject root, StoryIndex story, CarShowroomPanel? showroom)
    {
        if (showroom?.BackButton is not { } back)
            return;
        var holder = new SceneObject("Showroom closed", root);
        holder.SetActive(false);
        story.RegisterSceneEvent(ShowroomClosedEvent, holder.AddComponent(new ButtonEvent { Button = back }));
    }
}
