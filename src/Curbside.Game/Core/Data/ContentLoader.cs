/*
 * Turns the JSON files of the data folder into linked, checked records. Load calls Table once per
 * file; Table has Read parse the file, then runs a build function on each entry with an EntryCheck
 * that knows the entry's place. Tables that others refer to are built first and passed into the
 * later ones. Requirements and Levels handle nested lists, and CheckRequiredQuests runs once all
 * quests are known. LoadLinks uses the same path but is a separate call, not part of Load.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Curbside.Game.Core.Data.Files;

namespace Curbside.Game.Core.Data;

/// <summary>
/// Loads every record file of the content folder's data/ subfolder, checks each field and
/// resolves ids into references. The first fault stops the load with a <see cref="ContentException"/>.
/// Runs once at start-up, before the first frame.
/// </summary>
public static class ContentLoader
{
    public const string DataFolder = "data";

    public static GameContent Load(string contentFolder)
    {
        var data = Path.Combine(contentFolder, DataFolder);
        var json = ContentJsonContext.Default;

        // Must come before the cars, whose cargoInfo ids are looked up in this table.
        var cargoTypes = Table(data, "cargo-types.json", json.ListCargoTypeEntry, (e, c) =>
        {
            var capacity = c.Number(e.Capacity, "capacity", 1);
            var minOrder = c.Number(e.MinOrder, "minOrder", 1);
            // Equal values pass, which means an order of one fixed size. A capacity of 4 with a
            // minOrder of 6 fails with "is 6, more than the capacity 4."
            if (minOrder > capacity)
                throw c.Fail("minOrder", $"is {minOrder}, more than the capacity {capacity}.");
            return new CarCargoTypeSO(c.Text(e.Id, "id"), c.Text(e.CarIcon, "carIcon"), c.Text(e.CarScheme, "carScheme"), capacity, minOrder);
        });

        var cars = Table(data, "cars.json", json.ListCarEntry, (e, c) => new CarSO(
            c.Text(e.Id, "id"),
            c.Text(e.CarTemplate, "carTemplate"),
            c.Text(e.Icon, "icon"),
            c.Number(e.Price, "price", 0),
            c.Number(e.AdCount, "adCount", 0),
            c.Choice<CarUnlockCondition>(e.UnlockCondition, "unlockCondition"),
            c.Number(e.ConditionValue, "conditionValue", 0),
            c.Reference(e.CargoInfo, "cargoInfo", cargoTypes, "cargo type")));
        // Checked on the finished table, since no single entry can show that the starting car is
        // missing. The fault belongs to the whole file, so the field is null.
        if (cars.Find(PlayerData.DefaultCarId) == null)
            throw new ContentException(Path.Combine(data, "cars.json"), null, $"no car has the id \"{PlayerData.DefaultCarId}\", the starting car every player owns.");

        // The drop template is optional: a missing one stays null, while one that is given goes
        // through the text check. This table has to precede the warehouse items, which refer to
        // it.
        var pickables = Table(data, "pickable-objects.json", json.ListPickableObjectEntry, (e, c) =>
            new PickableObjectSO(c.Text(e.Id, "id"), e.DropTemplate == null ? null : c.Text(e.DropTemplate, "dropTemplate")));

        // A quest without a questRequirements list gets an empty one, so later code need not test
        // for null.
        var questsV2 = Table(data, "quests-v2.json", json.ListQuestV2Entry, (e, c) => new Quest_v2SO(
            c.Text(e.Id, "id"),
            Requirements(e.QuestRequirements == null ? [] : c.List(e.QuestRequirements, "questRequirements", 0), c)));
        CheckRequiredQuests(questsV2, Path.Combine(data, "quests-v2.json"));

        // Initialisers run from top to bottom, so the remaining files are read in this order and
        // the first faulty one is the one reported.
        return new GameContent
        {
            CargoTypes = cargoTypes,
            Cars = cars,
            PickableObjects = pickables,
            Quests_v2 = questsV2,
            CityPoints = Table(data, "city-points.json", json.ListCityPointEntry, (e, c) =>
                new CityPointSO(c.Text(e.Id, "id"), c.Text(e.PointNameKey, "pointNameKey"))),
            WarehouseItems = Table(data, "warehouse-items.json", json.ListWarehouseItemEntry, (e, c) => new WarehouseItemSO(
                c.Text(e.Id, "id"),
                c.Reference(e.PickableObjectInfo, "pickableObjectInfo", pickables, "pickable object"),
                c.Text(e.Icon, "icon"))),
            Quests = Table(data, "quests.json", json.ListQuestEntry, (e, c) =>
                new QuestSO(c.Text(e.Id, "id"), c.Number(e.MoneyReward, "moneyReward", 0))),
            QuestSequences = Table(data, "quest-sequences.json", json.ListIdEntry, (e, c) => new Quest_v2SequenceSO(c.Text(e.Id, "id"))),
            Locations = Table(data, "locations.json", json.ListIdEntry, (e, c) => new LocationSO(c.Text(e.Id, "id"))),
            Characters = Table(data, "characters.json", json.ListIdEntry, (e, c) => new CharacterSO(c.Text(e.Id, "id"))),
            TutorialSteps = Table(data, "tutorial-steps.json", json.ListIdEntry, (e, c) => new TutorialStepSO(c.Text(e.Id, "id"))),
            TrafficCars = Table(data, "traffic-cars.json", json.ListTrafficCarEntry, (e, c) => new TrafficCarSO(
                c.Text(e.Id, "id"),
                c.List(e.Materials, "materials", 1).Select((m, i) => c.Text(m, $"materials[{i}]")).ToArray())),
            MissionPacks = Table(data, "mission-packs.json", json.ListMissionPackEntry, (e, c) => new MissionPackSO(
                c.Text(e.Id, "id"),
                Levels(c.List(e.LevelsData, "levelsData", 1), c))),
        };
    }

    /// <summary>
    /// Builds the records in file order and stops at the first exception, so a table is either
    /// complete or not returned at all. TEntry is the raw JSON shape and T the checked record; the
    /// file path goes into the table as well as into the error messages.
    /// </summary>
    internal static ContentTable<T> Table<TEntry, T>(string folder, string fileName, JsonTypeInfo<List<TEntry?>> typeInfo, Func<TEntry, EntryCheck, T> build)
        where TEntry : class
        where T : IContentRecord
    {
        var file = Path.Combine(folder, fileName);
        var entries = Read(file, typeInfo);
        var records = new List<T>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            // A literal null in the JSON list arrives here as a null entry. It is refused with its
            // position, such as "[3]", before the build function could dereference it.
            var entry = entries[i] ?? throw new ContentException(file, $"[{i}]", "is empty.");
            records.Add(build(entry, new EntryCheck(file, $"[{i}]")));
        }
        return new ContentTable<T>(file, records);
    }

    /// <summary>The web pages the game can open; each address must be an absolute http or https one.</summary>
    public static ContentTable<LinkSO> LoadLinks(string contentFolder) =>
        Table(Path.Combine(contentFolder, DataFolder), "links.json", ContentJsonContext.Default.ListLinkEntry, (e, c) =>
        {
            var url = c.Text(e.Url, "url");
            return WebAddress.IsOpenable(url) ? new LinkSO(c.Text(e.Id, "id"), url) : throw c.Fail("url", "is not an absolute http or https address.");
        });

    private static List<TEntry?> Read<TEntry>(string file, JsonTypeInfo<List<TEntry?>> typeInfo)
    {
        // Gives a missing file its own clear message. One that vanishes between this test and the
        // read still ends as a ContentException through the IOException handler.
        if (!File.Exists(file))
            throw new ContentException(file, null, "the file is missing.");
        try
        {
            // A file holding just the word null parses without error but yields no list. The
            // exception thrown for it is neither a JsonException nor an IOException, so it passes
            // the handlers below unchanged.
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), typeInfo)
                ?? throw new ContentException(file, null, "the file holds null instead of a list.");
        }
        catch (JsonException exception)
        {
            // The serializer's path starts with "$" for the root: "$[2].price" becomes
            // "[2].price", the form used for the other field names, and a bare "$" means no
            // particular field.
            var field = exception.Path is null or "$" ? null : exception.Path.TrimStart('$');
            // The serializer appends its own path and position to the message. Cutting there
            // avoids saying them twice, and the line number is raised by one because it counts
            // from zero.
            var reason = exception.Message.Split(" Path:")[0];
            throw new ContentException(file, field, $"cannot be read (line {exception.LineNumber + 1}): {reason}");
        }
        catch (IOException exception)
        {
            throw new ContentException(file, null, $"the file cannot be read: {exception.Message}");
        }
    }

    private static QuestRequirement[] Requirements(List<QuestRequirementEntry> entries, EntryCheck quest)
    {
        var requirements = new QuestRequirement[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            // The nested check carries the quest's position too, so a fault is reported as, for
            // example, "[1].questRequirements[0].id".
            var c = quest.Nested("questRequirements", i);
            requirements[i] = new QuestRequirement(c.Choice<QuestRequirementType>(entries[i].RequirementType, "requirementType"), c.Text(entries[i].Id, "id"));
        }
        return requirements;
    }

    // A quest can only wait for a quest that exists; story stage ids belong to the story, not to this file.
    private static void CheckRequiredQuests(ContentTable<Quest_v2SO> quests, string file)
    {
        // Runs over the finished table, so a quest may require one that stands later in the file.
        // The index q is reported as the file position, which relies on All keeping the order in
        // which the records were built.
        for (var q = 0; q < quests.All.Count; q++)
        {
            var requirements = quests.All[q].QuestRequirements;
            for (var r = 0; r < requirements.Count; r++)
                if (requirements[r].RequirementType == QuestRequirementType.Quest_v2 && quests.Find(requirements[r].Id) == null)
                    throw new ContentException(file, $"[{q}].questRequirements[{r}].id", $"names the unknown quest id \"{requirements[r].Id}\".");
        }
    }

    private static LevelSO[] Levels(List<LevelEntry> entries, EntryCheck pack)
    {
        var levels = new LevelSO[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var c = pack.Nested("levelsData", i);
            var entry = entries[i];
            var index = c.Number(entry.Index, "index", 0);
            // Indexes must run 0, 1, 2 and so on without gaps, duplicates or reordering, so that a
            // level's index is also its array position. A second entry with index 2 fails with "is
            // 2; it must be 1".
            if (index != i)
                throw c.Fail("index", $"is {index}; it must be {i}, the mission's place in the pack.");
            levels[i] = new LevelSO(index, c.Text(entry.Icon, "icon"), c.Text(entry.MissionText, "missionText"), c.Number(entry.Reward, "reward", 0));
        }
        return levels;
    }
}
