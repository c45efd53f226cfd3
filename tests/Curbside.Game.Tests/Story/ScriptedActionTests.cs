/*
 * Plays story actions in small test scenes and checks what they switch on or off, and what Stop
 * leaves behind. The tests build the action and its target inside the scene callback, call Play,
 * read the target, call Stop and read it again. Plain scenes come from TestGame; tests that need
 * quests, progress or the journal use StoryFixture. Switching pairs an action with a reader for
 * its on state, so one theory can cover several kinds. The highlight tests also advance time and
 * compare colour at chosen moments.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI.Widgets;
using Curbside.Platform.Animation;
using Raylib_cs;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Tests.Story;

public sealed class ScriptedActionTests
{
    /// <summary>
    /// Disable reverses both directions: with disable true the door starts on, Play turns it off
    /// and Stop turns it on again. With ignoreStop true the state after Play simply stays, so
    /// afterStop equals afterPlay in those two rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, true, false, false)]
    public void Switching_an_object_follows_play_and_stop_unless_the_stop_is_ignored(bool disable, bool ignoreStop, bool afterPlay, bool afterStop)
    {
        using var game = TestGame.Start();
        EnableObjectAction action = null!;
        SceneObject door = null!;
        game.LoadScene(_ =>
        {
            door = new SceneObject("Garage door");
            // Starts the door in the opposite state from the one expected after Play, so an action
            // that did nothing would fail the first assertion.
            door.SetActive(!afterPlay);
            action = new SceneObject("Action").AddComponent(new EnableObjectAction { Target = door, Disable = disable, IgnoreStop = ignoreStop });
        });

        action.Play();
        Assert.Equal(afterPlay, door.ActiveSelf);
        action.Stop();
        Assert.Equal(afterStop, door.ActiveSelf);
    }

    /// <summary>
    /// One action instance sits in the start actions of both the stage and its first step, so two
    /// owners play it but either one's end can undo it. Oleg therefore disappears when the first
    /// step is over, even though the stage that also showed him is still active.
    /// </summary>
    [Fact]
    public void An_action_shared_by_a_stage_and_its_step_is_undone_when_the_step_ends_though_the_stage_runs_on()
    {
        SceneObject oleg = null!;
        SimpleEvent first = null!;
        QuestStage stage = null!;
        using var story = StoryFixture.Start(s =>
        {
            oleg = new SceneObject("Oleg");
            oleg.SetActive(false);
            var showOleg = new SceneObject("Show Oleg").AddComponent(new EnableObjectAction { Target = oleg });
            first = s.Event("Talked");
            stage = new SceneObject("Stage").AddComponent(new QuestStage
            {
                Id = "quest_Oleg",
                TaskSteps =
                [
                    new TaskStep { CompleteEvent = first, StartActions = [showOleg], IgnoreHint = true },
                    new TaskStep { CompleteEvent = s.Event("Drove off"), IgnoreHint = true },
                ],
            });
            // The same showOleg object as in the first step, not a second action with the same
            // target; the test depends on that sharing.
            stage.StartActions = [showOleg];
        });
        stage.Play(false);
        Assert.True(oleg.ActiveSelf);

        // Ends the first step, which stops its start actions. The second step waits for an event
        // that is not raised here, so the stage is still running when Oleg is checked.
        first.Activate();

        Assert.Same(stage.TaskSteps[1], stage.ActiveStep);
        Assert.False(oleg.ActiveSelf);
    }

    /// <summary>
    /// Stands in for the city's traffic and remembers the last value it was given. It begins off,
    /// so reading on after Play proves that the action reached the service.
    /// </summary>
    private sealed class TrafficProbe : ITrafficSwitch
    {
        public bool On { get; private set; }

        public void EnableTraffic(bool enable) => On = enable;
    }

    /// <summary>One action of each switching kind, with what it switches read back as on or off.</summary>
    private static (MyAction Action, Func<bool> IsOn) Switching(string kind, Scene scene)
    {
        var holder = new SceneObject("Action " + kind);
        switch (kind)
        {
            case "Behaviour":
                var part = new SceneObject("Talker").AddComponent<SimpleBlockUI>();
                // Switched off first, so that being enabled after Play can only come from the
                // action.
                part.Enabled = false;
                return (holder.AddComponent(new EnableBehaviourAction { Behaviour = part }), () => part.Enabled);
            case "Animator":
                var animator = new SceneObject("Oleg").AddComponent<CharacterAnimator>();
                return (holder.AddComponent(new EnableAnimatorAction { Animator = animator, BoolParamName = "Waving" }), () => animator.Parameters.GetBool(CharacterAnimator.Waving));
            case "Traffic":
                var traffic = new TrafficProbe();
                // TrafficAction is given no target, so the probe has to be registered as a scene
                // service before the action plays.
                scene.AddService<ITrafficSwitch>(traffic);
                return (holder.AddComponent(new TrafficAction()), () => traffic.On);
            case "Block":
                var block = new SceneObject("Block").AddComponent<SimpleBlockUI>();
                block.Enable(false);
                return (holder.AddComponent(new ShowBlockUiAction { UiBlock = block }), () => block.SceneObject.ActiveSelf);
            case "Sound":
                var source = new SceneObject("Horn").AddComponent<AudioSource>();
                // The generator returns 0 for any sample, giving a silent clip without an asset
                // file; the test needs only IsPlaying.
                source.Clip = AudioClip.Synthesize("Horn", 2f, 22050, _ => 0f);
                return (holder.AddComponent(new PlaySoundAction { AudioSource = source }), () => source.IsPlaying);
            default:
                // A mistyped kind in the table fails here with its name instead of leaving a null
                // action for the test to trip over.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such switching action in the table.");
        }
    }

    /// <summary>
    /// Two flags are in play. Behaviour and Animator obey OwnIgnoreStop and disregard the shared
    /// IgnoreStop: shared true with own false still ends off. Traffic, Block and Sound obey the
    /// shared flag, so the same pair of values leaves them on.
    /// </summary>
    [Theory]
    [InlineData("Behaviour", false, false, false)]
    [InlineData("Behaviour", true, false, false)]
    [InlineData("Behaviour", false, true, true)]
    [InlineData("Animator", true, false, false)]
    [InlineData("Animator", false, true, true)]
    [InlineData("Traffic", false, false, false)]
    [InlineData("Traffic", true, false, true)]
    [InlineData("Block", false, false, false)]
    [InlineData("Block", true, false, true)]
    [InlineData("Sound", false, false, false)]
    [InlineData("Sound", true, false, true)]
    public void A_switching_action_is_undone_on_stop_unless_the_flag_it_obeys_says_to_keep_it(string kind, bool sharedIgnoreStop, bool ownIgnoreStop, bool onAfterStop)
    {
        using var game = TestGame.Start();
        MyAction action = null!;
        Func<bool> isOn = null!;
        game.LoadScene(scene => (action, isOn) = Switching(kind, scene));
        action.IgnoreStop = sharedIgnoreStop;
        // Only these two action types receive the own flag. For the other kinds that column is
        // unused, and their rows keep it false.
        switch (action)
        {
            case EnableBehaviourAction behaviour:
                behaviour.OwnIgnoreStop = ownIgnoreStop;
                break;
            case EnableAnimatorAction animator:
                animator.OwnIgnoreStop = ownIgnoreStop;
                break;
        }

        action.Play();
        // Without this check, the rows expecting off after Stop would also pass for an action that
        // never switched anything on.
        Assert.True(isOn(), "on after play");
        action.Stop();

        Assert.Equal(onAfterStop, isOn());
    }

    /// <summary>
    /// In the last row the requirement is met, so Play leaves the block hidden; the test then shows
    /// it by hand, and IgnoreStop lets it stay shown. In the middle row the same hand-shown block
    /// is hidden by Stop.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    public void A_condition_block_shows_only_while_its_requirement_is_unmet_and_is_hidden_on_stop_unless_kept(bool requirementMet, bool ignoreStop, bool shownByPlay, bool shownAfterStop)
    {
        ShowUiBlockConditionAction action = null!;
        SimpleBlockUI block = null!;
        using var story = StoryFixture.Start(_ =>
        {
            block = new SceneObject("Warehouse locked").AddComponent<SimpleBlockUI>();
            block.Enable(false);
            action = new SceneObject("Action").AddComponent(new ShowUiBlockConditionAction
            {
                UiBlock = block,
                Condition = new QuestRequirement(QuestRequirementType.Quest_v2, "kaban-meet"),
                IgnoreStop = ignoreStop,
            });
        });
        // Set before Play, because the expected visibility depends on the progress at that moment.
        story.Progress.SetQuestComplete("kaban-meet", requirementMet);

        action.Play();
        Assert.Equal(shownByPlay, block.SceneObject.ActiveSelf);
        // Shown by something else meanwhile: the stop hides it all the same.
        block.Enable(true);
        action.Stop();

        Assert.Equal(shownAfterStop, block.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rows fit a cycle that holds until about 0.2 s, loses its red by 0.4 s, regains it by 0.6
    /// s and holds until 0.8 s. The last row checks the repeat: 1.1 s is 0.3 s into the second
    /// cycle, so red is again about 128.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 255)]
    [InlineData(0.3f, 128)]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(0.7f, 255)]
    [InlineData(0.9f, 255)]
    [InlineData(1.1f, 128)]
    public void A_highlight_holds_then_turns_green_and_back_every_0_8_seconds(float seconds, int red)
    {
        HighlightImageAction action = null!;
        UiImage icon = null!;
        using var story = StoryFixture.Start(_ =>
        {
            icon = UiFactory.Image(new SceneObject("HUD"), "Map icon", new Color(255, 255, 255, 255));
            action = new SceneObject("Action").AddComponent(new HighlightImageAction { Icon = icon });
        });

        action.Play();
        story.Game.Host.RunSeconds(seconds);

        // Red changes by 255 in about 0.2 s, so a margin of 30 allows roughly 0.02 s of timing
        // error. Green stays at 255 because white and green share that channel.
        Assert.InRange(icon.Color.R, red - 30, red + 30);
        Assert.Equal(255, icon.Color.G);
    }

    /// <summary>
    /// Stop restores a remembered colour, and the two actions differ in when they remember it. The
    /// image keeps the white from its first Play, while the interaction point remembers again on
    /// the second Play, when red is about 128.
    /// </summary>
    [Theory]
    [InlineData(false, 255)]
    [InlineData(true, 128)]
    public void Played_again_mid_blink_an_image_keeps_its_first_colour_and_an_interaction_point_takes_the_colour_of_that_moment(bool interactionPoint, int redAfterStop)
    {
        MyAction action = null!;
        UiImage icon = null!;
        using var story = StoryFixture.Start(_ =>
        {
            icon = UiFactory.Image(new SceneObject("HUD"), "Door icon", new Color(255, 255, 255, 255));
            var door = new SceneObject("Door");
            door.AddComponent<VisualInteractable>();
            action = interactionPoint
                ? new SceneObject("Action").AddComponent(new HighlightInteractableAction { Target = door, Icon = icon })
                : new SceneObject("Action").AddComponent(new HighlightImageAction { Icon = icon });
        });
        action.Play();
        // At 0.3 s the blink is halfway to green, so the first colour and the current one are far
        // enough apart to tell which was restored.
        story.Game.Host.RunSeconds(0.3f);

        action.Play();
        action.Stop();

        Assert.InRange(icon.Color.R, redAfterStop - 30, redAfterStop + 30);
        // Checks that the blink really ended. One still running from the second Play would be 0.5
        // s in, with the image's red near 128 instead of 255.
        story.Game.Host.RunSeconds(0.5f);
        Assert.InRange(icon.Color.R, redAfterStop - 30, redAfterStop + 30);
    }

    /// <summary>
    /// The story has no player car. Play must report this in the log and return normally, since an
    /// exception would end the test before the log is read.
    /// </summary>
    [Fact]
    public void Moving_the_player_car_without_one_says_there_is_no_active_car()
    {
        MovePlayerCarAction action = null!;
        using var story = StoryFixture.Start(_ => action = new SceneObject("Action").AddComponent(new MovePlayerCarAction { TargetPoint = new SceneObject("Garage") }));

        action.Play();

        Assert.Contains(story.Game.Runtime.Log.Problems, line => line.Contains("No active car."));
    }

    [Fact]
    public void Starting_a_sequence_whose_quest_runs_changes_nothing_and_one_with_nothing_left_starts_nothing()
    {
        Quest_v2Sequence sequence = null!;
        StartSequenceAction start = null!;
        SimpleEvent delivered = null!;
        using var story = StoryFixture.Start(s =>
        {
            delivered = s.Event("Parts delivered");
            var errand = s.Quest("oleg-tyres", [], s.Task(delivered));
            errand.StartActions = [s.Action("tyres")];
            // The sequence's own trigger is never raised in this test, so the quest can start only
            // through the action.
            sequence = s.Sequence(new SceneObject("Sequences"), s.Event("Talk to Oleg"), errand);
            start = new SceneObject("Action").AddComponent(new StartSequenceAction { QuestV2Sequence = sequence });
        });

        // The second Play finds the quest running. Had it restarted the quest, the journal would
        // hold another entry beside the single "play tyres".
        start.Play();
        start.Play();
        Assert.Equal(["play tyres"], story.Journal);
        // Completes the only task, which ends the quest and stops its start action. The next Play
        // then finds no quest left, so the journal gains "stop tyres" and nothing after it.
        delivered.Activate();
        start.Play();

        Assert.Null(sequence.ActiveQuest);
        Assert.Equal(["play tyres", "stop tyres"], story.Journal);
    }
}
