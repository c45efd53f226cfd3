/*
 * Loads the game's real scenes through TestGame and compares what was built with the CityPlan
 * found in the scene's services. Most tests begin with Start, which prepares the game, loads the
 * scene, runs two frames and hands back the scene and plan; the caller disposes the game. Rays
 * then measure heights and obstacles, while renderer lists show how pieces were merged and which
 * materials they use. The flagpole test does its own set-up, because it needs a drawer in place
 * before the scene loads.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Content.City;
using Curbside.Game.Content.City.Places;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Content.Surfaces;
using Curbside.Game.Core.Locations;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.Shop;
using Curbside.Game.Story.Delivery;
using Curbside.Game.World.Ambience;
using Curbside.Game.World.Hazards;
using Curbside.Game.World.Plan;
using Curbside.Platform.Animation;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Content;

public class CitySceneTests
{
    public static TheoryData<string> Scenes => new() { "City", "OpenWorld" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_registered_scene_starts_with_its_managers_a_camera_and_the_car_start_point_at_the_planned_spot(string name)
    {
        using var game = Start(name, out var scene, out var plan);

        Assert.Empty(game.Runtime.Log.Problems);
        Assert.Equal(name == "City" ? CityScenes.CityBuildIndex : CityScenes.OpenWorldBuildIndex, scene.BuildIndex);
        Assert.NotNull(Camera.Main);
        var start = plan.Places.Single(place => place.Kind == PlaceKind.CarStart);
        var point = WorldManager.Instance?.CarStartPoint;
        Assert.NotNull(point);
        Assert.True(Vector3.Distance(start.Position, point.Transform.Position) < 0.01f);
        // An unrotated object faces -Z, so turning that vector by the point's rotation gives its
        // facing. It is compared with the plan's heading in degrees, where 90 means -X, and may
        // differ by about 2.5 degrees.
        var facing = Vector3.Transform(-Vector3.UnitZ, point.Transform.Rotation);
        var heading = start.Heading * MathUtil.Deg2Rad;
        Assert.True(Vector3.Dot(facing, new Vector3(-MathF.Sin(heading), 0f, -MathF.Cos(heading))) > 0.999f);
        // Scene objects for places are named by the place's Id, and each planned place must have
        // one.
        Assert.All(plan.Places, place => Assert.NotNull(scene.FindByName(place.Id)));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_whole_area_draws_in_a_few_hundred_batches(string name)
    {
        using var game = Start(name, out var scene, out _);

        var renderers = scene.FindAll<MeshRenderer>();
        // The player's car moves, the people move, the taxi markers, the waiting client, the quest givers' marks and
        // the car shop's display cars and price tags come and go, and props and mines swap models when hit, so they are the things drawn on their own.
        // Batches are kept within 100 m cells.
        var drawn = renderers.Where(renderer => renderer.ShouldDraw && renderer.GetComponentInParent<VehicleController>() == null
            && renderer.GetComponentInParent<TargetMarker>() == null && renderer.GetComponentInParent<TaxiClient>() == null
            && renderer.GetComponentInParent<CarShopSlot>() == null && renderer.GetComponentInParent<CharacterAnimator>() == null
            && renderer.GetComponentInParent<Destructable>() == null && renderer.GetComponentInParent<Landmine>() == null
            && renderer.GetComponentInParent<QuestEnterPoint>() == null).ToList();
        Assert.InRange(drawn.Count, 1, 1200);
        // Whatever the filter lets through must be the output of batching. A new kind of object
        // that draws on its own fails here until its component joins the exclusions above.
        Assert.All(drawn, renderer => Assert.True(renderer.IsBatchOutput, renderer.SceneObject.Name));
        // The full list also holds the source pieces that no longer draw themselves, so the ratio
        // shows how much was merged: 200 drawn batches need more than 1000 renderers in the scene.
        Assert.True(renderers.Count > drawn.Count * 5, "the pieces were merged");
    }

    [Fact]
    public void Each_lamp_of_the_traffic_lights_draws_in_one_call_for_the_City_and_the_streets_keep_their_cells()
    {
        using var game = Start("City", out var scene, out _);

        // The dictionary maps a material's name to its number of batches. A material used across
        // several cells normally has several batches, so a count of 1 means that it was merged
        // over the whole city.
        var batches = scene.FindAll<MeshRenderer>().Where(renderer => renderer.IsBatchOutput).GroupBy(renderer => renderer.Material.Name).ToDictionary(group => group.Key, group => group.Count());
        var lamps = batches.Where(batch => batch.Key.StartsWith("Signal lamp", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, lamps.Count);
        Assert.All(lamps, lamp => Assert.Equal(1, lamp.Value));
        // The streets must remain split into many batches, unlike the lamps. The lookup throws if
        // no batch uses this material, so a renamed material also fails the test.
        Assert.True(batches["City surfaces"] > 20, $"{batches["City surfaces"]} batches of streets and buildings");
    }

    /// <summary>Stands in for the window's drawer, so the scene builds what only a window shows.</summary>
    private sealed class NoDrawing : IFrameDrawer
    {
        public void Draw(Runtime runtime)
        {
        }
    }

    [Fact]
    public void A_car_stops_against_the_flagpoles_the_window_shows()
    {
        using var game = TestGame.Start();
        // The drawer has to be set before the scene loads, since the scene decides while building
        // whether to add what only a window shows. Start offers no place for this step.
        game.Runtime.Drawer = new NoDrawing();
        GameStartup.Prepare(game.Runtime);
        var scene = game.Runtime.Scenes.LoadNow("City");
        game.RunFrames(2);

        var flags = scene.FindAll<FlagWave>();
        Assert.NotEmpty(flags);
        Assert.All(flags, flag =>
        {
            var pole = flag.Transform.Position;
            // The ray starts 0.8 to one side of the flag's position and 0.6 above it, and runs 1.6
            // along X, so it passes through the middle. For a flag at X 10 it covers 9.2 to 10.8.
            Assert.True(scene.Physics.Raycast(pole + new Vector3(-0.8f, 0.6f, 0f), Vector3.UnitX, 1.6f, out var hit), flag.Name);
            Assert.Equal("Flagpole", hit.SceneObject.Name);
        });
    }

    [Fact]
    public void Cars_meet_solid_roads_buildings_bridges_lamps_and_fall_into_water()
    {
        using var game = Start("City", out var scene, out var plan);
        // The parked player car would stand between the rays and the road at the start.
        GameManager.Instance!.ActiveCar!.SceneObject.SetActive(false);
        var physics = scene.Physics;
        // Drops a ray from 300 down to -100 and returns the height of the first hit. A miss gives
        // NaN, which is within no tolerance and so fails the comparison. Triggers are ignored
        // unless asked for.
        float Down(Vector2 at, bool triggers = false, int mask = ~0) =>
            physics.Raycast(new Vector3(at.X, 300f, at.Y), -Vector3.UnitY, 400f, out var hit, mask, triggers) ? hit.Point.Y : float.NaN;

        var start = plan.Places.Single(place => place.Kind == PlaceKind.CarStart);
        Assert.Equal(0f, Down(start.Ground), 0.05f);
        var tower = plan.Buildings.MaxBy(building => building.Height)!;
        Assert.Equal(tower.Height, Down(tower.Footprint.Centre), 0.05f);
        var bridge = plan.Roads.First(road => road.IsBridge);
        var river = plan.Water.Single(water => water.Name == "River");
        // Takes X from the bridge and Z from the river, which gives a point on the deck above the
        // water. The expected height of 0 means that the deck lies level with the road at the
        // start.
        var overRiver = new Vector2(bridge.Area.Centre.X, river.Area.Centre.Y);
        Assert.Equal(0f, Down(overRiver), 0.05f);
        var openWater = overRiver + Vector2.UnitX * 40f;
        // The same point is measured twice. The default ray ignores triggers and so passes through
        // the water's surface to the bed; the second ray accepts triggers on the water layer alone
        // and stops at the surface.
        Assert.Equal(river.BedHeight, Down(openWater), 0.05f);
        Assert.Equal(river.SurfaceHeight, Down(openWater, triggers: true, mask: 1 << CityLayers.Water), 0.05f);
        var pavement = plan.Pavements[0].Area.Centre;
        Assert.Equal(CityPlanner.KerbHeight, Down(pavement), 0.05f);
        var lamp = plan.Lamps[0];
        var towardsLamp = new Vector3(-lamp.Facing.X, 0f, -lamp.Facing.Y);
        // The lamp faces the road, so the ray starts 2 m out on the road side at a height of 1 and
        // runs back against that facing. Its length of 3 carries it 1 m past the lamp's position.
        var from = new Vector3(lamp.Position.X, 1f, lamp.Position.Y) - towardsLamp * 2f;
        Assert.True(physics.Raycast(from, towardsLamp, 3f, out var lampHit));
        Assert.Equal("Street lamp", lampHit.SceneObject.Name);
    }

    [Fact]
    public void The_apartment_and_the_street_outside_it_are_locations_with_spawn_points()
    {
        using var game = Start("City", out var scene, out var plan);
        var apartment = plan.Places.Single(place => place.Kind == PlaceKind.Apartment);
        // Inactive locations are included so that one switched off at the start can still be
        // found. ToDictionary throws on a repeated key, so the test also requires the location ids
        // to be unique.
        var locations = scene.FindAll<MyLocation>(includeInactive: true).ToDictionary(location => location.LocationInfo!.Id);

        Assert.True(Vector3.Distance(apartment.InteriorSpawn!.Value, locations[apartment.RecordId!].SpawnPoint!.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(apartment.Position, locations[PlaceMarkers.StreetLocationId].SpawnPoint!.Transform.Position) < 0.01f);
        // The ray begins 1 m above the spawn point and reaches 1 m below it, so it needs a solid
        // floor there, and the next check puts that floor at the spawn's own height.
        Assert.True(scene.Physics.Raycast(apartment.InteriorSpawn.Value + Vector3.UnitY, -Vector3.UnitY, 2f, out var floor));
        Assert.Equal(apartment.InteriorSpawn.Value.Y, floor.Point.Y, 0.05f);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_ground_and_buildings_draw_with_the_surface_atlas_and_every_vertex_names_a_surface_or_none(string name)
    {
        using var game = Start(name, out var scene, out _);

        var textured = scene.FindAll<MeshRenderer>().Where(renderer => renderer.ShouldDraw && renderer.Material.Textured).ToList();
        Assert.NotEmpty(textured);
        // In a textured material the alpha names the surface; any other alpha would draw as a surface it never meant.
        var alphas = textured.SelectMany(renderer => renderer.Mesh!.Colors ?? []).Select(colour => (int)colour.A).ToHashSet();
        Assert.All(alphas, alpha => Assert.True(alpha == 255 || Enum.IsDefined((CitySurface)alpha), $"alpha {alpha}"));
        // These two surfaces must really occur. Without them the check above would also pass if
        // every vertex carried 255.
        Assert.Contains((int)CitySurface.Asphalt, alphas);
        Assert.Contains((int)CitySurface.Window, alphas);
    }

    [Fact]
    public void Cars_walkers_and_street_props_stand_on_a_soft_shadow()
    {
        using var game = Start("City", out var scene, out _);
        game.RunFrames(60);

        // A shadow is recognised by its material, BlobShadow.Material, on any renderer below the
        // owner. Hidden renderers count too, so a shadow that is switched off at this moment is
        // still found.
        bool Shadowed(Component owner) => owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Any(renderer => renderer.Material == BlobShadow.Material);
        var cars = scene.FindAll<VehicleController>();
        var walkers = scene.FindAll<CharacterAnimator>().Where(animator => animator.SceneObject.Name.StartsWith("Pedestrian", StringComparison.Ordinal)).ToList();
        var props = scene.FindAll<Destructable>();
        Assert.NotEmpty(cars);
        Assert.NotEmpty(props);
        Assert.All(cars, car => Assert.True(Shadowed(car), car.Name));
        Assert.All(walkers, walker => Assert.True(Shadowed(walker), walker.Name));
        Assert.All(props, prop => Assert.True(Shadowed(prop), prop.Name));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The scene and plan belong to that
    /// running game, so they are for use only while it lives.
    /// </summary>
    private static TestGame Start(string name, out Scene scene, out CityPlan plan)
    {
        var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        scene = game.Runtime.Scenes.LoadNow(name);
        game.RunFrames(2);
        plan = scene.GetRequiredService<CityPlan>();
        return game;
    }
}
