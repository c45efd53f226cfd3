/*
 * Turns the tutorial's JSON into a checked TutorialPlan. Load reads the text and hands it to
 * Parse, which deserialises it into TutorialJson, checks the file-wide fields and then runs
 * ReadStep on the entries in file order. The records, text keys and places come from the caller,
 * so they must be loaded first. A failed check throws, so a partly built plan is not returned.
 */
using System.Numerics;
using System.Text.Json;
using Curbside.Engine.Storage;
using Curbside.Game.Content.Quests;
using Curbside.Game.Core.Data;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Content.Tutorial;

/// <summary>
/// Reads the City's tutorial (content/city/tutorial.json). Every step names a known step record,
/// a text of the table and exactly one way to end; a broken file stops start-up with a
/// <see cref="ContentException"/> naming the file and the field.
/// </summary>
public static class TutorialFile
{
    public static string CityPath => ContentPaths.Resolve("city/tutorial.json");

    public static TutorialPlan Load(string path, GameContent content, IReadOnlySet<string> textKeys, IReadOnlyDictionary<string, Vector3> places) =>
        Parse(ContentPoints.ReadFile(path), path, content, textKeys, places);

    /// <summary>
    /// Reads nothing from disk; fileName only labels the errors.
    /// </summary>
    public static TutorialPlan Parse(string json, string fileName, GameContent content, IReadOnlySet<string> textKeys, IReadOnlyDictionary<string, Vector3> places)
    {
        TutorialJson? file;
        try
        {
            file = JsonSerializer.Deserialize(json, TutorialJsonContext.Default.TutorialJson);
        }
        catch (JsonException exception)
        {
            // Covers malformed text and values of the wrong type, such as a word for moneyReward.
            throw new ContentException(fileName, exception.Path, exception.Message);
        }
        // The bare JSON literal null deserialises without an exception, so it needs its own check.
        if (file == null)
            throw new ContentException(fileName, null, "is empty.");
        var root = new EntryCheck(fileName, "$");
        var info = root.Reference(file.Tutorial, "tutorial", content.TutorialSteps, "tutorial step");
        var reward = root.Number(file.MoneyReward, "moneyReward", 0);
        var linked = file.LinkedQuest == null ? null : root.Reference(file.LinkedQuest, "linkedQuest", content.Quests, "delivery quest");
        var entries = root.List(file.Steps, "steps", 1);
        var steps = new List<TutorialStepPlan>(entries.Count);
        // The index goes into the nested check so that an error can tell which step is wrong.
        for (var i = 0; i < entries.Count; i++)
            steps.Add(ReadStep(root.Nested("steps", i), entries[i], content, textKeys, places));
        return new TutorialPlan(info, reward, linked, steps);
    }

    private static TutorialStepPlan ReadStep(EntryCheck check, TutorialJson.StepJson entry, GameContent content, IReadOnlySet<string> textKeys, IReadOnlyDictionary<string, Vector3> places)
    {
        var step = check.Reference(entry.Step, "step", content.TutorialSteps, "tutorial step");
        var hint = check.Text(entry.Hint, "hint");
        if (!textKeys.Contains(hint))
            throw check.Fail("hint", $"names the text \"{hint}\", which the localisation table does not have.");
        // An event plus a spot counts 2 and no ending counts 0; both fail. TutorialBuilder takes
        // the track first, then the spot, and otherwise reads Event without a null check, so it
        // relies on this.
        var ends = (entry.Event != null ? 1 : 0) + (entry.Spot != null ? 1 : 0) + (entry.Track != null ? 1 : 0);
        if (ends != 1)
            throw check.Fail("event", "a step ends in exactly one way: an event, a spot or a track.");
        // The guide may be left out. The car value is accepted before places are looked up, so it
        // is reserved.
        if (entry.Guide is { } guide && guide != TutorialPlan.PlayerCarGuide && !places.ContainsKey(guide))
            throw check.Fail("guide", $"is \"{guide}\"; it must be \"{TutorialPlan.PlayerCarGuide}\" or the id of a place of the city.");
        // Omitted fields stay null, which TutorialBuilder reads as "do nothing"; a written fuel of
        // 0 still sets the tank's share.
        return new TutorialStepPlan(step, hint, entry.Skippable)
        {
            Event = entry.Event == null ? null : check.Choice<PlayerActionKind>(entry.Event, "event"),
            Spot = entry.Spot == null ? null : ContentPoints.Point(check, entry.Spot, "spot", places),
            Track = entry.Track == null ? null : new CheckpointTrackPlan(step.Id, entry.Track.StrictOrder, ContentPoints.Checkpoints(check.Inside("track"), entry.Track.Checkpoints, places)),
            Guide = entry.Guide,
            FuelShare = entry.Fuel == null ? null : check.Decimal(entry.Fuel, "fuel", 0f, 1f),
            PocketMoney = entry.Money == null ? null : check.Number(entry.Money, "money", 0),
        };
    }
}
