/*
 * Checks how LocationManager finds a location by id and hands its spawn point to the player, and
 * how a LocationDoor triggers that. LoadLocations builds three locations under one holder inside
 * the city test scene. The tests run a frame, enter a location and read what the fake player
 * recorded, so no real player is moved.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Locations;
using Curbside.Game.Player.Props;
using Curbside.Game.Tests.Core.Fakes;

namespace Curbside.Game.Tests.Core;

public sealed class LocationTests
{
    /// <summary>
    /// The doors and locations share these records, and the manager is asked by their id strings.
    /// </summary>
    private static readonly LocationSO Club = new("club");
    private static readonly LocationSO Apartment = new("apartment");

    /// <summary>Locations in hierarchy order: an inactive "club", an "apartment", a second "club".</summary>
    private static (TestCityScene City, SceneObject[] SpawnPoints) LoadLocations(TestGame game, Action<SceneObject[]>? extra = null)
    {
        var points = new SceneObject[3];
        // All of this runs while the scene is being built, after its managers exist and before the
        // first frame; extra comes last, once the holder and points are ready.
        var city = TestCityScene.Load(game, (_, city) =>
        {
            var holder = new SceneObject("locations");
            var infos = new[] { Club, Apartment, Club };
            for (var i = 0; i < infos.Length; i++)
            {
                var place = new SceneObject($"location {i}", holder);
                points[i] = new SceneObject("spawn", place);
                points[i].Transform.Position = new Vector3(i * 10, 0, 0);
                var location = place.AddComponent<MyLocation>();
                location.LocationInfo = infos[i];
                location.SpawnPoint = points[i];
            }
            // Switches off the first club, yet entering "club" must still choose it: inactive
            // locations count in the search.
            holder.Children[0].SetActive(false);
            city.Managers.Locations.LocationsHolder = holder;
            extra?.Invoke(points);
        });
        return (city, points);
    }

    [Theory]
    [InlineData("club", 0)]
    [InlineData("apartment", 1)]
    public void Entering_a_location_puts_the_walking_player_at_the_first_match_in_hierarchy_order(string id, int expected)
    {
        using var game = TestGame.Start();
        var (city, points) = LoadLocations(game);
        game.RunFrames(1);

        LocationManager.Instance!.EnterLocation(id);

        // Index 0 is expected for "club", not the active second club at index 2. Assert.Single
        // also rules out a second placement.
        Assert.Same(points[expected].Transform, Assert.Single(city.Player.SpawnPoints));
    }

    /// <summary>
    /// "Club" fails beside "nowhere" because ids are matched by case.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("Club")]
    public void An_unknown_id_is_logged_and_nothing_moves(string id)
    {
        using var game = TestGame.Start();
        var (city, _) = LoadLocations(game);
        game.RunFrames(1);

        LocationManager.Instance!.EnterLocation(id);

        Assert.Empty(city.Player.SpawnPoints);
        Assert.EndsWith($"[error] Location with id {id} not found.", Assert.Single(game.Runtime.Log.Problems));
    }

    [Fact]
    public void Using_a_door_enters_its_location()
    {
        using var game = TestGame.Start();
        var door = new FakeInteractable();
        // The door is wired to the fake during the scene build, so its component exists before the
        // first frame.
        var (city, points) = LoadLocations(game, _ =>
        {
            var component = new SceneObject("apartment door").AddComponent<LocationDoor>();
            component.Interactable = door;
            component.LocationInfo = Apartment;
        });
        door.Use();
        // Before the first frame the door does not react yet; a use at that point is lost, not
        // kept for later.
        Assert.Empty(city.Player.SpawnPoints);
        game.RunFrames(1);

        door.Use();

        // Exactly one placement, so the early use has not been replayed.
        Assert.Same(points[1].Transform, Assert.Single(city.Player.SpawnPoints));
    }
}
