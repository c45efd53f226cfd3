/*
 * Checks that a task marker shows itself on screen, steers the guide arrow and passes on its
 * trigger. AddMarker puts a marker and its trigger into a running city, and the tests switch the
 * marker with Enable and look at the HUD's markers and the player's arrow. The arrow is shared
 * with other activities, so a marker may clear it only while it still points at the marker's own
 * target.
 */
using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Shop;
using Curbside.Game.Story.Events;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Markers;
using Curbside.Game.Story.Delivery;

namespace Curbside.Game.Tests.Story;

public sealed class TaskMarkerTests
{
    private static WorldMarkersController Markers => UiManager.Instance!.MainPanel!.MarkersController!;

    private static (TaskMarker Marker, SimpleEvent Trigger) AddMarker(PlayerCity city, SceneObject target)
    {
        var trigger = new SceneObject("Reached", scene: city.Scene).AddComponent<SimpleEvent>();
        var marker = new SceneObject("Task marker", scene: city.Scene).AddComponent<TaskMarker>();
        marker.CompleteTrigger = trigger;
        marker.NavigationTarget = target;
        marker.OverlayMarker = true;
        marker.OverlayMarkerType = WorldMarkerType.Club;
        marker.GuideArrow = true;
        // The marker joins a city that is already running, so it gets a frame to start up before
        // the test switches it.
        city.Game.RunFrames(1);
        return (marker, trigger);
    }

    [Fact]
    public void Shown_it_marks_and_guides_to_its_target_and_fires_with_its_trigger_even_hidden()
    {
        using var city = PlayerCity.Start();
        // The taxi job's offer, the nearest delivery quest giver and the car shop's lot would be more markers on screen.
        TaxiManager.Instance!.SetActive(false);
        QuestManager.Instance!.SetActive(false);
        CarShop.Instance!.SetActive(false);
        var target = new SceneObject("Club door", scene: city.Scene);
        var (marker, trigger) = AddMarker(city, target);
        var fired = 0;
        marker.ActivationEvent += () => fired++;

        marker.Enable(true);
        Assert.Same(target, city.Player.Arrow.Target);
        Assert.Contains(Markers.Markers, m => m.IsActive && m.Target == target);

        marker.Enable(false);
        Assert.Null(city.Player.Arrow.Target);
        // Looks for active markers of whatever target, which works only because the other sources
        // of markers were switched off above.
        Assert.DoesNotContain(Markers.Markers, m => m.IsActive);
        // The marker is hidden by now, yet its trigger must still reach ActivationEvent.
        trigger.Activate();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Disabling_a_marker_whose_target_is_not_the_arrows_leaves_the_arrow_where_it_was()
    {
        using var city = PlayerCity.Start();
        // Seated in the car, so that the car's own arrow is in play and can be checked at the end.
        city.Player.EnterCarForced(city.Car, ownCar: true);
        var (marker, _) = AddMarker(city, new SceneObject("Club door", scene: city.Scene));
        marker.Enable(true);
        var ride = new SceneObject("Taxi client", scene: city.Scene);
        // Takes the arrow over from the marker, as a taxi ride would, before the marker is
        // disabled.
        city.Player.Arrow.SetTarget(ride);

        marker.Enable(false);

        Assert.Same(ride, city.Player.Arrow.Target);
        Assert.NotNull(city.Car.ArrowsHandler!.ActiveArrow);
    }
}
