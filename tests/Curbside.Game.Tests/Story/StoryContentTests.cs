/*
 * Checks that story JSON loads into linked records, and that a name with no match stops the load
 * with the file and field at fault. The constructor writes the valid files in Files to a temporary
 * folder; failure tests edit that copy with JsonFileEdit and then call Load. Load reads only the
 * story from the folder and takes quests, texts, characters and cutscenes from the shipped
 * content. City names come from TestCity unless the caller passes others, such as TheCity, and
 * StoryActionsCityTests uses both helpers as well.
 */
using Curbside.Engine.Storage;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Content.Story;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Localisation;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Tests.Story;

public sealed class StoryContentTests : IDisposable
{
    /// <summary>
    /// A valid story in which other tests address entries by position, such as
    /// "1.startActions.5.behaviour". Append new entries at the end of a list: inserting one earlier
    /// shifts the indexes in the failure table and in the loading test.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["points.json"] = """[ { "id": "garage", "position": [10, 0, 20], "heading": 90 }, { "id": "oleg-door", "place": "OlegGarage" } ]""",
        ["objects.json"] = """[ { "id": "oleg", "point": "garage", "active": false } ]""",
        ["events.json"] = """
            [ { "id": "at-garage", "kind": "Reach", "point": "garage", "tag": "PlayerCar" },
              { "id": "talk", "kind": "Interact", "point": "garage", "label": "Story_Hint_GetInCar" },
              { "id": "met-oleg", "kind": "QuestComplete", "quest": "oleg-bandits" } ]
            """,
        ["sequences.json"] = """
            [ { "id": "oleg-quests", "startTrigger": "talk",
                "quests": [ { "id": "oleg-bandits", "steps": [ { "hint": "Story_Hint_DriveToGas", "completeEvent": "at-garage" } ] } ] } ]
            """,
        ["stages.json"] = """
            [ { "id": "cutscene_Appearance", "kind": "Cutscene", "cutscene": "arrival", "next": "quest_OlegWork",
                "startActions": [ { "kind": "SpawnCar" } ] },
              { "id": "quest_OlegWork", "kind": "Quest",
                "startActions": [ { "kind": "EnableObject", "object": "oleg" }, { "kind": "StartSequence", "sequence": "oleg-quests" },
                  { "kind": "StartWarehouseOrder", "warehouse": "Warehouse_01", "deliveryPoint": "central-station", "cargo": "small" },
                  { "kind": "ShowUiBlockCondition", "text": "Story_Hint_GetInCar", "requirement": { "requirementType": "StoryStage", "id": "quest_OlegWork" } },
                  { "kind": "EnableQuest", "quest": "first-delivery" },
                  { "kind": "EnableBehaviour", "object": "oleg", "behaviour": "CharacterAnimator", "ignoreStop": true },
                  { "kind": "PlaySound", "sound": "DoorOpen", "loop": true },
                  { "kind": "EnterCarForced", "ownCar": true },
                  { "kind": "EnableAnimator", "path": "Story/Oleg", "parameter": "Waving" },
                  { "kind": "EnableInteractable", "object": "oleg", "disable": true },
                  { "kind": "HighlightInteractable", "carPoint": "DriverDoor" } ],
                "steps": [ { "hint": "Story_Hint_GetInCar", "skipConditions": ["InCar"] } ] } ]
            """,
        ["side-jobs.json"] = """[ { "id": "Warehouse", "workRequirement": { "requirementType": "Quest_v2", "id": "oleg-bandits" } } ]""",
    };

    /// <summary>
    /// A random folder per instance; xUnit builds one instance for each test case, so an edit in
    /// one case cannot reach another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-story-tests", Guid.NewGuid().ToString("N"));

    public StoryContentTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, StoryContent.Folder));
        // The shared texts are only read here. Edits go to the copies on disk, so the next case
        // starts from the valid story again.
        foreach (var (name, text) in Files)
            File.WriteAllText(StoryFile(name), text);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_story_loads_with_its_references_resolved()
    {
        var story = Load(_folder);

        var oleg = story.Stages.Find("quest_OlegWork")!;
        // Next stays a plain id after loading, unlike the object and event references below, which
        // become links to the loaded records.
        Assert.Equal("quest_OlegWork", story.Stages.Find("cutscene_Appearance")!.Next);
        // Same rather than Equal: the action must hold the very record that the objects list
        // holds, not a lookalike.
        Assert.Same(story.Objects.Find("oleg"), oleg.StartActions[0].Object);
        Assert.Equal([SkipCondition.InCar], oleg.Steps[0].SkipConditions);
        // A step may go without a completion event when it has skip conditions, as this one does
        // with InCar. The failure table covers the step that has neither.
        Assert.Null(oleg.Steps[0].CompleteEvent);
        var quest = story.Sequences.Find("oleg-quests")!.Quests[0];
        Assert.Equal("oleg-bandits", quest.Quest.Id);
        Assert.Same(story.Events.Find("at-garage"), quest.Steps[0].CompleteEvent);
        // This point gives a place name instead of coordinates, so its position comes from
        // OlegGarage in TestCity.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), story.Points.Find("oleg-door")!.Position);
        Assert.Equal("oleg-bandits", story.Events.Find("met-oleg")!.Quest);
        // The indexes follow the order of startActions in stages.json. The tuple skips index 9,
        // and index 10 is checked separately below.
        var (order, block, enableQuest, behaviour, sound, enterCar, animator) =
            (oleg.StartActions[2], oleg.StartActions[3], oleg.StartActions[4], oleg.StartActions[5], oleg.StartActions[6], oleg.StartActions[7], oleg.StartActions[8]);
        Assert.Equal(("Warehouse_01", "central-station", "small"), (order.Warehouse, order.DeliveryPoint, order.Cargo!.Id));
        Assert.Equal(("Story_Hint_GetInCar", new QuestRequirement(QuestRequirementType.StoryStage, "quest_OlegWork")), (block.Text, block.Requirement));
        Assert.Equal("first-delivery", enableQuest.Quest);
        Assert.Equal(("CharacterAnimator", true), (behaviour.Behaviour, behaviour.IgnoreStop));
        // No object was given for the sound, and loading accepts that, leaving Object null.
        Assert.Equal((StorySound.DoorOpen, true, null), (sound.Sound, sound.Loop, sound.Object));
        Assert.Equal((true, null, null), (enterCar.OwnCar, enterCar.Object, enterCar.Path));
        Assert.Equal(("Story/Oleg", "Waving"), (animator.Path, animator.Parameter));
        // A scene path is not checked against a scene while loading. The action keeps its file and
        // field in Source, so a target missing at run time can still be traced to its line of
        // JSON.
        Assert.Contains("stages.json, field [1].startActions[8].path", animator.Source);
        // A highlight may name a point on the player's car instead of an object, so Object is null
        // here without being an error.
        Assert.Equal((PlayerCarPoint.DriverDoor, null), (oleg.StartActions[10].CarPoint, oleg.StartActions[10].Object));
        Assert.Equal(new QuestRequirement(QuestRequirementType.Quest_v2, "oleg-bandits"), story.WorkRequirement(SideJob.Warehouse));
    }

    /// <summary>
    /// Uses the real City names, because the shipped story may refer to places, warehouses and
    /// stations that TestCity lacks.
    /// </summary>
    [Fact]
    public void The_shipped_story_loads() => Assert.NotNull(Load(ContentPaths.Root, TheCity()).Stages.Find("cutscene_Appearance"));

    /// <summary>
    /// The path uses dots and zero-based indexes, and the value is raw JSON, hence the inner quotes
    /// around strings. Rows with a null value show which field is blamed when one has no value, and
    /// it can be a different one: without skipConditions the step lacks a completeEvent, without
    /// carPoint the highlight lacks an object, and without a requirement its requirementType is
    /// named.
    /// </summary>
    [Theory]
    [InlineData("stages.json", "0.next", "\"quest_Nowhere\"", "[0].next")]
    [InlineData("stages.json", "1.startActions.0.object", "\"kaban\"", "[1].startActions[0].object")]
    [InlineData("stages.json", "1.startActions.1.sequence", "\"kaban-quests\"", "[1].startActions[1].sequence")]
    [InlineData("stages.json", "1.startActions.0.kind", "\"Teleport\"", "[1].startActions[0].kind")]
    [InlineData("stages.json", "0.cutscene", "\"no-such-timeline\"", "[0].cutscene")]
    [InlineData("stages.json", "1.steps.0.hint", "\"Story_NoSuchKey\"", "[1].steps[0].hint")]
    [InlineData("stages.json", "1.steps.0.skipConditions", null, "[1].steps[0].completeEvent")]
    [InlineData("stages.json", "1.steps.0", "null", "[1].steps[0]")]
    [InlineData("sequences.json", "0.quests.0.id", "\"oleg-farewell\"", "[0].quests[0].id")]
    [InlineData("sequences.json", "0.startTrigger", "\"shout\"", "[0].startTrigger")]
    [InlineData("events.json", "0.point", "\"harbour\"", "[0].point")]
    [InlineData("events.json", "1.label", null, "[1].label")]
    [InlineData("points.json", "0.position", "[1, 2]", "[0].position")]
    [InlineData("points.json", "1.place", "\"Harbour\"", "[1].place")]
    [InlineData("events.json", "2.quest", "\"oleg-farewell\"", "[2].quest")]
    [InlineData("objects.json", "0.point", "\"roof\"", "[0].point")]
    [InlineData("stages.json", "1.startActions.2.warehouse", "\"TaxiPoint_01\"", "[1].startActions[2].warehouse")]
    [InlineData("stages.json", "1.startActions.2.deliveryPoint", "\"moon-base\"", "[1].startActions[2].deliveryPoint")]
    [InlineData("stages.json", "1.startActions.2.cargo", "\"huge\"", "[1].startActions[2].cargo")]
    [InlineData("stages.json", "1.startActions.3.requirement.id", "\"quest_Nowhere\"", "[1].startActions[3].requirement.id")]
    [InlineData("stages.json", "1.startActions.3.requirement", null, "[1].startActions[3].requirement.requirementType")]
    [InlineData("stages.json", "1.startActions.3.text", "\"Story_NoSuchKey\"", "[1].startActions[3].text")]
    [InlineData("stages.json", "1.startActions.4.quest", "\"lost-parcel\"", "[1].startActions[4].quest")]
    [InlineData("stages.json", "1.startActions.5.behaviour", "\"Jetpack\"", "[1].startActions[5].behaviour")]
    [InlineData("stages.json", "1.startActions.6.sound", "\"Trumpet\"", "[1].startActions[6].sound")]
    [InlineData("stages.json", "1.startActions.7.object", "\"taxi\"", "[1].startActions[7].object")]
    [InlineData("stages.json", "1.startActions.9.object", null, "[1].startActions[9].object")]
    [InlineData("stages.json", "1.startActions.10.carPoint", "\"Bonnet\"", "[1].startActions[10].carPoint")]
    [InlineData("stages.json", "1.startActions.10.carPoint", null, "[1].startActions[10].object")]
    [InlineData("side-jobs.json", "0.id", "\"Bakery\"", "[0].id")]
    [InlineData("side-jobs.json", "0.workRequirement.id", "\"oleg-farewell\"", "[0].workRequirement.id")]
    [InlineData("side-jobs.json", "0.workRequirement", null, "[0].workRequirement.requirementType")]
    public void A_name_that_points_at_nothing_stops_the_load_naming_the_file_and_field(string file, string path, string? value, string field)
    {
        // Makes one edit to an otherwise valid story, so the failure can only come from that
        // field.
        JsonFileEdit.Apply(StoryFile(file), path, value);

        var failure = Assert.Throws<ContentException>(() => Load(_folder));

        // The file is compared as a full path and the field exactly, so blaming a neighbouring
        // field fails the test. The message must carry the field as well, since that is the text a
        // reader sees.
        Assert.Equal(StoryFile(file), failure.File);
        Assert.Equal(field, failure.Field);
        Assert.Contains(field, failure.Message);
    }

    /// <summary>
    /// The story sequence plays the shipped quest oleg-bandits, whose own requirement names the
    /// stage quest_OlegWork. A story without that stage would leave the quest waiting for something
    /// that cannot come.
    /// </summary>
    [Fact]
    public void A_played_quest_waiting_for_a_stage_the_story_lacks_stops_the_load_naming_its_requirement()
    {
        // Renames the stage and then, in the next two edits, the story's own references to it.
        // Leaving either one behind would make the load fail on stages.json instead of on the
        // shipped quest's requirement.
        JsonFileEdit.Apply(StoryFile("stages.json"), "1.id", "\"quest_Oleg\"");
        JsonFileEdit.Apply(StoryFile("stages.json"), "0.next", "\"quest_Oleg\"");
        JsonFileEdit.Apply(StoryFile("stages.json"), "1.startActions.3.requirement.id", "\"quest_Oleg\"");

        var failure = Assert.Throws<ContentException>(() => Load(_folder));

        var quests = ContentLoader.Load(ContentPaths.Root).Quests_v2.All;
        // The position is looked up, so reordering the shipped quests does not break the test. If
        // the quest were gone, FindIndex would give -1 and the field comparison would fail.
        var index = quests.ToList().FindIndex(quest => quest.Id == "oleg-bandits");
        // The blame falls on the shipped quest file and not on a file in the temporary folder,
        // because that is where the unmet requirement is written.
        Assert.EndsWith(Path.Combine(ContentLoader.DataFolder, "quests-v2.json"), failure.File);
        Assert.Equal($"[{index}].questRequirements[0].id", failure.Field);
        Assert.Contains("quest_OlegWork", failure.Message);
    }

    [Fact]
    public void A_story_without_the_first_stage_cannot_start()
    {
        // Nothing in the test files refers to cutscene_Appearance, so the rename leaves no broken
        // reference. The failure comes from the rule that a story must contain that stage.
        JsonFileEdit.Apply(StoryFile("stages.json"), "0.id", "\"cutscene_Intro\"");
        JsonFileEdit.Apply(StoryFile("stages.json"), "0.next", null);

        var failure = Assert.Throws<ContentException>(() => Load(_folder));

        Assert.Contains("cutscene_Appearance", failure.Message);
    }

    private string StoryFile(string name) => Path.Combine(_folder, StoryContent.Folder, name);

    /// <summary>
    /// Holds just the names the valid story uses: a place with its position, a warehouse and a
    /// delivery station. Other names count as unknown, which is why "TaxiPoint_01" and "moon-base"
    /// fail in the table. A new place, warehouse or station in Files has to be added here too.
    /// </summary>
    private static readonly StoryCity TestCity = new(
        new Dictionary<string, System.Numerics.Vector3> { ["OlegGarage"] = new(1, 0, 2) },
        new HashSet<string> { "Warehouse_01" },
        new HashSet<string> { "central-station" });

    /// <summary>The names of the shipped City, as the game reads them at start-up.</summary>
    internal static StoryCity TheCity() => StoryCityNames.Of(PlacesFile.Load(PlacesFile.CityPath), ContentLoader.Load(ContentPaths.Root));

    /// <summary>The story files of a folder, checked against the shipped records and texts.</summary>
    internal static StoryContent Load(string folder, StoryCity? city = null)
    {
        // These are the shipped records, so ids in the test story such as oleg-bandits,
        // first-delivery and the small cargo must exist in the real content. Renaming one there
        // breaks these tests.
        var records = ContentLoader.Load(ContentPaths.Root);
        // Only the key names matter, for checking that hints, labels and block texts exist. The
        // ordinal comparison makes a key that differs in letter case count as missing.
        var textKeys = LocalizationFile.Read(LocalizationManager.TablePath, new Curbside.Engine.Core.Log(echoToConsole: false))
            .LocalizationItems.Select(item => item.Name).ToHashSet(StringComparer.Ordinal);
        // Cutscenes are checked against the same text keys and characters first, since the story
        // needs them to recognise a timeline name such as "arrival".
        return StoryContent.Load(folder, records, CutsceneContent.Load(ContentPaths.Root, textKeys, records.Characters), textKeys, city ?? TestCity);
    }
}
