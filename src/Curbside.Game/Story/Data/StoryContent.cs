/*
 * Turns the JSON files of the story folder into linked records. Load works in dependency order:
 * points first, then the objects and events that refer to them, then the bare sequence and stage
 * ids, and last the sequences, stages and side jobs, which may name anything read before. The
 * helpers follow the nesting of the files: a quest plan or a stage builds its steps, and plans,
 * stages and steps build their actions. A name that cannot be resolved throws through the
 * EntryCheck of its entry, so a partly resolved story is not returned.
 */
using System.Numerics;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Data.Files;
using Curbside.Game.Cutscenes;
using Curbside.Game.Services;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Data.Files;
using Curbside.Game.UI.Markers;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Data;

/// <summary>
/// The story of the content folder's story/ subfolder: its points, objects, events, stages and
/// quest sequences, checked at start-up. A name that points at nothing (a successor, a quest, an
/// event, a cutscene, a text key) stops the load with a <see cref="ContentException"/> naming the file and field.
/// </summary>
public sealed class StoryContent
{
    public const string Folder = "story";

    // Every component a scene object can carry, by its type name: what an enable action may switch.
    private static readonly Lazy<HashSet<string>> ComponentNames = new(() => typeof(StoryContent).Assembly.GetReferencedAssemblies()
        .Where(name => name.Name?.StartsWith("Curbside", StringComparison.Ordinal) == true)
        .Select(System.Reflection.Assembly.Load)
        .Append(typeof(StoryContent).Assembly)
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && typeof(Engine.Core.Component).IsAssignableFrom(type))
        .Select(type => type.Name)
        .ToHashSet(StringComparer.Ordinal));

    public required ContentTable<StoryPointInfo> Points { get; init; }

    public required ContentTable<StoryObjectInfo> Objects { get; init; }

    public required ContentTable<StoryEventInfo> Events { get; init; }

    public required ContentTable<QuestSequenceInfo> Sequences { get; init; }

    /// <summary>In file order; the successor of each is checked to exist.</summary>
    public required ContentTable<StoryStageInfo> Stages { get; init; }

    /// <summary>The side jobs the story keeps closed until it opens them; a job not listed is open from the start.</summary>
    public required ContentTable<SideJobInfo> SideJobs { get; init; }

    /// <summary>What opens the job, or null when the story leaves it open.</summary>
    public QuestRequirement? WorkRequirement(SideJob job) => SideJobs.Find(job.ToString())?.WorkRequirement;

    /// <param name="city">The City's places; a story point may stand at one, an order start at a warehouse.</param>
    public static StoryContent Load(string contentFolder, GameContent records, CutsceneContent cutscenes, IReadOnlySet<string> textKeys, StoryCity city)
    {
        var places = city.Places;
        var folder = Path.Combine(contentFolder, Folder);
        var json = StoryJsonContext.Default;
        // Points come first because objects, events, steps and actions look their spots up in this
        // table.
        var points = ContentLoader.Table(folder, "points.json", json.ListStoryPointEntry, (e, c) =>
        {
            // A missing heading counts as 0, and a written one must lie between -360 and 360. It
            // applies to both forms of a point, the named place and the explicit position.
            var heading = c.Decimal(e.Heading ?? 0f, "heading", -360f, 360f);
            // A place decides the position by itself: when one is named, any "position" in the
            // same entry is not looked at, and an unknown place fails instead of falling back to
            // it.
            if (e.Place != null)
                return places.TryGetValue(e.Place, out var at)
                    ? new StoryPointInfo(c.Text(e.Id, "id"), at, heading)
                    : throw c.Fail("place", $"names the unknown place \"{e.Place}\" (the City's places file has none of that id).");
            // The list pattern matches exactly three elements, so a missing position, [1, 2] and
            // [1, 2, 3, 4] all fail here, as does a number that is not finite.
            if (e.Position is not [var x, var y, var z] || !float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
                throw c.Fail("position", "must be three finite numbers: x, y, z (or name a \"place\").");
            return new StoryPointInfo(c.Text(e.Id, "id"), new Vector3(x, y, z), heading);
        });
        // An object starts switched on unless its entry says "active": false.
        var objects = ContentLoader.Table(folder, "objects.json", json.ListStoryObjectEntry, (e, c) =>
            new StoryObjectInfo(c.Text(e.Id, "id"), c.Reference(e.Point, "point", points, "story point"), e.Active ?? true));
        var events = ContentLoader.Table(folder, "events.json", json.ListStoryEventEntry, (e, c) => Event(e, c, points, records, cutscenes, textKeys));
        // First of two passes over stages.json, reading ids alone. A stage may name a successor
        // written further down, and the sequences below may name stages before those are built, so
        // the ids have to be known in advance.
        var stageIds = ContentLoader.Table(folder, "stages.json", json.ListStoryStageEntry, (e, c) => new StageName(c.Text(e.Id, "id")));
        // Needs the finished points, objects and events tables, and must exist before the
        // sequences, stages and side jobs, whose actions and requirements are resolved through it.
        var refs = new References(records, cutscenes, textKeys, points, objects, events, SequenceIds(folder), stageIds, city);
        // A sequence needs at least one quest. Its id must match a quest sequence of the game
        // records, and its start trigger an event loaded above.
        var sequences = ContentLoader.Table(folder, "sequences.json", json.ListQuestSequenceEntry, (e, c) => new QuestSequenceInfo(
            c.Reference(e.Id, "id", records.QuestSequences, "quest sequence"),
            c.Reference(e.StartTrigger, "startTrigger", events, "story event"),
            [.. c.List(e.Quests, "quests", 1).Select((quest, i) => QuestPlan(quest, c.Nested("quests", i), refs))]));
        // Second pass over stages.json, now building the full stages with their actions, steps and
        // successors.
        var stages = ContentLoader.Table(folder, "stages.json", json.ListStoryStageEntry, (e, c) => Stage(e, c, refs));
        // Without this check a missing first stage would not surface at load, since the successor
        // checks look only at stages that another stage names.
        if (stages.Find(StoryProgress.FirstStageId) == null)
            throw new ContentException(Path.Combine(folder, "stages.json"), null, $"no stage has the id \"{StoryProgress.FirstStageId}\", where a new player starts.");
        // Runs after both tables are built: the sequences tell which quests are played, the stages
        // which ids exist.
        CheckStageRequirements(contentFolder, records, sequences, stages);
        // The id must be a name of the SideJob enum, because WorkRequirement finds a job by its
        // enum name. A listed job without a requirement fails the load; a job meant to be open
        // from the start is left out of the file.
        var sideJobs = ContentLoader.Table(folder, "side-jobs.json", json.ListSideJobEntry, (e, c) =>
            new SideJobInfo(c.Choice<SideJob>(e.Id, "id"), Requirement(e.WorkRequirement, c.Inside("workRequirement"), refs)));
        return new StoryContent { Points = points, Objects = objects, Events = events, Sequences = sequences, Stages = stages, SideJobs = sideJobs };
    }

    /// <summary>
    /// Carries nothing but an id, so that the early passes over stages.json and sequences.json can
    /// use the table loader before the full records can be built.
    /// </summary>
    private sealed record StageName(string Id) : IContentRecord;

    // A quest the story plays that waits for a stage the story does not have would never be offered.
    private static void CheckStageRequirements(string contentFolder, GameContent records, ContentTable<QuestSequenceInfo> sequences, ContentTable<StoryStageInfo> stages)
    {
        // Quest ids named by any sequence; the set keeps one copy when several plans use the same
        // quest.
        var played = sequences.All.SelectMany(sequence => sequence.Quests).Select(plan => plan.Quest.Id).ToHashSet(StringComparer.Ordinal);
        // Indexed loops, here and for the requirements, because the error must give positions: the
        // first requirement of the third quest is reported as [2].questRequirements[0].id.
        for (var q = 0; q < records.Quests_v2.All.Count; q++)
        {
            var quest = records.Quests_v2.All[q];
            // Quests outside the story's sequences may wait for an unknown stage without stopping
            // the load.
            if (!played.Contains(quest.Id))
                continue;
            // Only StoryStage requirements are compared with the stages; the pattern passes over
            // other requirement types.
            for (var r = 0; r < quest.QuestRequirements.Count; r++)
                if (quest.QuestRequirements[r] is { RequirementType: QuestRequirementType.StoryStage, Id: var stage } && stages.Find(stage) == null)
                    throw new ContentException(Path.Combine(contentFolder, ContentLoader.DataFolder, "quests-v2.json"), $"[{q}].questRequirements[{r}].id",
                        $"the quest \"{quest.Id}\" waits for the story stage \"{stage}\", which {Path.Combine(Folder, "stages.json")} does not have.");
        }
    }

    /// <summary>
    /// Bundles what names are resolved against, so the nested helpers pass one argument along.
    /// Stages and sequences appear as ids alone, since their full records are still being built
    /// while this is in use.
    /// </summary>
    private sealed record References(
        GameContent Records,
        CutsceneContent Cutscenes,
        IReadOnlySet<string> TextKeys,
        ContentTable<StoryPointInfo> Points,
        ContentTable<StoryObjectInfo> Objects,
        ContentTable<StoryEventInfo> Events,
        IReadOnlySet<string> SequenceIds,
        ContentTable<StageName> StageIds,
        StoryCity City);

    // Actions may start any sequence of the file, also one written further down.
    private static HashSet<string> SequenceIds(string folder) =>
        ContentLoader.Table(folder, "sequences.json", StoryJsonContext.Default.ListQuestSequenceEntry, (e, c) => new StageName(c.Text(e.Id, "id")))
            .All.Select(name => name.Id).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Builds one event. Fields that belong to a single kind, such as the label of Interact or the
    /// quest of QuestComplete, are checked for that kind and stay null for others, even when the
    /// file fills them.
    /// </summary>
    private static StoryEventInfo Event(StoryEventEntry e, EntryCheck c, ContentTable<StoryPointInfo> points, GameContent records, CutsceneContent cutscenes, IReadOnlySet<string> textKeys)
    {
        var kind = c.Choice<StoryEventKind>(e.Kind, "kind");
        // These two kinds must name a point. For other kinds it may be left out, but a point that
        // is written is still resolved, so a misspelt one fails either way.
        var needsPoint = kind is StoryEventKind.Reach or StoryEventKind.Interact;
        return new StoryEventInfo(c.Text(e.Id, "id"), kind)
        {
            Point = needsPoint || e.Point != null ? c.Reference(e.Point, "point", points, "story point") : null,
            Radius = e.Radius == null ? StoryEventInfo.DefaultRadius : c.Decimal(e.Radius, "radius", 0.5f, 100f),
            TargetTag = e.Tag ?? "",
            Marker = e.Marker == null ? WorldMarkerType.DefaultTarget : c.Choice<WorldMarkerType>(e.Marker, "marker"),
            Label = kind == StoryEventKind.Interact ? CutsceneContent.TextKey(e.Label, "label", c, textKeys) : null,
            Cutscene = kind == StoryEventKind.CutsceneEnd ? Timeline(e.Cutscene, "cutscene", c, cutscenes) : null,
            Conversation = kind == StoryEventKind.DialogueEnd ? Conversation(e.Conversation, "conversation", c, cutscenes) : null,
            OneShot = e.OneShot ?? false,
            Quest = kind == StoryEventKind.QuestComplete ? c.Reference(e.Quest, "quest", records.Quests_v2, "quest").Id : null,
            Path = kind == StoryEventKind.Scene && e.Path != null ? c.Text(e.Path, "path") : null,
        };
    }

    /// <summary>
    /// Returns the id itself, not the timeline, once a timeline of that name is known to exist.
    /// </summary>
    private static string Timeline(string? name, string field, EntryCheck c, CutsceneContent cutscenes)
    {
        var id = c.Text(name, field);
        return cutscenes.Timelines.ContainsKey(id) ? id : throw c.Fail(field, $"names the unknown cutscene \"{id}\"; it needs a timeline file of that name.");
    }

    private static string Conversation(string? name, string field, EntryCheck c, CutsceneContent cutscenes) =>
        c.Reference(name, field, cutscenes.Conversations, "conversation").Id;

    /// <summary>
    /// A quest plan needs at least one step, unlike a quest stage, which may have none. Its id is
    /// resolved to the full quest record, which carries the requirements that
    /// CheckStageRequirements reads later.
    /// </summary>
    private static QuestPlanInfo QuestPlan(QuestPlanEntry e, EntryCheck c, References refs) =>
        new(c.Reference(e.Id, "id", refs.Records.Quests_v2, "quest"), Steps(e.Steps, c, refs, minCount: 1))
        {
            StartActions = Actions(e.StartActions, "startActions", c, refs),
            EndActions = Actions(e.EndActions, "endActions", c, refs),
        };

    /// <summary>
    /// The kind decides what is demanded: a cutscene stage must name a known cutscene and its steps
    /// are ignored, while a quest stage has its steps read and its cutscene ignored. A stage
    /// without "next" gets a null successor, which is allowed.
    /// </summary>
    private static StoryStageInfo Stage(StoryStageEntry e, EntryCheck c, References refs)
    {
        var kind = c.Choice<StageKind>(e.Kind, "kind");
        return new StoryStageInfo(c.Text(e.Id, "id"), kind)
        {
            Next = e.Next == null ? null : c.Reference(e.Next, "next", refs.StageIds, "stage").Id,
            DisableTraffic = e.DisableTraffic ?? false,
            ShowStartAd = e.ShowStartAd ?? false,
            AllowSideTasks = e.AllowSideTasks ?? false,
            Cutscene = kind == StageKind.Cutscene ? Timeline(e.Cutscene, "cutscene", c, refs.Cutscenes) : null,
            Props = e.Props == null ? null : c.Reference(e.Props, "props", refs.Objects, "story object"),
            StartActions = Actions(e.StartActions, "startActions", c, refs),
            EndActions = Actions(e.EndActions, "endActions", c, refs),
            // The story's ending is a quest stage without steps: it opens every side job for good.
            Steps = kind == StageKind.Quest ? Steps(e.Steps ?? [], c, refs, minCount: 0) : [],
        };
    }

    /// <summary>
    /// Passes null entries on to the list check together with the minimum count. Quest plans ask
    /// for 1; quest stages replace a missing list with an empty one and ask for 0.
    /// </summary>
    private static TaskStepInfo[] Steps(List<TaskStepEntry?>? entries, EntryCheck owner, References refs, int minCount) =>
        [.. owner.List(entries, "steps", minCount).Select((step, i) => Step(step, owner.Nested("steps", i), refs))];

    /// <summary>
    /// A task must name a complete event unless it has a skip condition that can end it. With
    /// skipConditions ["InCar"] the event may be left out and stays null; with an empty list it is
    /// required. An event that is written is checked in both cases.
    /// </summary>
    private static TaskStepInfo Step(TaskStepEntry e, EntryCheck c, References refs)
    {
        // A step without a kind is a task.
        var kind = e.Kind == null ? StepKind.Task : c.Choice<StepKind>(e.Kind, "kind");
        // Decides whether the hint is checked. A task that shows its hint needs a known text key;
        // with ignoreHint, or in a cutscene step, the written value is kept unchecked, or becomes
        // empty when missing.
        var ignoreHint = e.IgnoreHint ?? false;
        return new TaskStepInfo(kind)
        {
            Hint = kind == StepKind.Task && !ignoreHint ? CutsceneContent.TextKey(e.Hint, "hint", c, refs.TextKeys) : e.Hint ?? "",
            IgnoreHint = ignoreHint,
            CompleteEvent = kind == StepKind.Task && (e.CompleteEvent != null || e.SkipConditions is not { Count: > 0 })
                ? c.Reference(e.CompleteEvent, "completeEvent", refs.Events, "story event")
                : null,
            KeepCompleteEvent = e.KeepCompleteEvent ?? false,
            SpawnPoint = e.SpawnPoint == null ? null : c.Reference(e.SpawnPoint, "spawnPoint", refs.Points, "story point"),
            IgnoreSpawnInGame = e.IgnoreSpawnInGame ?? false,
            Cutscene = kind == StepKind.Cutscene ? Timeline(e.Cutscene, "cutscene", c, refs.Cutscenes) : null,
            StartActions = Actions(e.StartActions, "startActions", c, refs),
            EndActions = Actions(e.EndActions, "endActions", c, refs),
            SkipConditions = e.SkipConditions == null ? [] : [.. e.SkipConditions.Select((name, i) => c.Nested("skipConditions", i).Choice<SkipCondition>(name, "kind"))],
        };
    }

    /// <summary>
    /// A missing list and an empty one both give no actions, so a file may leave the field out. The
    /// field name and index go into the nested check, which lets an error point at the exact
    /// action.
    /// </summary>
    private static StoryActionInfo[] Actions(List<StoryActionEntry?>? entries, string field, EntryCheck owner, References refs) =>
        entries == null ? [] : [.. owner.List(entries, field, 0).Select((action, i) => Action(action, owner.Nested(field, i), refs))];

    /// <summary>
    /// Builds one action from the fields its kind asks for. A new kind that takes references needs
    /// its flags in StoryActionInfo.Needs, because a kind not listed there counts as needing none
    /// and its reference fields would be dropped without an error.
    /// </summary>
    private static StoryActionInfo Action(StoryActionEntry e, EntryCheck c, References refs)
    {
        var kind = c.Choice<StoryActionKind>(e.Kind, "kind");
        var needs = StoryActionInfo.Needs(kind);
        // True when the kind's mask contains the flag. PlaySound has Sound and OptionalObject, 512
        // + 16384 = 16896, so testing 16384 gives a non-zero result and testing Object, 1, gives
        // zero.
        bool Needs(StoryActionField field) => (needs & field) != 0;
        // A car point on any other kind is ignored and becomes None.
        var carPoint = kind == StoryActionKind.HighlightInteractable && e.CarPoint != null ? c.Choice<PlayerCarPoint>(e.CarPoint, "carPoint") : PlayerCarPoint.None;
        // Tells whether a target must be resolved. A car point replaces the object, a kind with
        // Object always needs one otherwise, and a kind with OptionalObject needs one only when
        // the entry names it. EnterCarForced with neither object nor path gives false and leaves
        // both null.
        var hasObject = carPoint == PlayerCarPoint.None
            && (Needs(StoryActionField.Object) || (Needs(StoryActionField.OptionalObject) && (e.Object != null || e.Path != null)));
        // A block without a path has to bring its own text key; with a path, the text is ignored.
        var blockText = Needs(StoryActionField.Block) && e.Path == null;
        // The plain flags are copied for every kind, while references the kind does not need
        // become null, None or the default. One Warehouse flag demands three fields: warehouse,
        // delivery point and cargo. Source records the path or object field for kinds with a
        // target or block, otherwise the kind field, so that a scene builder can report where the
        // action was written.
        return new StoryActionInfo(kind)
        {
            IgnoreStop = e.IgnoreStop ?? false,
            Disable = e.Disable ?? false,
            SpawnCar = e.SpawnCar ?? false,
            PlacePlayer = e.PlacePlayer ?? false,
            OwnCar = e.OwnCar ?? false,
            Loop = e.Loop ?? false,
            Object = hasObject && e.Path == null ? c.Reference(e.Object, "object", refs.Objects, "story object") : null,
            Path = (hasObject || Needs(StoryActionField.Block)) && e.Path != null ? c.Text(e.Path, "path") : null,
            Event = Needs(StoryActionField.Event) ? c.Reference(e.Event, "event", refs.Events, "story event") : null,
            Point = Needs(StoryActionField.Point) ? c.Reference(e.Point, "point", refs.Points, "story point") : null,
            Placement = Needs(StoryActionField.Placement) ? c.Choice<AdPlacement>(e.Placement, "placement") : AdPlacement.Undefined,
            Sequence = Needs(StoryActionField.Sequence) ? Sequence(e.Sequence, c, refs) : null,
            Conversation = Needs(StoryActionField.Conversation) ? Conversation(e.Conversation, "conversation", c, refs.Cutscenes) : null,
            Item = Needs(StoryActionField.Item) ? c.Reference(e.Item, "item", refs.Records.PickableObjects, "pickable object") : null,
            Trunk = Needs(StoryActionField.Trunk) ? c.Choice<TrunkContentType>(e.Trunk, "trunk") : TrunkContentType.None,
            Warehouse = Needs(StoryActionField.Warehouse) ? Named(e.Warehouse, "warehouse", refs.City.Warehouses, "warehouse place", c) : null,
            DeliveryPoint = Needs(StoryActionField.Warehouse) ? Named(e.DeliveryPoint, "deliveryPoint", refs.City.DeliveryPoints, "delivery point (a city point placed in the City)", c) : null,
            Cargo = Needs(StoryActionField.Warehouse) ? c.Reference(e.Cargo, "cargo", refs.Records.CargoTypes, "cargo type") : null,
            Sound = Needs(StoryActionField.Sound) ? c.Choice<StorySound>(e.Sound, "sound") : default,
            Text = blockText ? CutsceneContent.TextKey(e.Text, "text", c, refs.TextKeys) : null,
            Requirement = Needs(StoryActionField.Requirement) ? Requirement(e.Requirement, c.Inside("requirement"), refs) : null,
            Quest = Needs(StoryActionField.DeliveryQuest) ? c.Reference(e.Quest, "quest", refs.Records.Quests, "street quest").Id : null,
            Parameter = kind == StoryActionKind.EnableAnimator && e.Parameter != null ? c.Text(e.Parameter, "parameter") : StoryActionInfo.DefaultParameter,
            Behaviour = Needs(StoryActionField.Behaviour) ? Named(e.Behaviour, "behaviour", ComponentNames.Value, "component type", c) : null,
            CarPoint = carPoint,
            Source = c.Where(hasObject || Needs(StoryActionField.Block) ? (e.Path != null ? "path" : "object") : "kind"),
        };
    }

    /// <summary>
    /// Checks a name against a plain set of ids, for things that have no content table here:
    /// warehouses, delivery points and component types. The kind argument only words the error.
    /// </summary>
    private static string Named(string? name, string field, IReadOnlySet<string> known, string kind, EntryCheck c)
    {
        var id = c.Text(name, field);
        return known.Contains(id) ? id : throw c.Fail(field, $"names the unknown {kind} \"{id}\".");
    }

    /// <summary>
    /// Shared by actions and side jobs. It confirms that the id exists, not that the requirement
    /// can ever be met.
    /// </summary>
    private static QuestRequirement Requirement(QuestRequirementEntry? e, EntryCheck c, References refs)
    {
        // Lets callers pass a missing entry straight in and have it reported as an error on the
        // requirement.
        if (e == null)
            throw c.Fail("requirementType", "is missing: the requirement needs a type and an id.");
        var type = c.Choice<QuestRequirementType>(e.RequirementType, "requirementType");
        // The type chooses the table: Quest_v2 looks the id up among the quests, and any other
        // type among the stage ids. A new requirement type would therefore be checked as a stage
        // until it gets its own branch.
        var id = type == QuestRequirementType.Quest_v2
            ? c.Reference(e.Id, "id", refs.Records.Quests_v2, "quest").Id
            : c.Reference(e.Id, "id", refs.StageIds, "stage").Id;
        return new QuestRequirement(type, id);
    }

    /// <summary>
    /// Checks against the ids read ahead from sequences.json, so an action inside one sequence may
    /// start another that is not built yet. The result stays an id instead of a record for the same
    /// reason.
    /// </summary>
    private static string Sequence(string? id, EntryCheck c, References refs)
    {
        var name = c.Text(id, "sequence");
        return refs.SequenceIds.Contains(name) ? name : throw c.Fail("sequence", $"names the unknown quest sequence \"{name}\" (sequences.json has none of that id).");
    }
}
