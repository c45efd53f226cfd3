/*
 * Checks who leads the player when a story task and a job run at once. StartStoryStep sets up a
 * task with its own target, then a taxi ride or a warehouse order takes over the route arrow and
 * the map target. Cancelling the job must hand both back to the current story task, along with the
 * hint. AssertLeadsTo compares the arrow and the map with the expected target, while the hint is
 * read from the main panel.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Localisation;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.Tests.Jobs.Warehouse;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Tests.UI;

/// <summary>
/// A story task's hint, route arrow and map target give way to a job while it runs, and lead
/// again once it is over, so the player is never left without a way to go.
/// </summary>
public sealed class ObjectiveAfterJobTests
{
    /// <summary>
    /// Every step in these tests uses this one key, so the hint's text cannot tell two tasks apart;
    /// the arrow and map checks do that.
    /// </summary>
    private const string HintKey = "Hint_Spare_Drive";

    private static string TaskHintText => UiManager.Instance!.MainPanel!.TaskHintBlock!.Text!.Text;

    private static bool TaskHintShown => UiManager.Instance!.MainPanel!.TaskHintBlock!.SceneObject.ActiveSelf;

    /// <summary>A running story step that waits at a place 60 m from the player, built as the story builds one.</summary>
    private static SceneObject StartStoryStep(PlayerCity city, string name, float metres)
    {
        var target = new SceneObject(name, scene: city.Scene);
        // The offset runs along the X axis, so a negative distance puts the place on the player's
        // other side.
        target.Transform.Position = city.Player.PlayerTransform.Position + new Vector3(metres, 0f, 0f);
        var marker = new SceneObject(name + " task", scene: city.Scene).AddComponent<TaskMarker>();
        marker.CompleteTrigger = new SceneObject(name + " reached", scene: city.Scene).AddComponent<SimpleEvent>();
        marker.NavigationTarget = target;
        marker.OverlayMarker = true;
        marker.OverlayMarkerType = WorldMarkerType.DefaultTarget;
        marker.GuideArrow = true;
        marker.MapIcon = MapIconKind.Target;
        // The marker gets a frame in the scene before the step that completes on it is started.
        city.Game.RunFrames(1);
        new TaskStep { HintLocalizationKey = HintKey, CompleteEvent = marker }.Start(startup: false);
        city.Game.RunFrames(2);
        return target;
    }

    /// <summary>
    /// Checks the arrow and the map by object identity and names the actual target when they
    /// differ. The reason is added to the message, because the same check runs at several stages of
    /// a test.
    /// </summary>
    private static void AssertLeadsTo(PlayerCity city, SceneObject target, string because)
    {
        Assert.True(city.Player.Arrow.Target == target, $"the route arrow points at {city.Player.Arrow.Target?.Name ?? "nothing"}: {because}");
        Assert.True(MapTargets.Of(city.Scene).Target?.Anchor == target, $"the maps lead to {MapTargets.Of(city.Scene).Target?.Anchor.Name ?? "nothing"}: {because}");
        // The car's own guide arrow is checked only while the player sits in the car, as in the
        // taxi test.
        if (city.Player.IsPlayerInCar)
            Assert.NotNull(city.Car.ArrowsHandler!.ActiveArrow);
    }

    [Fact]
    public void After_a_taxi_ride_the_arrow_the_map_and_the_hint_lead_to_the_story_task_again()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var task = StartStoryStep(taxi.City, "Scrapyard", 60f);
        AssertLeadsTo(taxi.City, task, "before the ride");
        Assert.Equal(LocalizationManager.GetText(HintKey), TaskHintText);

        // Shortened cutscenes keep the boarding below within its limit of 600 frames.
        taxi.ShortenCutscenes(0.5f);
        taxi.DriveInto(taxi.Taxi.OfferedPoint!.StartMarker!);
        taxi.Press(taxi.Hud.TaxiInitialPanel!.AcceptButton);
        var order = taxi.Taxi.ActiveOrder!;
        // The destination leads only once the passenger is carried, so the test waits for that
        // state and reports the state it got stuck in.
        Assert.True(taxi.City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Carrying, 600), $"boarding ended in {order.State}");
        var destination = order.EndPoint.FinishMarker!;
        Assert.Same(destination.ArrowTarget, taxi.City.Player.Arrow.Target);
        Assert.Same(destination.OverlayMarkerTarget, MapTargets.Of(taxi.City.Scene).Target?.Anchor);
        Assert.Equal(TaxiHud.HintText(order.EndPoint), TaskHintText);

        // The story moves on to another task during the ride: the ride still leads.
        var next = StartStoryStep(taxi.City, "Garage", -80f);
        Assert.Same(destination.ArrowTarget, taxi.City.Player.Arrow.Target);
        Assert.Same(destination.OverlayMarkerTarget, MapTargets.Of(taxi.City.Scene).Target?.Anchor);
        Assert.Equal(TaxiHud.HintText(order.EndPoint), TaskHintText);

        taxi.Taxi.CancelActiveOrder();
        taxi.RunFrames(2);
        // The lead goes to the task started during the ride, not to the one that was running when
        // the ride began.
        AssertLeadsTo(taxi.City, next, "once the ride is over");
        Assert.True(TaskHintShown, "the task's hint is back");
        Assert.Equal(LocalizationManager.GetText(HintKey), TaskHintText);
    }

    [Fact]
    public void After_a_warehouse_order_the_arrow_the_map_and_the_hint_lead_to_the_story_task_again()
    {
        using var warehouse = WarehouseCity.Start();
        var task = StartStoryStep(warehouse.City, "Scrapyard", 60f);

        var order = warehouse.TakeFittingOrder();
        warehouse.LoadAll(order);
        warehouse.RunFrames(2);
        // It is enough here that the order has taken the lead from the task; which point of the
        // warehouse it leads to is not checked.
        Assert.NotSame(task, warehouse.City.Player.Arrow.Target);
        Assert.NotSame(task, MapTargets.Of(warehouse.City.Scene).Target?.Anchor);

        // Cancelling is the way this order ends, after its goods are loaded but before delivery.
        warehouse.Warehouse.CancelActiveOrder();
        warehouse.RunFrames(2);
        AssertLeadsTo(warehouse.City, task, "once the order is over");
        Assert.True(TaskHintShown, "the task's hint is back");
        Assert.Equal(LocalizationManager.GetText(HintKey), TaskHintText);
    }
}
