/*
 * Builds a small scene with the HUD and a fake player for story tests and runs it until its
 * components are up. A test passes a build callback to Start, which calls it while the scene
 * loads, so the stages, quests and events made there are in place before the two frames that
 * follow. The helper methods put a component on a new scene object and hand it back for the test
 * to wire up. Logged actions made here write to one shared Journal, so a test can compare the
 * order of plays and stops across actions.
 */
using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Story;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;
using Curbside.Game.Tests.Core.Fakes;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.Story;

/// <summary>
/// A scene with the HUD and a stand-in player, where a test lays out quests, steps and events in
/// code; the journal records what the actions did, in order.
/// </summary>
internal sealed class StoryFixture : IDisposable
{
    private StoryFixture(TestGame game) => Game = game;

    public TestGame Game { get; }

    public Scene Scene => Game.Scene;

    public FakePlayer Player { get; } = new();

    public List<string> Journal { get; } = [];

    public StoryProgress Progress => StoryProgress.Of(Scene);

    public MainPanel Hud => UiManager.Instance!.MainPanel!;

    public static StoryFixture Start(Action<StoryFixture> build)
    {
        var fixture = new StoryFixture(TestGame.Start());
        fixture.Game.LoadScene(scene =>
        {
            // Player placement and the HUD go in ahead of build, so the story objects made by the
            // callback can already rely on both.
            scene.AddService<IPlayerPlacement>(fixture.Player);
            new SceneObject(nameof(UiManager), scene: scene).AddComponent<UiManager>().MainPanel = MainPanelView.Build();
            build(fixture);
        });
        fixture.Game.RunFrames(2);
        return fixture;
    }

    public SimpleEvent Event(string name)
    {
        var sceneEvent = new SceneObject(name).AddComponent<SimpleEvent>();
        // Hidden from the start, so a test can tell by ActiveSelf that the story has reached the
        // point where it shows this event.
        sceneEvent.SceneObject.SetActive(false);
        return sceneEvent;
    }

    public LoggedAction Action(string name) => new SceneObject(name).AddComponent(new LoggedAction { Label = name, Journal = Journal });

    public Quest_v2Task Task(SimpleEvent completeEvent, string hint = "", bool keepEvent = false)
    {
        var task = new SceneObject("Task").AddComponent<Quest_v2Task>();
        task.CompleteEvent = completeEvent;
        task.HintLocalizationKey = hint;
        task.IgnoreCompleteEventOnComplete = keepEvent;
        return task;
    }

    public Quest_v2 Quest(string id, QuestRequirement[] requirements, params Quest_v2Step[] steps)
    {
        // Info is set in the initializer and so is there when the component is attached; Steps
        // follows only afterwards.
        var quest = new SceneObject("Quest " + id).AddComponent(new Quest_v2 { Info = new Quest_v2SO(id, requirements) });
        quest.Steps = steps;
        return quest;
    }

    public Quest_v2Sequence Sequence(SceneObject holder, SimpleEvent trigger, params Quest_v2[] quests)
    {
        var sequence = new SceneObject("Sequence", holder).AddComponent(new Quest_v2Sequence { Info = new Quest_v2SequenceSO("sequence") });
        sequence.StartTrigger = trigger;
        sequence.Quests = quests;
        return sequence;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Writes what it is told into the journal: "play x" and "stop x".</summary>
    internal sealed class LoggedAction : MyAction
    {
        public required string Label { get; init; }

        public required List<string> Journal { get; init; }

        public override void Play() => Journal.Add("play " + Label);

        public override void Stop() => Journal.Add("stop " + Label);
    }
}
