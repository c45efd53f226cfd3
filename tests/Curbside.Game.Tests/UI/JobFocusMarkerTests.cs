/*
 * Checks that a story marker gives way to a taxi ride or a warehouse order and returns once the
 * job is cancelled. Both tests first call StoryTarget, which builds a visible story marker, then
 * start the job, look at the marker in two stages of it and cancel. MarkerOn finds the marker by
 * its target and Shown reads whether its view is active. Frames run after each change of state,
 * before the marker is looked at again.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Story.Events;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.Tests.Jobs.Warehouse;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Tests.UI;

/// <summary>A story task's green X and a job order's green X must never be on screen together.</summary>
public sealed class JobFocusMarkerTests
{
    private static WorldMarkersController Markers => UiManager.Instance!.MainPanel!.MarkersController!;

    /// <summary>
    /// Single throws unless exactly one active marker has this target. A marker hidden by a job
    /// must therefore stay active and only lose its view, which is what Shown reads.
    /// </summary>
    private static WorldSpaceMarker MarkerOn(SceneObject target) => Markers.Markers.Single(marker => marker.IsActive && marker.Target == target);

    private static bool Shown(SceneObject target) => MarkerOn(target).View!.ActiveSelf;

    /// <summary>A story step's marker as the story builds it, 60 m from the player: it shows at once.</summary>
    private static SceneObject StoryTarget(PlayerCity city)
    {
        var target = new SceneObject("Gas station", scene: city.Scene);
        target.Transform.Position = city.Player.PlayerTransform.Position + new Vector3(60f, 0f, 0f);
        var marker = new SceneObject("Story task", scene: city.Scene).AddComponent<TaskMarker>();
        // Nothing in these tests fires this trigger, so the story task stays open and its marker
        // can only vanish because of a job.
        marker.CompleteTrigger = new SceneObject("Reached", scene: city.Scene).AddComponent<SimpleEvent>();
        marker.NavigationTarget = target;
        marker.OverlayMarker = true;
        marker.OverlayMarkerType = WorldMarkerType.DefaultTarget;
        city.Game.RunFrames(1);
        marker.Enable(true);
        city.Game.RunFrames(2);
        // Without this check the later "hidden" assertions would also pass for a marker that had
        // never appeared.
        Assert.True(Shown(target), "the story's marker shows before any job starts");
        return target;
    }

    [Fact]
    public void A_taxi_ride_hides_the_story_marker_from_the_offer_to_its_end_and_it_comes_back()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var story = StoryTarget(taxi.City);
        taxi.ShortenCutscenes(0.5f);
        taxi.DriveInto(taxi.Taxi.OfferedPoint!.StartMarker!);
        taxi.Press(taxi.Hud.TaxiInitialPanel!.AcceptButton);
        var order = taxi.Taxi.ActiveOrder!;

        Assert.False(Shown(story), "hidden while the client boards");
        // Boarding takes a varying number of frames, so the test waits for the state, for 600
        // frames at most, and fails if it never comes.
        Assert.True(taxi.City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Carrying, 600));
        taxi.RunFrames(2);
        Assert.False(Shown(story), "hidden on the way to the client's destination");
        // The ride's own marker has to be flagged as a job marker, which tells it apart from the
        // story marker being hidden.
        Assert.True(MarkerOn(order.EndPoint.FinishMarker!.OverlayMarkerTarget!).IsJobMarker);

        taxi.Taxi.CancelActiveOrder();
        taxi.RunFrames(2);
        Assert.True(Shown(story), "back once the ride is over");
    }

    [Fact]
    public void A_warehouse_order_hides_the_story_marker_while_it_runs_and_it_comes_back()
    {
        using var warehouse = WarehouseCity.Start();
        var story = StoryTarget(warehouse.City);

        var order = warehouse.TakeFittingOrder();
        warehouse.RunFrames(2);
        Assert.False(Shown(story), "hidden while the order runs");
        Assert.True(MarkerOn(warehouse.Building.OverlayMarkerTarget!).IsJobMarker, "the warehouse to load at stays marked");
        // Loading moves the order on to its delivery stage, where the story marker must still be
        // hidden although the job now leads elsewhere.
        warehouse.LoadAll(order);
        warehouse.RunFrames(2);
        Assert.False(Shown(story), "hidden on the way to the delivery point");

        warehouse.Warehouse.CancelActiveOrder();
        warehouse.RunFrames(2);
        Assert.True(Shown(story), "back once the order is over");
    }
}
