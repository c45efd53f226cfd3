/*
 * Starts a city at a chosen story stage and checks that the warehouse marker, the work requirement
 * and the desk's panel agree on whether the job is open. One test repeats the check after a
 * reload; the other plays the meeting's quest through and looks at the order it starts. Both rely
 * on AssertJob, which opens a panel at the desk and closes it again, so it can be called
 * repeatedly on one city.
 */
using Curbside.Game.Content.Story;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Story;
using Curbside.Game.Story.Quests;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Tests.Jobs.Warehouse;

/// <summary>The warehouse job stays closed until the story's meeting with Kaban ends, and open for good after it.</summary>
public sealed class WarehouseWorkGateTests
{
    private const string OpeningQuest = "kaban-meet";

    [Theory]
    [InlineData("quest_FirstSteps", false)]
    [InlineData("quest_MeetKaban", false)]
    [InlineData("quest_KabanWork", true)]
    [InlineData("quest_OpenCity", true)]
    public void The_desk_and_the_marker_follow_the_story_and_a_restart_keeps_them(string stage, bool open)
    {
        // The stage is set in the prepare callback, and the assertion there stops a stage name the
        // story does not accept from passing unnoticed.
        using var city = WarehouseCity.Start(prepare: runtime => Assert.True(StoryStart.At(runtime, stage)));

        AssertJob(city, open, stage);
        city.Reload();
        AssertJob(city, open, stage + " after a restart");
        Assert.True(city.City.Game.Runtime.Log.Problems.Count == 0, string.Join("\n", city.City.Game.Runtime.Log.Problems));
    }

    [Fact]
    public void The_meeting_with_Kaban_opens_the_job_as_it_ends_and_the_story_s_first_order_starts()
    {
        using var city = WarehouseCity.Start(prepare: runtime => StoryStart.At(runtime, "quest_MeetKaban"));
        AssertJob(city, open: false, "before the meeting");

        var sequence = StoryIndex.Of(StoryManager.Instance!.SceneObject.Scene).Sequence("kaban-quests")!;
        sequence.StartQuest();
        var quest = sequence.ActiveQuest!;
        Assert.Equal(OpeningQuest, quest.Id);
        // Finishes whichever step is active: a cutscene is stopped, and any other step must be a
        // task, whose completion event is fired by hand. The two frames let the sequence react
        // before the loop reads the active step again.
        while (quest.ActiveStep is { } step && !quest.IsComplete)
        {
            if (step is Quest_v2Cutscene cutscene)
                cutscene.Cutscene!.Stop();
            else
                ((Quest_v2Task)step).CompleteEvent!.Activate();
            city.RunFrames(2);
        }

        Assert.True(city.Warehouse.IsWorkRequirementMet);
        Assert.Equal("quest_Warehouse", StoryProgress.Of(city.City.Scene).StageId);
        Assert.Equal(WarehouseOrderState.Loading, city.Warehouse.ActiveOrder?.State);
        // The story's order is still loading here, so it is cancelled before the desk is tried as
        // in ordinary work.
        city.Warehouse.CancelActiveOrder();
        city.RunFrames(3);
        AssertJob(city, open: true, "after the meeting");
    }

    private static void AssertJob(WarehouseCity city, bool open, string when)
    {
        city.RunFrames(2);
        var marked = city.Hud.MarkersController!.Markers.Any(marker => marker.IsActive && marker.Target == city.Building.OverlayMarkerTarget);
        Assert.True(open == marked, $"{when}: the warehouse marker is {(marked ? "shown" : "hidden")}");
        Assert.Equal(open, city.Warehouse.IsWorkRequirementMet);
        // The same desk interaction serves both cases; the gate decides which panel answers.
        city.DeskPoint.Interact();
        city.RunFrames(2);
        var closed = city.Warehouse.WorkNotAvailablePanel!;
        // Comparing pairs demands one panel and forbids the other: an open job expects (true,
        // false), a closed one (false, true).
        Assert.True((open, !open) == (city.List.SceneObject.ActiveSelf, closed.SceneObject.ActiveSelf), $"{when}: list {city.List.SceneObject.ActiveSelf}, closed panel {closed.SceneObject.ActiveSelf}");
        city.Press(open ? city.List.CloseButton : closed.BackButton);
        Assert.False(city.List.SceneObject.ActiveSelf || closed.SceneObject.ActiveSelf, $"{when}: the panel closes");
    }
}
