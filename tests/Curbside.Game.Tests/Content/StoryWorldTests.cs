/*
 * Runs the story's cutscenes and the flat in a started city with a walking player, and checks the
 * state each leaves behind. The tests find their objects under the story root by name and their
 * cutscenes through the scene's StoryCutscenes service. Each one triggers something, lets
 * simulated time pass, then reads cameras, bodies or positions, because the effects are checked
 * only after the game has run.
 */
using System.Numerics;
using Curbside.Game.Content.Story;
using Curbside.Game.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Content;

public sealed class StoryWorldTests
{
    /// <summary>
    /// BedNight is appended by hand because it is played from the bed and not taken from the list
    /// of story sets.
    /// </summary>
    public static TheoryData<string> Cutscenes => [.. StorySets.All.Select(set => set.Timeline).Append(StorySets.BedNight)];

    [Theory]
    [MemberData(nameof(Cutscenes))]
    public void Every_story_cutscene_plays_to_its_end_and_gives_the_walking_player_back_the_view_not_the_car(string timeline)
    {
        using var city = PlayerCity.Start();
        var cutscene = city.Scene.GetService<StoryCutscenes>()?.Find(timeline);
        Assert.NotNull(cutscene);
        // Counts stops, so a cutscene that raises StopEvent twice fails as surely as one that
        // never raises it.
        var stops = 0;
        cutscene.StopEvent += () => stops++;

        cutscene.Play();
        city.RunSeconds(1f);
        Assert.Equal(GameCameraType.Cutscene, city.Cameras.State);
        // The bound turns a cutscene that never ends into a failed assertion instead of a hanging
        // run.
        Assert.True(city.Game.Host.RunUntil(() => !cutscene.IsActive, 60 * 40), $"{timeline} never ended");

        Assert.Equal(1, stops);
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
        Assert.True(city.Player.FpsPlayer!.IsOn);
        Assert.False(city.Car.PackageCar.CanControl, "the parked car would drive off with the walking keys");
    }

    [Theory]
    [InlineData(StorySets.OlegThanks)]
    [InlineData(StorySets.Ending)]
    public void Oleg_steps_out_of_sight_while_a_cutscene_at_his_garage_stands_its_own_Oleg_in_his_spot(string timeline)
    {
        using var city = PlayerCity.Start();
        // The giver's children are his visible bodies; the test watches them and not the giver
        // object itself.
        var giver = city.Scene.FindByName(StoryWorld.RootName)!.FindChild("Giver oleg")!;
        var cutscene = city.Scene.GetService<StoryCutscenes>()!.Find(timeline)!;

        cutscene.Play();
        city.RunSeconds(1f);
        Assert.DoesNotContain(giver.Children, body => body.ActiveInHierarchy);
        Assert.True(city.Game.Host.RunUntil(() => !cutscene.IsActive, 60 * 40), $"{timeline} never ended");

        Assert.All(giver.Children, body => Assert.True(body.ActiveInHierarchy));
    }

    [Fact]
    public void The_flat_is_entered_by_its_front_door_slept_in_and_left_by_the_door_inside()
    {
        using var city = PlayerCity.Start();
        var flat = city.Scene.FindByName(StoryWorld.RootName)!.FindChild("Apartment")!;
        VisualInteractable Point(string name) => flat.FindChild(name)!.GetComponent<VisualInteractable>()!;
        // Single also demands that the plan holds exactly one interior, which is the flat's room.
        var room = city.Scene.GetRequiredService<CityPlan>().Interiors.Single();
        var night = city.Scene.GetService<StoryCutscenes>()!.Find(StorySets.BedNight)!;

        Point(ApartmentParts.FrontDoorName).Interact();
        city.RunSeconds(0.5f);
        Assert.True(room.Contains(city.Player.Transform.Position), $"inside the flat, not at {city.Player.Transform.Position}");

        Point(ApartmentParts.BedName).Interact();
        city.RunSeconds(1f);
        Assert.True(night.IsActive);
        // The night has to be over before the way out is used, or the exit would be tried in the
        // middle of a cutscene.
        Assert.True(city.Game.Host.RunUntil(() => !night.IsActive, 60 * 20));

        Point(ApartmentParts.WayOutName).Interact();
        city.RunSeconds(0.5f);
        var outside = city.Player.Transform.Position;
        Assert.False(room.Contains(outside));
        // Being out of the room is not enough: the player must stand less than 5 units from the
        // front door.
        Assert.True(Vector3.Distance(outside, flat.FindChild(ApartmentParts.FrontDoorName)!.Transform.Position) < 5f, $"out at {outside}");
    }
}
