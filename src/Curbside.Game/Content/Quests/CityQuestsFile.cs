/*
 * Turns the text of the quests file into a checked CityQuests. Load reads the file and passes its
 * text to Parse, which deserialises it, reads the tracks, then reads each quest against those
 * tracks and the loaded content. Tracks must come first because a quest may end at one, named by
 * id. The first fault throws, so a caller gets the whole result or none of it.
 */
using System.Numerics;
using System.Text.Json;
using Curbside.Engine.Storage;
using Curbside.Game.Content.Characters;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Content.Quests;

/// <summary>
/// Reads the delivery quests and checkpoint tracks of the City (content/city/delivery-quests.json).
/// Every quest, conversation, text and track it names must exist: a broken file stops start-up
/// with a <see cref="ContentException"/> naming the file and the field.
/// </summary>
public static class CityQuestsFile
{
    public static string CityPath => ContentPaths.Resolve("city/delivery-quests.json");

    /// <summary>
    /// A file that can't be read ends in a ContentException too, because ContentPoints.ReadFile
    /// wraps the I/O and access errors.
    /// </summary>
    public static CityQuests Load(string path, GameContent content, CutsceneContent cutscenes, IReadOnlySet<string> textKeys, IReadOnlyDictionary<string, Vector3> places)
    {
        return Parse(ContentPoints.ReadFile(path), path, content, cutscenes, textKeys, places);
    }

    /// <summary>
    /// Works on the text alone; fileName serves only to name the file in errors.
    /// </summary>
    public static CityQuests Parse(string json, string fileName, GameContent content, CutsceneContent cutscenes, IReadOnlySet<string> textKeys, IReadOnlyDictionary<string, Vector3> places)
    {
        CityQuestsJson? file;
        try
        {
            file = JsonSerializer.Deserialize(json, CityQuestsJsonContext.Default.CityQuestsJson);
        }
        catch (JsonException exception)
        {
            // Malformed JSON and values of the wrong type, such as a number where text belongs,
            // both arrive here; the exception's path becomes the field.
            throw new ContentException(fileName, exception.Path, exception.Message);
        }
        // Only the JSON literal null gets here; blank text has already failed above as a
        // JsonException.
        if (file == null)
            throw new ContentException(fileName, null, "is empty.");
        var tracks = ReadTracks(new EntryCheck(fileName, "$"), file.Tracks ?? [], places);
        var quests = new List<DeliveryQuestPlan>();
        var questIds = new HashSet<string>(StringComparer.Ordinal);
        var root = new EntryCheck(fileName, "$");
        var entries = root.List(file.Quests ?? [], "quests", 0);
        for (var i = 0; i < entries.Count; i++)
        {
            var check = root.Nested("quests", i);
            var quest = ReadQuest(check, entries[i], content, cutscenes, textKeys, tracks, places);
            // Add returns false for an id already in the set. Ids compare ordinally, so two that
            // differ only in case count as different quests.
            if (!questIds.Add(quest.Quest.Id))
                throw check.Fail("quest", $"\"{quest.Quest.Id}\" is placed twice; a delivery quest has one giver.");
            quests.Add(quest);
        }
        return new CityQuests(quests, tracks);
    }

    private static List<CheckpointTrackPlan> ReadTracks(EntryCheck root, List<CityQuestsJson.TrackJson?> entries, IReadOnlyDictionary<string, Vector3> places)
    {
        var tracks = new List<CheckpointTrackPlan>();
        var list = root.List(entries, "tracks", 0);
        for (var i = 0; i < list.Count; i++)
        {
            var check = root.Nested("tracks", i);
            var id = check.Text(list[i].Id, "id");
            // Ids must be unique because CityQuests.Track returns the first match, which would
            // leave a second track of that id unreachable.
            if (tracks.Any(track => track.Id == id))
                throw check.Fail("id", $"\"{id}\" is used twice.");
            tracks.Add(new CheckpointTrackPlan(id, list[i].StrictOrder, ContentPoints.Checkpoints(check, list[i].Checkpoints, places)));
        }
        return tracks;
    }

    private static DeliveryQuestPlan ReadQuest(EntryCheck check, CityQuestsJson.QuestJson entry, GameContent content, CutsceneContent cutscenes,
        IReadOnlySet<string> textKeys, List<CheckpointTrackPlan> tracks, IReadOnlyDictionary<string, Vector3> places)
    {
        var quest = check.Reference(entry.Quest, "quest", content.Quests, "delivery quest");
        var conversation = check.Reference(entry.Conversation, "conversation", cutscenes.Conversations, "conversation");
        // DeliveryQuestsBuilder uses the conversation's character and look without a null check,
        // so it depends on this test.
        if (conversation.Character is not { } character || StoryCharacters.LookOf(character.Id) == null)
            throw check.Fail("conversation", $"\"{conversation.Id}\" is spoken by no character with a body of their own, so no giver can stand in the street.");
        var hint = check.Text(entry.Hint, "hint");
        if (!textKeys.Contains(hint))
            throw check.Fail("hint", $"names the text \"{hint}\", which the localisation table does not have.");
        var plan = new DeliveryQuestPlan(quest, conversation, hint, ContentPoints.Point(check, entry.Giver, "giver", places));
        // A quest has exactly one ending: a track excludes a target, and without a track the
        // target is required.
        if (entry.Track is { } trackId)
        {
            if (entry.Target != null)
                throw check.Fail("target", "is given together with a track; a quest ends at one or the other.");
            if (!tracks.Any(track => track.Id == trackId))
                throw check.Fail("track", $"names the unknown track \"{trackId}\".");
            return plan with { TrackId = trackId };
        }
        // A missing target fails inside ContentPoints.Point, which accepts only a place id or
        // three finite numbers.
        return plan with { Target = ContentPoints.Point(check, entry.Target, "target", places) };
    }
}
