using Curbside.Game.Story;
using Curbside.Game.Story.Stages;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Tests.Story;

/// <summary>A story step that ends on getting into the car shows the player where the car is.</summary>
public sealed class GetInStepTests
{
    [Fact]
    public void A_step_that_ends_on_getting_in_marks_the_car_and_the_maps_lead_there_until_the_player_gets_in()
    {
        using var city = PlayerCity.Start(prepare: runtime => new StoryProgress(runtime.Preferences).SetCurrentStageId("quest_Spare parts"));
        city.RunSeconds(1f);
        var events = StoryIndex.Of(city.Scene);
        Assert.False(city.Player.IsPlayerInCar);

        // The drive there and the parts taken; the next step asks the player to get back in.
        foreach (var done in new[] { "reach-scrapyard", "take-spare-parts" })
        {
            events.Event(done)!.Activate();
            city.Game.RunFrames(2);
        }
        var car = city.Car.SceneObject;
        Assert.Contains(Markers(), marker => marker.IsActive && marker.Target == car);
        Assert.Same(car, MapTargets.Of(city.Scene).Target?.Anchor);

        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(3);
        Assert.DoesNotContain(Markers(), marker => marker.IsActive && marker.Target == car);
        var garage = events.Event("reach-garage")!.SceneObject;
        Assert.Same(garage, city.Player.Arrow.Target);
        Assert.Same(garage, MapTargets.Of(city.Scene).Target?.Anchor);
        Assert.Equal("quest_Spare parts", StoryManager.Instance!.StartStage!.Id);
    }

    private static IReadOnlyList<WorldSpaceMarker> Markers() => UiManager.Instance!.MainPanel!.MarkersController!.Markers;
}
