/*
 * Checks when a pedestrian gives way to cars at a crossing. A table of car positions and
 * velocities tests the blocking rule by itself. A second test then walks one pedestrian over a
 * three-node way, with a switchable busy flag in place of real cars, to see it wait at the kerb
 * and cross once the flag clears.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Game.World.Pedestrians;

namespace Curbside.Game.Tests.World;

public sealed class CrossingTests
{
    /// <summary>
    /// Both distance and time count: a car 40 m off at 14 m/s is under 3 s away and blocks, at 5
    /// m/s it is 8 s away and doesn't. One 60 m off at 20 m/s is 3 s away yet lies too far out to
    /// matter. The turning car blocks although it is moving away from the crossing's line, because
    /// it is only about 8 m from its end.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Cars => new()
    {
        // a crossing from (0, 0) to (0, 10); the car's middle and velocity on the ground; busy
        { "standing on the crossing", new(0f, 5f), Vector2.Zero, true },
        { "standing against it", new(3.5f, 5f), Vector2.Zero, true },
        { "standing clear of it", new(10f, 5f), Vector2.Zero, false },
        { "coming fast", new(40f, 5f), new(-14f, 0f), true },
        { "coming slowly, far off", new(40f, 5f), new(-5f, 0f), false },
        { "driving away, well clear", new(20f, 5f), new(14f, 0f), false },
        { "turning in the junction beside it", new(-8f, 12f), new(0f, 6f), true },
        { "coming fast, beyond the look", new(60f, 5f), new(-20f, 0f), false },
        { "passing by alongside, well clear", new(20f, 5f), new(0f, 14f), false },
    };

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_pedestrian_lets_a_car_on_or_coming_to_the_crossing_go_first(string what, Vector2 car, Vector2 velocity, bool busy) =>
        Assert.True(busy == CrossingRule.Blocks(Vector2.Zero, new Vector2(0f, 10f), car, velocity), what);

    [Fact]
    public void A_pedestrian_waits_at_the_kerb_while_the_crossing_is_busy_out_of_the_cars_way_then_crosses()
    {
        using var game = TestGame.Start();
        WayNode[] nodes = [];
        Walker walker = null!;
        WalkersManager manager = null!;
        var busy = true;
        game.LoadScene(scene =>
        {
            var root = new SceneObject("Way graph", scene: scene);
            root.AddComponent<WayGraph>();
            nodes = [.. new[] { new Vector3(-3f, 0f, 0f), Vector3.Zero, new Vector3(0f, 0f, 10f) }.Select((position, i) =>
            {
                var node = new SceneObject("Node " + i, root).AddComponent<WayNode>();
                node.Transform.Position = position;
                return node;
            })];
            // The way leads from the pavement to the kerb at the origin and over the road to z =
            // 10. The far node links only back to the kerb, so a walker placed on the first
            // stretch has no other way to go than across.
            nodes[0].LinkedNodes.Add(nodes[1]);
            nodes[1].LinkedNodes.Add(nodes[2]);
            nodes[2].LinkedNodes.Add(nodes[1]);
            var holder = new SceneObject("Walkers", scene: scene);
            manager = holder.AddComponent<WalkersManager>();
            var body = new SceneObject("Walker", holder);
            body.AddComponent<NavAgent>().PlansPaths = false;
            walker = body.AddComponent<Walker>();
            // The road runs along x between z = 1 and z = 9.
            walker.RoadTest = point => point.Z is > 1f and < 9f;
            // The lambda captures the variable, not its value, so clearing the flag later in the
            // test reaches the walker at once.
            walker.CrossingBusy = (_, _) => busy;
        });
        game.RunFrames(1);
        walker.PlaceOnWay(manager, nodes[0], nodes[1], 0f);

        game.Host.RunSeconds(5f);
        Assert.True(walker.IsWaitingToCross);
        // While it waits the walker must not count as an obstacle, or the cars it lets pass would
        // be held up by it.
        Assert.False(walker.IsBlocking);
        Assert.True(Vector3.Distance(walker.Transform.Position, nodes[1].Position) <= Walker.StopRadius + 0.05f);

        busy = false;
        game.Host.RunSeconds(1f);
        Assert.False(walker.IsWaitingToCross);
        Assert.True(walker.IsBlocking, "out on the road the traffic minds it");
        // Beyond z = 1 the road test holds, so the walker is on the carriageway when it is
        // expected to block traffic.
        Assert.True(walker.Transform.Position.Z > 1f);
        Assert.True(game.Host.RunUntil(() => walker.Transform.Position.Z > 9f, 600), "across");
    }
}
