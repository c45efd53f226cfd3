using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Characters;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.Story;

/// <summary>
/// Puts the story into the City: its cutscene sets, the two quest givers, the flat's doors and
/// bed, the piles the quests send the player to, and Nettlewick on the ring road. Everything stands
/// under one "Story" object; the cutscenes are found by timeline name through <see cref="StoryCutscenes"/>.
/// </summary>
public static class StoryWorld
{
    public const string RootName = "Story";
    public const string TakeKey = "Story_Take";
    public const string PutDownKey = "Story_PutDown";

    /// <summary>Metres from a place's pavement spot back towards the buildings, where its pile stands clear of the walkers.</summary>
    private const float PileSetBack = 1.5f;

    private static readonly (string PlaceId, string Name, string Key, Vector3 Size, Color Colour)[] Piles =
    [
        ("Scrapyard", "Spare parts", TakeKey, new Vector3(1.6f, 0.9f, 1.2f), new Color(120, 110, 100, 255)),
        ("OlegGarage", "Workbench", PutDownKey, new Vector3(1.8f, 0.9f, 0.7f), new Color(120, 84, 56, 255)),
        ("TyreShop", "Tyres", TakeKey, new Vector3(0.8f, 1.1f, 0.8f), new Color(36, 36, 40, 255)),
    ];

    public static StoryCutscenes Add(Scene scene, CityPlan plan, GameContent content, CutsceneContent cutscenes)
    {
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
        QuestGivers.Add(scene, root, plan, cutscenes);
        ApartmentParts.Add(scene, root, plan, content, cutscenes, found);
        AddPiles(root, plan);
        AddMonster(root, plan);
        scene.AddService(found);
        return found;
    }

    private static void AddPiles(SceneObject root, CityPlan plan)
    {
        var piles = new SceneObject("Piles", root);
        foreach (var (placeId, name, key, size, colour) in Piles)
        {
            if (plan.Places.FirstOrDefault(place => place.Id == placeId) is not { } place)
                continue;
            var (position, rotation) = PavementSpot.Near(plan, place.Position);
            var back = Vector3.Transform(-Vector3.UnitZ, rotation) * PileSetBack;
            var holder = new SceneObject(name, piles);
            StoryPoints.Prop(holder, name + " pile", position + back, size, colour);
            StoryPoints.Add(holder, name + " point", position + back + Vector3.UnitY * size.Y, key);
        }
        StaticBatcher.Combine(piles);
    }

    /// <summary>Nettlewick waits at the kerb of the ring road, hidden until its quest lets it out.</summary>
    private static void AddMonster(SceneObject root, CityPlan plan)
    {
        if (plan.Places.FirstOrDefault(place => place.Id == "RingRoad") is not { } place)
            return;
        var (position, rotation) = PavementSpot.Near(plan, place.Position);
        var monster = Nettlewick.Create(root, position, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        monster.SetActive(false);
    }
}
