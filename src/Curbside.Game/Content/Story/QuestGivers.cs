using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Characters;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Cutscenes;
using Curbside.Game.Story;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Story;

/// <summary>
/// The two people who hand out the story's jobs, each on the pavement at their place (where the
/// story's "Talk" button starts their quest sequence), with one conversation player for each of
/// their quests, named "Conversation " plus the conversation's id and handed to the story by it.
/// A giver cast in a cutscene staged at their place steps out of sight while it plays.
/// </summary>
public static class QuestGivers
{
    public const string ConversationPrefix = "Conversation ";

    public static IReadOnlyList<(string Character, string PlaceId, string[] Conversations)> All { get; } =
    [
        ("oleg", "OlegGarage", ["oleg-bandits", "oleg-tyres"]),
        ("kaban", "KabanClub", ["kaban-meet", "kaban-monster", "kaban-night-run"]),
    ];

    public static void Add(Scene scene, SceneObject root, CityPlan plan, CutsceneContent content, StoryIndex story, StoryCutscenes staged)
    {
        foreach (var (characterId, placeId, conversations) in All)
        {
            if (plan.Places.FirstOrDefault(place => place.Id == placeId) is not { } place || StoryCharacters.LookOf(characterId) is not { } look)
            {
                scene.Runtime.Log.Error($"The quest giver \"{characterId}\" has no place \"{placeId}\" or no look; they do not come out.");
                continue;
            }
            var (position, rotation) = PavementSpot.Near(plan, place.Position);
            var spot = new SceneObject("Giver " + characterId, root);
            // Facing the road, where the player comes from.
            spot.Transform.SetPositionAndRotation(position, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            var body = StoryCharacters.Create(spot, look, Vector3.Zero, Quaternion.Identity).SceneObject;
            StepAsideInCutscenes(spot, body, characterId, placeId, staged);
            foreach (var id in conversations)
            {
                if (content.Conversations.Find(id) is { } info)
                    story.RegisterDialogue(id, TalkingCharacter.Conversation(new SceneObject(ConversationPrefix + info.Id, body), info, content.Voices));
                else
                    scene.Runtime.Log.Error($"The conversation \"{id}\" of {characterId} is missing.");
            }
        }
    }

    private static void StepAsideInCutscenes(SceneObject spot, SceneObject body, string characterId, string placeId, StoryCutscenes staged)
    {
        var hidden = spot.AddComponent<HiddenInCutscenes>();
        hidden.Body = body;
        foreach (var set in StorySets.All.Where(set => set.PlaceId == placeId && set.Cast.Any(member => member.CharacterId == characterId)))
            if (staged.Find(set.Timeline) is { } cutscene)
                hidden.Add(cutscene);
    }
}
