/*
 * Loads the real city three times in one game and checks which stage the story starts at. The
 * first two loads begin with the arrival, since leaving it midway does not move the save forward.
 * The test then saves the following stage through the manager, and the third load must resume
 * there with a car present.
 */
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Tests.Story;

public sealed class StoryStartTests
{
    [Fact]
    public void A_fresh_city_plays_the_arrival_with_the_car_parked_and_a_restart_resumes_at_the_saved_stage()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.City);
        game.RunFrames(3);

        Assert.Equal(StoryProgress.FirstStageId, StoryManager.Instance!.StartStage!.Id);
        Assert.NotNull(GameManager.Instance!.ActiveCar);
        // Leaving in the middle of the arrival: it plays again from its start.
        game.Runtime.Scenes.LoadNow(SceneNames.City);
        game.RunFrames(3);
        Assert.Equal(StoryProgress.FirstStageId, StoryManager.Instance!.StartStage!.Id);

        // The following stage is looked up in the story content, so the test holds when that stage
        // is renamed.
        var next = game.Runtime.Scenes.Persistent.GetRequiredService<StoryContent>().Stages.Find(StoryProgress.FirstStageId)!.Next!;
        StoryManager.Instance.SetCurrentStageId(next);
        game.Runtime.Scenes.LoadNow(SceneNames.City);
        game.RunFrames(3);

        Assert.Equal(next, StoryManager.Instance!.StartStage!.Id);
        Assert.NotNull(GameManager.Instance!.ActiveCar);
        // Checked last so that it covers problems from all three loads; the joined lines become
        // the failure message.
        Assert.True(game.Runtime.Log.Problems.Count == 0, string.Join("\n", game.Runtime.Log.Problems));
    }
}
