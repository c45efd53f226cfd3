using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Content.Characters;
using Curbside.Game.World.Plan;
using Curbside.Game.Content.Cutscenes;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Story;
using Curbside.Game.Story.Checkpoints;
using Curbside.Game.Story.Delivery;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Quests;

/// <summary>
/// Places the city's delivery quests: the quest manager, and for each quest its giver on the
/// nearest pavement with a marker over their head, and its target, a <see cref="Beacon"/> on the
/// road that the player's car drives into, or its checkpoint track.
/// </summary>
public static class DeliveryQuestsBuilder
{
    /// <summary>Metres round the target that the car must drive into.</summary>
    public const float TargetRadius = 4.5f;

    /// <summary>The story's event for "this quest is done", under each quest's object, hidden until a story step shows it.</summary>
    public const string CompleteEventName = "Quest complete";

    /// <summary>Story events of kind Scene name a street quest's completion by this and the quest id, such as "delivery-complete-first-delivery".</summary>
    public const string StoryEventPrefix = "delivery-complete-";

    private const float GiverMarkerHeight = 2.5f;

    private static readonly Material GiverGlow = new("Quest giver", new Color(255, 150, 40, 255)) { Unlit = true };
    private static readonly Lazy<Mesh> MarkMesh = new(() => MeshShapes.Box(new Vector3(0.14f, 0.45f, 0.14f)));
    private static readonly Lazy<Mesh> DotMesh = new(() => MeshShapes.Box(new Vector3(0.14f, 0.14f, 0.14f)));

    public static QuestManager Add(SceneObject parent, CityPlan plan, CityQuests quests, CutsceneContent cutscenes)
    {
        var root = new SceneObject("Delivery quests", parent);
        var manager = root.AddComponent<QuestManager>();
        foreach (var quest in quests.Quests)
            AddQuest(root, plan, quest, quests, cutscenes.Voices);
        return manager;
    }

    private static void AddQuest(SceneObject root, CityPlan plan, DeliveryQuestPlan questPlan, CityQuests quests, ContentTable<VoiceProfile> voices)
    {
        var questObject = new SceneObject("Quest " + questPlan.Quest.Id, root);
        var quest = questObject.AddComponent<DeliveryQuest>();
        quest.Info = questPlan.Quest;
        quest.HintTextKey = questPlan.HintKey;
        quest.EnterPoint = Giver(questObject, plan, questPlan, voices);
        if (questPlan.TrackId is { } trackId && quests.Track(trackId) is { } trackPlan)
        {
            quest.Track = CheckpointGates.Build(questObject, trackPlan);
            quest.CompleteTrigger = quest.Track.Event;
        }
        else if (questPlan.Target is { } target)
        {
            quest.CompleteTrigger = Beacon.Build(questObject, "Target", target, TargetRadius, PlayerCarBuilder.PlayerCarTag);
        }
        var done = new SceneObject(CompleteEventName, questObject);
        done.SetActive(false);
        var completion = done.AddComponent<DeliveryQuestCompleteEvent>();
        completion.Quest = quest;
        StoryIndex.Of(root.Scene).RegisterSceneEvent(StoryEventPrefix + questPlan.Quest.Id, completion);
    }

    private static QuestEnterPoint Giver(SceneObject questObject, CityPlan plan, DeliveryQuestPlan quest, ContentTable<VoiceProfile> voices)
    {
        var (position, rotation) = PavementSpot.Near(plan, quest.Giver);
        var spot = new SceneObject("Giver", questObject);
        // Facing the road, where the player comes from.
        spot.Transform.SetPositionAndRotation(position, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var look = StoryCharacters.LookOf(quest.Conversation.Character!.Id)!;
        var character = StoryCharacters.Create(spot, look, Vector3.Zero, Quaternion.Identity).SceneObject;
        var (talker, point) = TalkingCharacter.Add(character, quest.Conversation, voices);
        var enter = spot.AddComponent<QuestEnterPoint>();
        enter.DialoguePlayer = talker;
        enter.Interactable = point;
        var markerPoint = new SceneObject("Marker point", spot);
        markerPoint.Transform.LocalPosition = Vector3.UnitY * (GiverMarkerHeight + 0.6f);
        enter.MarkerWorldPoint = markerPoint;
        enter.LocalMarker = ExclamationMark(spot);
        return enter;
    }

    /// <summary>A floating "!" over the giver's head.</summary>
    private static SceneObject ExclamationMark(SceneObject spot)
    {
        var mark = new SceneObject("Quest mark", spot);
        mark.Transform.LocalPosition = Vector3.UnitY * GiverMarkerHeight;
        SceneParts.AddPiece(mark, "Stroke", new Vector3(0f, 0.3f, 0f), MarkMesh.Value, GiverGlow);
        SceneParts.AddPiece(mark, "Dot", Vector3.Zero, DotMesh.Value, GiverGlow);
        mark.SetActive(false);
        return mark;
    }
}
