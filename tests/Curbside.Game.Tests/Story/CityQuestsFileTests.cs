/*
 * Checks the reader for the city's quest file, both what it accepts and how it reports mistakes.
 * Parse wraps one quest in a small file with a single track and reads it against the game's real
 * content, cutscenes and text keys, so ids such as "ada-street" must exist there. Valid quests are
 * read back field by field. Broken ones must throw a ContentException that names the file and the
 * path of the field at fault.
 */
using Curbside.Engine.Storage;
using Curbside.Game.Content.Quests;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Tests.Story;

public sealed class CityQuestsFileTests
{
    private static readonly GameContent Content = ContentLoader.Load(ContentPaths.Root);
    /// <summary>
    /// The names of the texts in the localisation file, against which a quest's hint is checked.
    /// </summary>
    private static readonly HashSet<string> Keys =
    [
        .. System.Text.Json.JsonDocument.Parse(File.ReadAllText(ContentPaths.Resolve("LocalizationData.json")))
            .RootElement.GetProperty("LocalizationItems").EnumerateArray().Select(item => item.GetProperty("Name").GetString()!),
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this has to stay below Content and
    /// Keys, which it reads.
    /// </summary>
    private static readonly CutsceneContent Cutscenes = CutsceneContent.Load(ContentPaths.Root, Keys, Content.Characters);

    /// <summary>
    /// The one named place a giver may refer to here; other names, such as "Nowhere", must be
    /// rejected.
    /// </summary>
    private static readonly Dictionary<string, System.Numerics.Vector3> Places = new() { ["GiverSpot"] = new(7, 0, 8) };

    private const string Track = """{ "id": "run", "strictOrder": true, "checkpoints": [[0, 0, 0], [0, 0, -40]] }""";

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces stay as JSON, so the
    /// quest text goes in unchanged as the only entry, at index 0.
    /// </summary>
    private static CityQuests Parse(string quest) =>
        CityQuestsFile.Parse($$"""{ "tracks": [{{Track}}], "quests": [{{quest}}] }""", "delivery-quests.json", Content, Cutscenes, Keys, Places);

    [Fact]
    public void A_quest_ends_at_a_target_or_on_a_named_track()
    {
        var target = Parse("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "Quest_Reward", "giver": [1, 0, 2], "target": [5, 0, 6] }""");
        var track = Parse("""{ "quest": "harbour-parts", "conversation": "ada-street", "hint": "Quest_Reward", "giver": "GiverSpot", "track": "run" }""");

        // The JSON gives no reward, so the 300 has to come from the "first-delivery" quest in the
        // game's content.
        Assert.Equal((300, new System.Numerics.Vector3(5, 0, 6)), (target.Quests[0].Quest.MoneyReward, target.Quests[0].Target!.Value));
        Assert.Equal("run", track.Quests[0].TrackId);
        Assert.Equal(new System.Numerics.Vector3(7, 0, 8), track.Quests[0].Giver);
        Assert.True(track.Track("run")!.StrictOrder);
        Assert.Equal(2, track.Track("run")!.Checkpoints.Count);
    }

    /// <summary>
    /// Each row spoils a valid quest in one way: an unknown id or text, a position with two
    /// numbers, an unknown place, no ending, an unknown track, or two endings. Both a missing
    /// ending and a doubled one are reported on the target field.
    /// </summary>
    [Theory]
    [InlineData("""{ "quest": "nobody", "conversation": "ada-street", "hint": "Quest_Reward", "giver": [0, 0, 0], "target": [0, 0, 0] }""", "$.quests[0].quest")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "nobody", "hint": "Quest_Reward", "giver": [0, 0, 0], "target": [0, 0, 0] }""", "$.quests[0].conversation")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "No_Such_Text", "giver": [0, 0, 0], "target": [0, 0, 0] }""", "$.quests[0].hint")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "Quest_Reward", "giver": [0, 0], "target": [0, 0, 0] }""", "$.quests[0].giver")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "Quest_Reward", "giver": "Nowhere", "target": [0, 0, 0] }""", "$.quests[0].giver")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "Quest_Reward", "giver": [0, 0, 0] }""", "$.quests[0].target")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "Quest_Reward", "giver": [0, 0, 0], "track": "lost" }""", "$.quests[0].track")]
    [InlineData("""{ "quest": "first-delivery", "conversation": "ada-street", "hint": "Quest_Reward", "giver": [0, 0, 0], "track": "run", "target": [0, 0, 0] }""", "$.quests[0].target")]
    public void A_broken_quest_stops_start_up_naming_the_field(string quest, string field)
    {
        var failure = Assert.Throws<ContentException>(() => Parse(quest));
        Assert.Equal(field, failure.Field);
        // The file name is the one handed to Parse, so the message points to the file the text
        // came from.
        Assert.Equal("delivery-quests.json", failure.File);
    }
}
