/*
 * Runs story actions in the City that PlayerCity starts, with its cars, warehouses, panels and
 * saved preferences. One test drives EnterCarForcedAction directly; the others write a small story
 * folder with WriteStory and load it through StoryContentTests.Load. The prepare callback
 * registers that story and saves the stage to resume, which has to happen before the City starts
 * its story. The tests then read the outcome from the managers, the saved progress and the log.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Data;
using Curbside.Game.Story.Delivery;
using Curbside.Game.Story.Stages;
using Curbside.Game.Story.Tutorial;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Tests.Story;

/// <summary>Story actions in the real City: the ones that move the player between cars, and a story file's actions built on the scene's own things.</summary>
public sealed class StoryActionsCityTests : IDisposable
{
    private const string TrialStage = "quest_ActionsTrial";
    private const string FirstStepsStage = "quest_FirstSteps";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name keeps cases from sharing
    /// story files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-story-actions", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The forced car test writes no story, so the folder may not exist, and deleting a missing
        // directory would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// ownCar decides only which car id is saved: "sedan" when true, the earlier id otherwise.
    /// ignoreStop decides only whether the player is still sitting in a car after Stop.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Forced_into_another_car_the_player_leaves_their_own_switched_off_and_only_an_owned_car_becomes_the_saved_one(bool ownCar, bool ignoreStop)
    {
        using var city = PlayerCity.Start();
        var start = city.Car;
        city.Player.EnterCar(start, instant: true, ignoreCarId: false);
        city.Game.RunFrames(5);
        // Read after entering the first car, so the comparison below is with the id in force just
        // before the forced change.
        var savedCar = PlayerData.CarId;
        var other = city.AddCar("sedan");
        var action = new SceneObject("Into the sedan").AddComponent(new EnterCarForcedAction { Car = other, OwnCar = ownCar, IgnoreStop = ignoreStop });

        action.Play();
        city.Game.RunFrames(5);
        Assert.Same(other, city.Player.ActiveCar);
        Assert.False(start.SceneObject.ActiveSelf, "the car left behind is switched off");
        Assert.Equal(ownCar ? "sedan" : savedCar, PlayerData.CarId);
        action.Stop();
        city.Game.RunFrames(5);

        Assert.Equal(ignoreStop, city.Player.IsPlayerInCar);
    }

    /// <summary>
    /// The first three actions must work although the fourth names a missing path. That path gets
    /// through loading and is reported in the log when the City runs, so one bad target does not
    /// stop the story.
    /// </summary>
    [Fact]
    public void A_story_file_s_actions_start_an_order_show_a_notice_and_name_a_missing_target_by_file_and_field()
    {
        WriteStory(
            """
            [ { "kind": "SpawnCar", "placePlayer": true },
              { "kind": "StartWarehouseOrder", "warehouse": "Warehouse_02", "deliveryPoint": "central-station", "cargo": "small" },
              { "kind": "ShowBlockUi", "text": "Story_Hint_GetInCar" },
              { "kind": "EnableObject", "path": "Story/No such thing" } ]
            """);
        using var city = PlayerCity.Start(prepare: runtime =>
        {
            runtime.Scenes.Persistent.AddService(StoryContentTests.Load(_folder, StoryContentTests.TheCity()));
            // Resumes at the trial stage, so its start actions run without playing the cutscene
            // and first steps before it.
            StoryProgressFor(runtime).SetCurrentStageId(TrialStage);
        });

        Assert.Equal(TrialStage, StoryManager.Instance!.StartStage!.Id);
        var order = WarehouseManager.Instance!.ActiveOrder!;
        Assert.Equal(("Warehouse_02", "central-station", "small"), (order.Warehouse.PlaceId, order.EndPoint.Info!.Id, order.CargoType.Id));
        // Inactive blocks are searched too, so a notice that was built but left hidden fails on
        // the next line instead of seeming not to exist.
        var notice = UiManager.Instance!.MainPanel!.GetComponentsInChildren<SimpleBlockUI>(includeInactive: true).Single(block => block.Name.Contains("Story_Hint_GetInCar"));
        Assert.True(notice.SceneObject.ActiveInHierarchy);
        var missing = Assert.Single(city.Game.Runtime.Log.Problems, line => line.Contains("No such thing"));
        // The trial stage is third in stages.json and the bad action fourth in its list, hence
        // indexes 2 and 3 counted from zero.
        Assert.Contains("stages.json, field [2].startActions[3].path", missing);
    }

    /// <summary>
    /// savedDone is a preference key set before the City starts. The tutorial wait accepts either
    /// the city tutorial or the first delivery as done, while a delivery wait needs its own quest:
    /// a finished first-delivery does not end the wait for market-supplies.
    /// </summary>
    [Theory]
    [InlineData("tutorial-complete", null, false)]
    [InlineData("tutorial-complete", TutorialManager.CompleteKeyPrefix + "city-tutorial", true)]
    [InlineData("tutorial-complete", DeliveryQuest.CompleteKeyPrefix + "first-delivery", true)]
    [InlineData("delivery-complete-first-delivery", DeliveryQuest.CompleteKeyPrefix + "first-delivery", true)]
    [InlineData("delivery-complete-market-supplies", DeliveryQuest.CompleteKeyPrefix + "first-delivery", false)]
    public void A_story_step_waiting_for_the_tutorial_or_a_street_quest_ends_at_once_when_it_was_done_before(string waitsFor, string? savedDone, bool movesOn)
    {
        WriteStory("[]", firstSteps: waitsFor);
        using var city = PlayerCity.Start(prepare: runtime =>
        {
            runtime.Scenes.Persistent.AddService(StoryContentTests.Load(_folder, StoryContentTests.TheCity()));
            // Written before the start because the step has to see an earlier completion; nothing
            // in this test raises the event afterwards.
            if (savedDone != null)
                runtime.Preferences.SetInt(savedDone, 1);
            StoryProgressFor(runtime).SetCurrentStageId(FirstStepsStage);
        });

        Assert.Equal(FirstStepsStage, StoryManager.Instance!.StartStage!.Id);
        // StartStage above still names the stage that was resumed, while the saved id shows
        // whether its only step ended and moved the story to the trial stage.
        Assert.Equal(movesOn ? TrialStage : FirstStepsStage, StoryProgressFor(city.Game.Runtime).StageId);
        Assert.DoesNotContain(city.Game.Runtime.Log.Problems, line => line.Contains("never fires"));
    }

    /// <summary>
    /// Progress lives in the preferences, so a new wrapper around the same ones reads and writes
    /// the same saved stage.
    /// </summary>
    private static Curbside.Game.Story.StoryProgress StoryProgressFor(Runtime runtime) => new(runtime.Preferences);

    /// <summary>
    /// Writes a complete story of three stages: cutscene, first steps, trial. The caller supplies
    /// the trial's start actions as raw JSON and the id of the event that ends the first steps.
    /// </summary>
    private void WriteStory(string startActions, string firstSteps = "never")
    {
        var folder = Path.Combine(_folder, StoryContent.Folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "points.json"), """[ { "id": "far", "position": [2000, 0, 2000] } ]""");
        File.WriteAllText(Path.Combine(folder, "objects.json"), "[]");
        File.WriteAllText(Path.Combine(folder, "sequences.json"), "[]");
        File.WriteAllText(Path.Combine(folder, "side-jobs.json"), "[]");
        // "never" is already declared in events.json, so only another id needs an extra event.
        // With "tutorial-complete" the list holds two events, the second of kind Scene.
        var sceneEvent = firstSteps == "never" ? "" : $$""", { "id": "{{firstSteps}}", "kind": "Scene" }""";
        // The point lies 2000 units out on two axes and has a radius of 1, so a stage waiting for
        // it stays open during a test.
        File.WriteAllText(Path.Combine(folder, "events.json"), $$"""[ { "id": "never", "kind": "Reach", "point": "far", "radius": 1 }{{sceneEvent}} ]""");
        File.WriteAllText(Path.Combine(folder, "stages.json"), $$"""
            [ { "id": "cutscene_Appearance", "kind": "Cutscene", "cutscene": "arrival", "next": "{{FirstStepsStage}}" },
              { "id": "{{FirstStepsStage}}", "kind": "Quest", "next": "{{TrialStage}}", "startActions": [ { "kind": "SpawnCar", "placePlayer": true } ],
                "steps": [ { "ignoreHint": true, "completeEvent": "{{firstSteps}}" } ] },
              { "id": "{{TrialStage}}", "kind": "Quest", "startActions": {{startActions}},
                "steps": [ { "hint": "Story_Hint_GetInCar", "completeEvent": "never" } ] } ]
            """);
    }
}
