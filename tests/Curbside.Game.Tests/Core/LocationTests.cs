using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Locations;
using Curbside.Game.Player.Props;
using Curbside.Game.Tests.Core.Fakes;

namespace Curbside.Game.Tests.Core;

public sealed class LocationTests
{
    private static readonly LocationSO Club = new("club");
    private static readonly LocationSO Apartment = new("apartment");

    /// <summary>Locations in hierarchy order: an inactive "club", an "apartment", a second "club".</summary>
    private static (TestCityScene City, SceneObject[] SpawnPoints) LoadLocations(TestGame game, Action<SceneObject[]>? extra = null)
    {
        var points = new SceneObject[3];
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
            holder.Children[0].SetActive(false);
            city.Managers.Locations.LocationsHolder = holder;
            extra?.Invoke(points);
        });
        return (city, points);
    }

    [Theory]
    [InlineData("club", 0)]
    [InlineData("apartment", 1)]
    public void EnteringALocationPutsTheWalkingPlayerAtTheFirstMatchInHierarchyOrder(string id, int expected)
    {
        using var game = TestGame.Start();
        var (city, points) = LoadLocations(game);
        game.RunFrames(1);

        LocationManager.Instance!.EnterLocation(id);

        Assert.Same(points[expected].Transform, Assert.Single(city.Player.SpawnPoints));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("Club")]
    public void AnUnknownIdIsLoggedAndNothingMoves(string id)
    {
        using var game = TestGame.Start();
        var (city, _) = LoadLocations(game);
        game.RunFrames(1);

        LocationManager.Instance!.EnterLocation(id);

        Assert.Empty(city.Player.SpawnPoints);
        Assert.EndsWith($"[error] Location with id {id} not found.", Assert.Single(game.Runtime.Log.Problems));
    }

    [Fact]
    public void UsingADoorEntersItsLocation()
    {
        using var game = TestGame.Start();
        var door = new FakeInteractable();
        var (city, points) = LoadLocations(game, _ =>
        {
            var component = new SceneObject("apartment door").AddComponent<LocationDoor>();
            component.Interactable = door;
            component.LocationInfo = Apartment;
        });
        door.Use();
        Assert.Empty(city.Player.SpawnPoints);
        game.RunFrames(1);

        door.Use();

        Assert.Same(points[1].Transform, Assert.Single(city.Player.SpawnPoints));
    }
}
