/*
 * Checks the order of tutorial steps, early and late events, the reward and the ways a tutorial
 * counts as already done. TutorialScene builds a manager from a short text of step ids, with a
 * logged action and an end event for each step. The manager waits for StartDelay before its first
 * step, so tests call RunPastStartDelay and then fire end events by id. The shared Log shows which
 * actions played and stopped, and Active shows where the tutorial stands.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Story.Delivery;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Tutorial;

namespace Curbside.Game.Tests.Story;

public sealed class TutorialTests
{
    private const int Reward = 250;

    private sealed class LoggedAction(string name, List<string> log) : Component, IScriptedAction
    {
        /// <summary>
        /// AddComponent&lt;LoggedAction&gt;() creates the component without arguments, so this
        /// constructor has to exist. It starts with a list of its own; until Record is replaced,
        /// nothing reaches the tutorial's log.
        /// </summary>
        public LoggedAction() : this("", [])
        {
        }

        public string ActionName { get; set; } = name;

        public List<string> Record { get; set; } = log;

        public void Play() => Record.Add("play " + ActionName);

        public void Stop() => Record.Add("stop " + ActionName);
    }

    /// <summary>A scene with a tutorial of the given steps ("id" or "id?" for one that can be skipped), each ended by an event of its own.</summary>
    private sealed class TutorialScene : IDisposable
    {
        /// <summary>
        /// End events by step id without the question mark, filled by Step while the scene loads.
        /// </summary>
        private readonly Dictionary<string, SimpleEvent> _ends = [];

        public TutorialScene(string steps, QuestSO? linkedQuest = null, bool linkedQuestDone = false, bool savedDone = false)
        {
            Game = TestGame.Start();
            // The key is the tutorial prefix followed by the id "basics", and it is written before
            // the load so that the manager finds it on starting.
            if (savedDone)
                Game.Runtime.Preferences.SetInt("IsTutorialCompletebasics", 1);
            Game.LoadScene(_ =>
            {
                if (linkedQuest != null)
                {
                    var quests = new SceneObject("Quests").AddComponent<QuestManager>();
                    // The delivery quest is made a child of the quest manager's object, and shares
                    // its Info with the tutorial's LinkedQuest.
                    var quest = new SceneObject("Quest", quests.SceneObject).AddComponent<DeliveryQuest>();
                    quest.Info = linkedQuest;
                    if (linkedQuestDone)
                        Game.Runtime.Preferences.SetInt("IsQuestComplete" + linkedQuest.Id, 1);
                }
                Complete = new SceneObject("Skip").AddComponent<SimpleEvent>();
                Manager = new SceneObject("Tutorial").AddComponent<TutorialManager>();
                Manager.Info = new TutorialStepSO("basics");
                Manager.MoneyReward = Reward;
                Manager.LinkedQuest = linkedQuest;
                Manager.CompleteTriggers = [Complete];
                // Steps run in the order of the text: "look walk? door drive" makes four, of which
                // only walk can be skipped.
                Manager.TutorialSteps = [.. steps.Split(' ').Select(Step)];
            });
        }

        public TestGame Game { get; }

        public TutorialManager Manager { get; private set; } = null!;

        public SimpleEvent Complete { get; private set; } = null!;

        public List<string> Log { get; } = [];

        /// <summary>
        /// The id of a running step comes first; with no step running it is "done" after completion
        /// and "none" before the start.
        /// </summary>
        public string Active => Manager.ActiveStep?.Id ?? (Manager.IsTutorialComplete ? "done" : "none");

        /// <summary>
        /// Takes the id without the question mark; an id that is not in the text throws.
        /// </summary>
        public void Fire(string stepId) => _ends[stepId].Activate();

        /// <summary>
        /// The extra 0.1 seconds puts the time clearly past the delay rather than right on it.
        /// </summary>
        public void RunPastStartDelay() => Game.Host.RunSeconds(TutorialManager.StartDelay + 0.1f);

        public void Dispose() => Game.Dispose();

        /// <summary>
        /// Turns "walk?" into the id walk with CanBeSkipped true, and "door" into the id door with
        /// CanBeSkipped false.
        /// </summary>
        private TutorialStep Step(string spec)
        {
            var id = spec.TrimEnd('?');
            var end = new SceneObject("End " + id).AddComponent<SimpleEvent>();
            _ends[id] = end;
            var action = new SceneObject("Action " + id).AddComponent<LoggedAction>();
            action.ActionName = id;
            action.Record = Log;
            return new TutorialStep { Info = new TutorialStepSO(id), CanBeSkipped = spec.EndsWith('?'), Actions = [action], EndTriggers = [end] };
        }
    }

    [Fact]
    public void Steps_run_in_order_and_an_early_event_skips_only_a_step_that_can_be_skipped()
    {
        using var tutorial = new TutorialScene("look walk? door drive");
        // The reward is checked as a difference, because PlayerData is static and the starting sum
        // is not set by this test.
        var money = PlayerData.Money;
        // Gives the manager a frame to start listening before the early events are fired.
        tutorial.Game.RunFrames(1);
        // Before their turn: the walk can be skipped and is; the door cannot and waits for its event anew.
        tutorial.Fire("walk");
        tutorial.Fire("door");
        // The early events start nothing: the start delay has not passed yet.
        Assert.Equal("none", tutorial.Active);

        tutorial.RunPastStartDelay();
        Assert.Equal("look", tutorial.Active);
        tutorial.Fire("look");
        // Ending look goes straight to door, because walk was already ended by its early event.
        Assert.Equal("door", tutorial.Active);
        tutorial.Fire("door");
        tutorial.Fire("drive");

        Assert.Equal("done", tutorial.Active);
        // Walk has a stop but no play, logged when its turn comes and not when its event fired.
        // The last four stops come from completion, which stops the steps' actions again, so Stop
        // must cope with repeated calls and with a missing play.
        Assert.Equal(["play look", "stop look", "stop walk", "play door", "stop door", "play drive", "stop drive", "stop look", "stop walk", "stop door", "stop drive"], tutorial.Log);
        Assert.Equal(money + Reward, PlayerData.Money);
        Assert.Equal(1, tutorial.Game.Runtime.Preferences.GetInt("IsTutorialCompletebasics"));
        // Completing a second time must not pay the reward again.
        tutorial.Complete.Activate();
        Assert.Equal(money + Reward, PlayerData.Money);
    }

    [Fact]
    public void A_complete_event_ends_the_tutorial_at_once_from_any_step_and_an_event_handler_reports_by_id()
    {
        using var tutorial = new TutorialScene("look walk");
        var money = PlayerData.Money;
        var walked = new SceneObject("Walked", scene: tutorial.Game.Scene).AddComponent<SimpleEvent>();
        // Set up before it comes alive, as a scene builder does.
        var holder = new SceneObject("Reporter", scene: tutorial.Game.Scene);
        holder.SetActive(false);
        var reporter = holder.AddComponent<TutorialEventHandler>();
        // A separate TutorialStepSO with the same id, so the report must be matched by id and not
        // by reference.
        reporter.Info = new TutorialStepSO("look");
        reporter.Event = walked;
        holder.SetActive(true);
        tutorial.RunPastStartDelay();

        walked.Activate();
        Assert.Equal("walk", tutorial.Active);
        tutorial.Complete.Activate();

        Assert.Equal("done", tutorial.Active);
        Assert.Equal(money + Reward, PlayerData.Money);
        tutorial.Fire("walk");
        // Only the log from "stop walk" on is searched, since walk did play earlier. If that stop
        // were missing, IndexOf would give -1, Skip would keep the whole list and the check would
        // fail on the earlier play.
        Assert.DoesNotContain("play walk", tutorial.Log.Skip(tutorial.Log.IndexOf("stop walk")));
    }

    [Fact]
    public void An_action_handler_plays_at_once_when_it_registers_during_its_step_and_stops_with_it()
    {
        using var tutorial = new TutorialScene("look walk");
        // The look step is already running before the handler exists, so the handler has to catch
        // up when it registers.
        tutorial.RunPastStartDelay();
        var handler = new SceneObject("Extra", scene: tutorial.Game.Scene).AddComponent<TutorialActionHandler>();
        var action = handler.SceneObject.AddComponent<LoggedAction>();
        action.ActionName = "extra";
        action.Record = tutorial.Log;
        handler.Info = new TutorialStepSO("look");
        tutorial.Game.RunFrames(1);
        Assert.Equal(["play look", "play extra"], tutorial.Log);

        tutorial.Fire("look");
        // The extra action stops after the step's own action and before the next step plays.
        Assert.Equal(["play look", "play extra", "stop look", "stop extra", "play walk"], tutorial.Log);
    }

    /// <summary>
    /// Both rows have a linked quest. The first leaves it undone and relies on the saved key alone,
    /// the second the other way round; the third argument only labels a failure.
    /// </summary>
    [Theory]
    [InlineData(true, false, "the saved key")]
    [InlineData(false, true, "the linked quest done")]
    public void A_tutorial_already_done_shows_no_step_and_pays_nothing(bool savedDone, bool linkedQuestDone, string why)
    {
        using var tutorial = new TutorialScene("look walk", new QuestSO("first-delivery", 300), linkedQuestDone, savedDone);
        var money = PlayerData.Money;
        tutorial.RunPastStartDelay();
        // Fired to show that a tutorial done from the start does not pay even when its complete
        // event comes.
        tutorial.Complete.Activate();

        Assert.True(tutorial.Manager.IsTutorialComplete, why);
        Assert.Null(tutorial.Manager.ActiveStep);
        Assert.Empty(tutorial.Log);
        Assert.Equal(money, PlayerData.Money);
    }

    [Fact]
    public void A_linked_quest_not_yet_done_leaves_the_tutorial_to_run()
    {
        // The same linked quest without its done flag: merely having one must not count as
        // completion.
        using var tutorial = new TutorialScene("look", new QuestSO("first-delivery", 300));
        tutorial.RunPastStartDelay();
        Assert.Equal("look", tutorial.Active);
    }
}
