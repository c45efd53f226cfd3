/*
 * Lets traffic cars drive on the square test ring and checks how they queue, go round, wait and
 * get taken off the road, and what is drawn of them at a distance. Started with density 0, the
 * ring holds only cars a test adds by hand, by lane and metres along it. Factories and obstacles a
 * test needs from the outset are set before Initialize, and cars are added after it. The game then
 * runs at 60 frames a second and the cars' state is read. The mesh and signal cycle tests at the
 * end need no ring.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Traffic;

public sealed class TrafficDrivingTests
{
    [Fact]
    public void A_queue_stops_at_a_red_light_and_goes_on_green()
    {
        using var ring = RingRoad.Start(density: 0);
        ring.Traffic.Initialize();
        ring.ShowStop(0, true);
        // Listed from front to back: the car at 90 m is nearest the light. The gap check below
        // relies on this order.
        var cars = new[] { 90f, 60f, 30f }.Select(along => ring.Traffic.AddCar(0, along)).ToList();
        ring.Game.RunFrames(60 * 25);

        // Along measures to a car's middle, so half a length is added to get its nose before
        // comparing with this line.
        var stopLine = ring.Lanes[0].Length + ring.Traffic.StopLineOffset;
        Assert.All(cars, car =>
        {
            Assert.Equal(0, car.Lane);
            Assert.True(car.Car.SpeedKmh < 1.5f, $"A queued car still moves at {car.Car.SpeedKmh:F1} km/h.");
        });
        var along = cars.Select(ring.Along).ToList();
        Assert.True(along[0] + cars[0].HalfLength <= stopLine, $"The first car stands {along[0] + cars[0].HalfLength - stopLine:F1} m over the stop line.");
        Assert.True(along[0] + cars[0].HalfLength > stopLine - 4f, "The first car stopped well short of the line.");
        for (var i = 1; i < cars.Count; i++)
        {
            // From the tail of the car ahead to the nose of the one behind; a negative value would
            // mean they overlap.
            var gap = along[i - 1] - cars[i - 1].HalfLength - (along[i] + cars[i].HalfLength);
            Assert.InRange(gap, 1f, 6f);
        }

        ring.ShowStop(0, false);
        // Fifteen seconds of green must be enough for the whole queue to leave lane 0, the last
        // car included.
        ring.Game.RunFrames(60 * 15);
        Assert.All(cars, car => Assert.NotEqual(0, car.Lane));
    }

    [Fact]
    public void No_two_cars_overlap_in_a_minute_of_driving_through_signalled_junctions()
    {
        using var ring = RingRoad.Start(density: 14);
        ring.Traffic.Initialize();
        // Each way takes 6 + 2 + 1 = 9 s, so the full cycle is 18 s and comes round more than
        // three times in the minute.
        var cycle = new TrafficSignalCycle { GreenSeconds = 6f, AmberSeconds = 2f, ClearSeconds = 1f };
        var travelled = new Dictionary<TrafficCar, float>();
        var last = ring.Traffic.Cars.ToDictionary(car => car, car => car.Car.Transform.Position);
        Assert.Equal(14, ring.Traffic.Cars.Count);

        for (var second = 0; second < 60; second++)
        {
            // Lanes alternate between the two ways round the square. Lanes side by side, such as 0
            // and 4, are both even and so get the same signal. Amber counts as stop.
            for (var lane = 0; lane < 8; lane++)
                ring.ShowStop(lane, cycle.SignalAt(second, crossingWay: lane % 2 == 1) != TrafficSignal.Green);
            ring.Game.RunFrames(60);
            var cars = ring.Traffic.Cars;
            foreach (var car in cars)
            {
                var at = car.Car.Transform.Position;
                // Adds the straight line between positions a second apart, so a corner counts
                // slightly short. A car that was not there at the start has no entry in last and
                // would fail the test here.
                travelled[car] = travelled.GetValueOrDefault(car) + Vector3.Distance(at, last[car]);
                last[car] = at;
            }
            for (var a = 0; a < cars.Count; a++)
            {
                for (var b = a + 1; b < cars.Count; b++)
                    Assert.False(Overlap(cars[a].Car, cars[b].Car), $"Two traffic cars overlap after {second + 1} s at {cars[a].Car.Transform.Position}.");
            }
        }
        // The average must exceed one side of the ring, so traffic that merely stands still cannot
        // pass by never overlapping.
        Assert.True(travelled.Values.Average() > 200f, $"The cars drove only {travelled.Values.Average():F0} m each in a minute.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_blocked_by_the_player_goes_round_or_waits(bool laneBeside)
    {
        using var ring = RingRoad.Start(density: 0, twoLanes: laneBeside);
        var lane = ring.Lanes[0];
        var parked = lane.PointAt(100f);
        // A car faces -Z when unturned, and a turn by angle a points it along (-sin a, -cos a) in
        // X and Z; hence the negated direction. Lane 0 runs along +X, which gives a turn of -90
        // degrees.
        var player = VehicleBuilder.Build(new VehicleBlueprint(), new Vector3(parked.X, 0.05f, parked.Y),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-lane.Direction.X, -lane.Direction.Y)));
        VehicleManager.Of(ring.Game.Scene).RegisterPlayerVehicle(player);
        ring.Traffic.Obstacles.Add(new StandingObstacle(player));
        ring.Traffic.Initialize();
        ring.Game.RunFrames(60);
        // Read after a second of settling, so that the car coming to rest on its wheels is not
        // taken for a push.
        var playerAt = player.Transform.Position;
        var car = ring.Traffic.AddCar(0, 40f);
        ring.Game.RunFrames(60 * 25);

        Assert.True(Vector3.Distance(playerAt, player.Transform.Position) < 0.3f, "The traffic car pushed the player's car.");
        Assert.True(car.Honks >= 1, "The held-up car never honked.");
        if (laneBeside)
        {
            // Either the car is in another lane now, or it is in lane 0 and already more than 10 m
            // past the parked car's middle.
            Assert.True(car.Lane != 0 || ring.Along(car) > 110f, "The car did not go round the player's car.");
            return;
        }
        Assert.Equal(0, car.Lane);
        var gap = 100f - ring.Along(car);
        // Both cars are built from the same default blueprint, so two half lengths lie between
        // their middles. What remains, 4 to 9 m, is the free space between the bumpers.
        Assert.InRange(gap, 2f * car.HalfLength + 4f, 2f * car.HalfLength + 9f);
        Assert.True(car.Car.SpeedKmh < 1.5f);
    }

    [Fact]
    public void A_traffic_car_drives_on_whatever_tank_its_model_has()
    {
        using var ring = RingRoad.Start(density: 0);
        // At 60 l an hour idling burns 1 l a minute, so 0.05 l would last 3 s, far less than the
        // 30 s driven.
        var thirsty = new VehicleBlueprint { FuelCapacity = 0.05f, IdleFuelPerHour = 60f, FullFuelPerHour = 600f };
        ring.Traffic.CarFactory = _ => VehicleBuilder.Build(thirsty, Vector3.Zero, Quaternion.Identity);
        ring.Traffic.Initialize();
        var car = ring.Traffic.AddCar(0, 20f);
        ring.Game.RunFrames(60 * 30);

        Assert.Contains(car, ring.Traffic.Cars);
        Assert.True(car.Car.EngineRunning, $"The traffic car's engine died with {car.Car.FuelTank.Amount:F2} l left.");
        Assert.True(car.Car.SpeedKmh > 10f, $"The traffic car crawls at {car.Car.SpeedKmh:F1} km/h after half a minute.");
    }

    [Fact]
    public void A_car_that_cannot_move_is_taken_off_the_road_out_of_sight()
    {
        using var ring = RingRoad.Start(density: 0);
        ring.Traffic.Initialize();
        var car = ring.Traffic.AddCar(0, 20f);
        // With the engine off and the tank empty the car has no way to drive on. The ring's viewer
        // sees nothing, so the car counts as out of sight.
        car.Car.StopEngine();
        car.Car.FuelTank.Amount = 0f;
        ring.Game.RunFrames(60 * 30);

        Assert.DoesNotContain(car, ring.Traffic.Cars);
    }

    /// <summary>
    /// A wall across the lane that the driver does not brake for (as two cars nose to nose in a
    /// junction do not see each other): the car presses on, backs off and presses on again, never
    /// standing long, yet getting nowhere; it must still be taken off the road.
    /// </summary>
    [Fact]
    public void A_car_rocking_against_something_it_cannot_get_past_is_taken_off_the_road_out_of_sight()
    {
        using var ring = RingRoad.Start(density: 0);
        var lane = ring.Lanes[0];
        var across = lane.PointAt(45f);
        var wall = new SceneObject("Wall", scene: ring.Game.Scene);
        wall.Transform.Position = new Vector3(across.X, 1f, across.Y);
        // The box reaches from 42 to 48 m along the lane, and the car starts at 20 m. It is a
        // plain collider and is not entered among the traffic's obstacles.
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 2f, 6f);
        ring.Traffic.Initialize();
        var car = ring.Traffic.AddCar(0, 20f);
        ring.Game.RunFrames(60 * 45);

        Assert.DoesNotContain(car, ring.Traffic.Cars);
    }

    /// <summary>
    /// Detail to 110 m, drawn to 120 m, the viewer in the ring's middle: a car 100 m off shows its
    /// panels, one 112 m off only its far model, one 128 m off nothing, and a car without a far
    /// model keeps its panels out to the draw distance.
    /// </summary>
    [Fact]
    public void A_far_car_draws_its_one_mesh_model_instead_of_its_panels_and_nothing_beyond_the_draw_distance()
    {
        using var ring = RingRoad.Start(density: 0);
        ring.Traffic.DetailDistance = 110f;
        ring.Traffic.DrawDistance = 120f;
        var meshes = VehicleMeshSet.For(new VehicleBlueprint());
        ring.Traffic.CarFactory = _ =>
        {
            var car = VehicleBuilder.Build(new VehicleBlueprint(), Vector3.Zero, Quaternion.Identity);
            var far = new SceneObject("Far model", car.SceneObject).AddComponent<MeshRenderer>();
            far.Mesh = meshes.FarModel(Raylib_cs.Color.Red);
            // Starts hidden, so seeing it later proves that the traffic switched it on.
            far.Visible = false;
            car.SceneObject.AddComponent<TrafficCar>().FarModel = far;
            return car;
        };
        ring.Traffic.Initialize();
        // Lane 0 starts at X -90 and runs along Z -100. At 90 m the car is at X 0, 100 m from the
        // middle; at 40 m it is at X -50, about 112 m off; at 10 m it is at X -80, about 128 m
        // off.
        var near = ring.Traffic.AddCar(0, 90f);
        var middle = ring.Traffic.AddCar(0, 40f);
        var beyond = ring.Traffic.AddCar(0, 10f);
        ring.Traffic.CarFactory = _ => VehicleBuilder.Build(new VehicleBlueprint(), Vector3.Zero, Quaternion.Identity);
        // Starts about 117 m off, between the detail and draw distances, where a car with a far
        // model would show that instead.
        var plain = ring.Traffic.AddCar(4, 20f);
        ring.Game.RunFrames(40);

        foreach (var (car, panels, farModel) in new[] { (near, true, false), (middle, false, true), (beyond, false, false), (plain, true, false) })
        {
            var distance = car.Car.Transform.Position.Length();
            Assert.All(car.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer != car.FarModel),
                renderer => Assert.True(renderer.Visible == panels, $"{renderer.Name} of the car {distance:F0} m off: visible {renderer.Visible}"));
            Assert.Equal(farModel, car.FarModel?.Visible ?? false);
        }
    }

    [Fact]
    public void The_far_model_is_the_whole_car_in_one_mesh_painted_on_its_body_and_shared_per_paint()
    {
        var blueprint = new VehicleBlueprint();
        var meshes = VehicleMeshSet.For(blueprint);
        var red = meshes.FarModel(Raylib_cs.Color.Red);
        Assert.Same(red, meshes.FarModel(Raylib_cs.Color.Red));
        Assert.NotSame(red, meshes.FarModel(Raylib_cs.Color.Blue));
        // A full car draws the wheel mesh four times, so its vertices count four times.
        var detailed = new[] { meshes.Body, meshes.Cabin, meshes.Bumpers, meshes.Glass, meshes.Headlights, meshes.TailLights }.Sum(mesh => mesh.VertexCount)
            + 4 * meshes.Wheel.VertexCount;
        Assert.True(red.VertexCount < detailed / 2, $"the far model has {red.VertexCount} vertices, the car it stands for {detailed}");
        var blue = meshes.FarModel(new Raylib_cs.Color(0, 0, 255, 255));
        var roof = blue.Positions.Select((position, i) => (position, i)).MaxBy(vertex => vertex.position.Y).i;
        // The highest vertex belongs to the painted body. Its colour is the blueprint's body
        // colour tinted channel by channel: pure blue paint leaves the blue part as it was and
        // brings red and green to 0.
        Assert.Equal((0, 0, blueprint.BodyColor.B), (blue.Colors![roof].R, blue.Colors[roof].G, blue.Colors[roof].B));
        Assert.True(red.Bounds.Min.Y < 0.05f, "the wheels stand on the ground");
    }

    /// <summary>
    /// By default green lasts until 16 s and amber until 19 s, then both ways are red until 21 s,
    /// when the crossing way gets its green. The whole cycle repeats after 42 s.
    /// </summary>
    [Theory]
    [InlineData(0f, false, TrafficSignal.Green)]
    [InlineData(15.9f, false, TrafficSignal.Green)]
    [InlineData(16f, false, TrafficSignal.Amber)]
    [InlineData(19f, false, TrafficSignal.Red)]
    [InlineData(20f, true, TrafficSignal.Red)]
    [InlineData(21f, true, TrafficSignal.Green)]
    [InlineData(21f, false, TrafficSignal.Red)]
    [InlineData(42f, false, TrafficSignal.Green)]
    public void The_signal_cycle_alternates_the_two_ways_with_an_amber_and_a_clearance(float seconds, bool crossingWay, TrafficSignal expected) =>
        Assert.Equal(expected, new TrafficSignalCycle().SignalAt(seconds, crossingWay));

    /// <summary>
    /// Splits the offset between the middles into the first car's own sideways and forward axes, so
    /// the check works whichever way that car faces; both limits must be undercut. Cars level in
    /// neighbouring lanes are 3.5 m apart sideways, more than 1.8 m, and do not count.
    /// </summary>
    private static bool Overlap(VehicleController a, VehicleController b)
    {
        var offset = b.Transform.Position - a.Transform.Position;
        var sideways = MathF.Abs(Vector3.Dot(offset, a.Transform.Right));
        var along = MathF.Abs(Vector3.Dot(offset, a.Transform.Forward));
        return sideways < 1.8f && along < 4.2f;
    }
}
