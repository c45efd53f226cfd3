using Curbside.Engine.Core;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Tests.Story;

public sealed class ScriptedActionTests
{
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
            door.SetActive(!afterPlay);
            action = new SceneObject("Action").AddComponent(new EnableObjectAction { Target = door, Disable = disable, IgnoreStop = ignoreStop });
        });

        action.Play();
        Assert.Equal(afterPlay, door.ActiveSelf);
        action.Stop();
        Assert.Equal(afterStop, door.ActiveSelf);
    }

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
            stage.StartActions = [showOleg];
        });
        stage.Play(false);
        Assert.True(oleg.ActiveSelf);

        first.Activate();

        Assert.Same(stage.TaskSteps[1], stage.ActiveStep);
        Assert.False(oleg.ActiveSelf);
    }
}
