/*
 * Checks the rules of story quests: what counts as finished, when a quest may start, how its steps
 * advance and what finishing one sets off. The first tests read StoryProgress straight from the
 * preferences, and the rest build small scenes with StoryFixture. There a trigger event starts a
 * sequence's quest, task events end its steps, and the fixture's journal records the actions
 * played and stopped. Progress is shared state: saving a quest as done changes what a sequence
 * offers when its availability is next worked out.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Data;
using Curbside.Game.Story;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;

namespace Curbside.Game.Tests.Story;

public sealed class QuestModelTests
{
    private static readonly QuestRequirement[] None = [];

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_saved_1_counts_as_a_finished_quest(int saved, bool complete)
    {
        using var game = TestGame.Start();
        // The number is written under the raw key, since SetQuestComplete takes a bool and could
        // not store 2 or -1.
        game.Runtime.Preferences.SetInt(StoryProgress.QuestCompletePrefix + "oleg-meet", saved);
        var progress = new StoryProgress(game.Runtime.Preferences);

        Assert.Equal(complete, progress.IsQuestComplete("oleg-meet"));
        Assert.Equal(complete, progress.CheckRequirement(new QuestRequirement(QuestRequirementType.Quest_v2, "oleg-meet")));
    }

    [Fact]
    public void A_stage_requirement_holds_only_while_that_stage_is_current()
    {
        using var game = TestGame.Start();
        var progress = new StoryProgress(game.Runtime.Preferences);
        var duringWarehouse = new QuestRequirement(QuestRequirementType.StoryStage, "stage-warehouse");

        // With no stage saved yet, a stage requirement is not met.
        Assert.False(progress.CheckRequirement(duringWarehouse));
        progress.SetCurrentStageId("stage-warehouse");
        Assert.True(progress.CheckRequirement(duringWarehouse));
        progress.SetCurrentStageId("stage-after");
        Assert.False(progress.CheckRequirement(duringWarehouse));
        // The id matches the current stage, so it is the unknown requirement type that makes this
        // fail.
        Assert.False(progress.CheckRequirement(new QuestRequirement((QuestRequirementType)7, "stage-after")));
        // An empty list of requirements is met, which is what lets a quest without any start
        // freely.
        Assert.True(progress.CheckRequirements([]));
    }

    [Fact]
    public void An_unmet_first_quest_hides_the_start_trigger_even_when_a_later_one_is_open()
    {
        SimpleEvent trigger = null!;
        Quest_v2Sequence sequence = null!;
        using var story = StoryFixture.Start(s =>
        {
            trigger = s.Event("Talk to Oleg");
            // The first quest needs "kaban-meet", which is not done, while the second needs
            // nothing. The sequence must wait for the first and not skip ahead to the open one.
            var waiting = s.Quest("night-run", [new QuestRequirement(QuestRequirementType.Quest_v2, "kaban-meet")], s.Task(s.Event("done")));
            var open = s.Quest("errand", None, s.Task(s.Event("done too")));
            sequence = s.Sequence(new SceneObject("Sequences"), trigger, waiting, open);
        });

        sequence.SetAvailable(true);
        Assert.False(trigger.SceneObject.ActiveSelf);
        // A direct start is refused too, so the hidden trigger is not the only thing holding the
        // quest back.
        sequence.StartQuest();
        Assert.Null(sequence.ActiveQuest);

        story.Progress.SetQuestComplete("kaban-meet", true);
        // Availability is asked for again after the save, and the trigger is shown now that the
        // first quest's requirement is met.
        sequence.SetAvailable(true);
        Assert.True(trigger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Finishing_a_quest_stops_its_start_actions_plays_its_end_actions_saves_it_and_offers_the_next()
    {
        SimpleEvent trigger = null!, reached = null!;
        Quest_v2Manager manager = null!;
        Quest_v2 first = null!;
        var activity = new List<bool>();
        using var story = StoryFixture.Start(s =>
        {
            trigger = s.Event("Talk to Oleg");
            reached = s.Event("Garage reached");
            first = s.Quest("oleg-meet", None, s.Task(reached));
            first.StartActions = [s.Action("oleg waits")];
            first.EndActions = [s.Action("reward")];
            // The second quest requires the first, so it can be offered only if the first is
            // already saved as done when the sequence looks again.
            var second = s.Quest("oleg-first-job", [new QuestRequirement(QuestRequirementType.Quest_v2, "oleg-meet")], s.Task(s.Event("job done")));
            var holder = new SceneObject("Sequences");
            s.Sequence(holder, trigger, first, second);
            manager = new SceneObject("Quests").AddComponent<Quest_v2Manager>();
            // The manager is given the holder object rather than a list of sequences, so the
            // sequence has to sit on that object.
            manager.QuestSequencesHolder = holder;
        });
        manager.StartActivityEvent += (started, _) => activity.Add(started);
        manager.SetActive(true);

        trigger.Activate();
        // While the quest runs its trigger is hidden, and the event that ends its task is shown
        // instead.
        Assert.False(trigger.SceneObject.ActiveSelf);
        Assert.True(reached.SceneObject.ActiveSelf);
        Assert.Equal(["play oleg waits"], story.Journal);
        reached.Activate();

        // The order is part of the rule: the start action stops before the reward plays.
        Assert.Equal(["play oleg waits", "stop oleg waits", "play reward"], story.Journal);
        Assert.True(story.Progress.IsQuestComplete("oleg-meet"));
        Assert.False(reached.SceneObject.ActiveSelf);
        // The trigger comes back for the second quest without any further call from the test.
        Assert.True(trigger.SceneObject.ActiveSelf);
        Assert.Equal([true, false], activity);
        Assert.Same(manager, CityActivityRegistry.Of(story.Scene).Get(CityActivitySlot.Quest_v2Manager));
    }

    [Fact]
    public void A_finished_quest_is_never_offered_again()
    {
        SimpleEvent trigger = null!;
        Quest_v2Sequence sequence = null!;
        using var story = StoryFixture.Start(s =>
        {
            trigger = s.Event("Talk to Oleg");
            sequence = s.Sequence(new SceneObject("Sequences"), trigger, s.Quest("oleg-meet", None, s.Task(s.Event("done"))));
        });
        // Saved before the sequence is made available, as for a player who returns with the quest
        // already done.
        story.Progress.SetQuestComplete("oleg-meet", true);

        sequence.SetAvailable(true);
        sequence.StartQuest();

        Assert.False(sequence.HasQuests);
        Assert.False(trigger.SceneObject.ActiveSelf);
        Assert.Null(sequence.ActiveQuest);
    }

    [Fact]
    public void Two_tasks_sharing_a_complete_event_keep_it_shown_and_the_second_hint_stays()
    {
        SimpleEvent door = null!;
        Quest_v2 quest = null!;
        using var story = StoryFixture.Start(s =>
        {
            door = s.Event("Garage door");
            // Both tasks end on the same door event, and keepEvent on the first stops its ending
            // from hiding the event the second still needs.
            quest = s.Quest("oleg-meet", None, s.Task(door, "Story_Hint_GetInCar", keepEvent: true), s.Task(door, "Story_Hint_DriveToGas"));
        });
        quest.Play();

        // One firing must end just the first step, although the second step listens to the same
        // event.
        door.Activate();
        Assert.True(door.SceneObject.ActiveSelf);
        Assert.Same(quest.Steps[1], quest.ActiveStep);
        Assert.True(story.Hud.TaskHintBlock!.SceneObject.ActiveSelf);
        // The text shown is the second task's, so the clean-up of the first task must not take
        // away the hint that replaced it.
        Assert.Equal("Drive to the gas station", story.Hud.TaskHintBlock.GetComponentInChildren<Curbside.Engine.UI.UiText>()!.Text);

        door.Activate();
        Assert.True(quest.IsComplete);
        Assert.False(door.SceneObject.ActiveSelf);
        Assert.False(story.Hud.TaskHintBlock.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_skip_condition_met_first_ends_the_step_and_its_event_no_longer_counts()
    {
        SimpleEvent doorOpened = null!;
        Quest_v2 quest = null!;
        using var story = StoryFixture.Start(s =>
        {
            doorOpened = s.Event("Door opened");
            var getIn = s.Task(doorOpened, "Story_Hint_GetInCar");
            // The condition is true from the start, so the step ends on the first frame without
            // the door being opened.
            getIn.SkipConditions = [new SceneObject("Seated").AddComponent(new Always())];
            quest = s.Quest("get-in", None, getIn, s.Task(s.Event("Arrived")));
        });
        var ends = 0;
        quest.Steps[0].EndEvent += () => ends++;
        quest.Play();

        story.Game.RunFrames(1);
        Assert.Same(quest.Steps[1], quest.ActiveStep);
        Assert.False(doorOpened.SceneObject.ActiveSelf);
        // Fired by hand after its step is over, the event must neither raise EndEvent again, so
        // ends stays at 1, nor push the second step on.
        doorOpened.Activate();
        Assert.Equal(1, ends);
        Assert.Same(quest.Steps[1], quest.ActiveStep);
    }

    private sealed class Always : ConditionCheck
    {
        protected override bool CheckCondition() => true;
    }

    [Fact]
    public void A_quest_complete_event_fires_as_shown_for_a_done_quest_and_later_when_the_quest_gets_done()
    {
        QuestCompleteEvent metOleg = null!, didJob = null!;
        using var story = StoryFixture.Start(_ =>
        {
            metOleg = new SceneObject("Met Oleg").AddComponent(new QuestCompleteEvent { QuestId = "oleg-meet" });
            didJob = new SceneObject("Did the job").AddComponent(new QuestCompleteEvent { QuestId = "oleg-first-job" });
        });
        var fired = new List<string>();
        metOleg.ActivationEvent += () => fired.Add("met");
        didJob.ActivationEvent += () => fired.Add("job");
        // One quest is saved before its event is enabled and the other only later, which covers
        // both ways the event can learn of it.
        story.Progress.SetQuestComplete("oleg-meet", true);

        metOleg.Enable(true);
        didJob.Enable(true);
        story.Game.RunFrames(2);
        Assert.Equal(["met"], fired);

        // The second event is already enabled and is not touched again, so it has to notice the
        // new save by itself. The first must stay at one firing.
        story.Progress.SetQuestComplete("oleg-first-job", true);
        story.Game.RunFrames(2);
        Assert.Equal(["met", "job"], fired);
    }
}
