/*
 * Builds the story's runtime objects under one "Story" root from the loaded content and returns
 * the manager of its stages. Events come first, because sequences, quest steps and stage steps
 * fetch them by id from the StoryIndex while they are being built; sequences come before stages.
 * Points and objects are fetched from the same index, so StoryPlaces must have filled it earlier.
 * Quests and stages share the helpers for start actions and skip conditions, but quest steps are
 * components while stage steps are plain objects.
 */
using Curbside.Engine.Core;
using Curbside.Game.Story;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Data;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Content.Story;

/// <summary>
/// Builds the story of a game scene from its files: events, quest sequences with their manager,
/// and the stages with the story manager that plays the saved one. Runs after every builder that
/// registers cutscenes, conversations or scene events in the <see cref="StoryIndex"/>.
/// </summary>
public static class StoryScene
{
    public static StoryManager Add(Scene scene, StoryContent story)
    {
        var world = StoryIndex.Of(scene);
        var root = new SceneObject("Story", scene: scene);
        StoryEvents.Build(new SceneObject("Events", root), story.Events.All, world);
        AddSequences(new SceneObject("Quest sequences", root), story.Sequences.All, world);
        return AddStages(new SceneObject("Stages", root), story.Stages.All, world);
    }

    private static void AddSequences(SceneObject holder, IReadOnlyList<QuestSequenceInfo> sequences, StoryIndex world)
    {
        // Every sequence first: a quest's action may start any of them.
        var built = sequences.Select(info =>
        {
            var sequence = new SceneObject("Sequence " + info.Id, holder).AddComponent(new Quest_v2Sequence { Info = info.Sequence });
            // Read without a null check, unlike a step's complete event, so every sequence must
            // have a start trigger.
            sequence.StartTrigger = world.Event(info.StartTrigger.Id);
            world.AddSequence(info.Id, sequence);
            return (info, sequence);
        }).ToList();
        // ToList has finished the first pass by now. Left lazy, Select would register each
        // sequence only just before its own quests were built, and an action naming a later
        // sequence would not find it.
        foreach (var (info, sequence) in built)
            sequence.Quests = [.. info.Quests.Select(plan => Quest(sequence.SceneObject, plan, world))];
        // The manager sits on the "Story" root, the holder's parent, and is added once all quests
        // are in place.
        holder.Parent!.AddComponent<Quest_v2Manager>().QuestSequencesHolder = holder;
    }

    private static Quest_v2 Quest(SceneObject parent, QuestPlanInfo plan, StoryIndex world)
    {
        var holder = new SceneObject("Quest " + plan.Quest.Id, parent);
        var quest = holder.AddComponent(new Quest_v2 { Info = plan.Quest });
        quest.StartActions = StoryActions.Build(holder, plan.StartActions, world);
        // Steps keep the order of the plan and are numbered from zero, each on its own child
        // object that also carries its actions and conditions.
        quest.Steps = [.. plan.Steps.Select((step, i) => QuestStep(new SceneObject($"Step {i}", holder), step, world))];
        quest.EndActions = StoryActions.Build(holder, plan.EndActions, world);
        return quest;
    }

    private static Quest_v2Step QuestStep(SceneObject holder, TaskStepInfo info, StoryIndex world)
    {
        Quest_v2Step step;
        if (info.Kind == StepKind.Cutscene)
        {
            // Find gives null when the cutscene has neither a registered player nor a timeline;
            // the step is then still made, with no cutscene.
            step = holder.AddComponent(new Quest_v2Cutscene { Cutscene = StoryCutscenePlayers.Find(holder.Scene, info.Cutscene!, world) });
        }
        else
        {
            // Every kind other than Cutscene becomes a task. The flag to ignore the hint is folded
            // into the key here, while TaskStep passes key and flag on separately.
            step = holder.AddComponent(new Quest_v2Task
            {
                CompleteEvent = info.CompleteEvent == null ? null : world.Event(info.CompleteEvent.Id),
                IgnoreCompleteEventOnComplete = info.KeepCompleteEvent,
                PlayerSpawnPoint = info.SpawnPoint == null ? null : world.Point(info.SpawnPoint.Id),
                HintLocalizationKey = info.IgnoreHint ? "" : info.Hint,
            });
        }
        step.StartActions = StartActions(holder, info, world);
        step.EndActions = StoryActions.Build(holder, info.EndActions, world);
        step.SkipConditions = SkipConditions(holder, info.SkipConditions);
        return step;
    }

    /// <summary>
    /// The step itself is not added to the holder; the holder only carries the components of its
    /// actions and skip conditions.
    /// </summary>
    private static TaskStep TaskStep(SceneObject holder, TaskStepInfo info, StoryIndex world) => new()
    {
        CompleteEvent = info.CompleteEvent == null ? null : world.Event(info.CompleteEvent.Id),
        IgnoreCompleteEventOnComplete = info.KeepCompleteEvent,
        PlayerSpawnPoint = info.SpawnPoint == null ? null : world.Point(info.SpawnPoint.Id),
        IgnoreSpawnInGame = info.IgnoreSpawnInGame,
        HintLocalizationKey = info.Hint,
        IgnoreHint = info.IgnoreHint,
        StartActions = StartActions(holder, info, world),
        EndActions = StoryActions.Build(holder, info.EndActions, world),
        SkipConditions = SkipConditions(holder, info.SkipConditions),
    };

    /// <summary>
    /// The step's own actions; a step that ends on getting into the car, with no place to go to,
    /// also marks the player's car, so the player sees where to walk.
    /// </summary>
    private static MyAction[] StartActions(SceneObject holder, TaskStepInfo info, StoryIndex world)
    {
        var actions = StoryActions.Build(holder, info.StartActions, world);
        // Any one of these tests leaves the actions as they are: a step skipped only by OnFoot
        // gets no guide, nor does one skipped by InCar that has a complete event.
        if (info.CompleteEvent != null || info.Kind == StepKind.Cutscene || !info.SkipConditions.Contains(SkipCondition.InCar))
            return actions;
        var guide = holder.AddComponent<GuideAction>();
        guide.ToPlayerCar = true;
        return [.. actions, guide];
    }

    /// <summary>
    /// One component per condition: OnFoot sets OutCar to true, InCar to false. An empty list gives
    /// an empty array.
    /// </summary>
    private static ConditionCheck[] SkipConditions(SceneObject holder, IReadOnlyList<SkipCondition> conditions) =>
        [.. conditions.Select(condition => holder.AddComponent(new InCarCondition { OutCar = condition == SkipCondition.OnFoot }))];

    private static StoryManager AddStages(SceneObject holder, IReadOnlyList<StoryStageInfo> stages, StoryIndex world)
    {
        var built = new Dictionary<string, StoryStage>(StringComparer.Ordinal);
        // All stages are made before any is linked, so Next may name a stage further down the
        // list. A Next that names no stage throws here, and of two stages with the same id the
        // later one takes the entry.
        foreach (var info in stages)
            built[info.Id] = Stage(new SceneObject("Stage " + info.Id, holder), info, world);
        foreach (var info in stages)
            if (info.Next != null)
                built[info.Id].NextStage = built[info.Next];
        var manager = holder.Parent!.AddComponent<StoryManager>();
        manager.StagesHolder = holder;
        return manager;
    }

    /// <summary>
    /// A cutscene stage takes only its player and props, and any steps in its info are not built;
    /// every other kind becomes a quest stage.
    /// </summary>
    private static StoryStage Stage(SceneObject holder, StoryStageInfo info, StoryIndex world)
    {
        StoryStage stage = info.Kind == StageKind.Cutscene
            ? new CutsceneStage
            {
                CutscenePlayer = StoryCutscenePlayers.Find(holder.Scene, info.Cutscene!, world),
                PropsHolder = info.Props == null ? null : world.Object(info.Props.Id),
            }
            : new QuestStage
            {
                AllowSideTasks = info.AllowSideTasks,
                TaskSteps = [.. info.Steps.Select((step, i) => TaskStep(new SceneObject($"Step {i}", holder), step, world))],
            };
        stage.Id = info.Id;
        stage.DisableTraffic = info.DisableTraffic;
        stage.ShowStartAd = info.ShowStartAd;
        holder.AddComponent(stage);
        // The stage's own actions go on its holder, those of its steps on the "Step" children made
        // above.
        stage.StartActions = StoryActions.Build(holder, info.StartActions, world);
        stage.EndActions = StoryActions.Build(holder, info.EndActions, world);
        return stage;
    }
}
