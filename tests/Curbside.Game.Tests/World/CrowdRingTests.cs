/*
 * Checks the ring round the viewer's eye in which pedestrians are kept. Two tables pin down the
 * distance limits and the size of the crowd. The last test then runs a manager on a straight
 * street, moves the eye far along it, and watches frame by frame that walkers left behind are
 * placed again inside the ring, out of sight and in spaced rounds.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Game.World.Pedestrians;
using Curbside.Platform.Traffic;

namespace Curbside.Game.Tests.World;

public sealed class CrowdRingTests
{
    /// <summary>
    /// The limits are half-open: placing is allowed from the nearest spawn distance up to, but not
    /// including, the spawn radius, and taking away starts exactly at the recycle radius. Between
    /// the two radii neither applies, so a pedestrian who strolls a little out of the spawn ring
    /// stays instead of being moved at once.
    /// </summary>
    public static TheoryData<string, float, bool, bool> Distances => new()
    {
        // where, metres from the eye, may be placed there, taken away from there
        { "under the nearest spawn", CrowdRing.NearestSpawn - 0.1f, false, false },
        { "at the nearest spawn", CrowdRing.NearestSpawn, true, false },
        { "inside the spawn ring", CrowdRing.SpawnRadius - 0.1f, true, false },
        { "at the spawn radius", CrowdRing.SpawnRadius, false, false },
        { "inside the recycle boundary", CrowdRing.RecycleRadius - 0.1f, false, false },
        { "at the recycle boundary", CrowdRing.RecycleRadius, false, true },
        { "over the recycle boundary", CrowdRing.RecycleRadius + 30f, false, true },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_boundary_point_lies_outside_it_both_for_placing_and_for_taking_away(string where, float distance, bool placed, bool recycled)
    {
        var focus = new Vector3(10f, 1.5f, -4f);
        // Measured in three dimensions, in any direction.
        var direction = Vector3.Normalize(new Vector3(3f, -0.2f, 4f));
        var point = focus + direction * distance;

        Assert.True(placed == CrowdRing.CanSpawnAt(point, focus), where);
        Assert.True(recycled == CrowdRing.ShouldRecycle(point, focus), where);
    }

    /// <summary>
    /// The wanted number is the spawn count times the walkers per spawn, capped by the pool: 40
    /// spawns would ask for more than 120 and get 120, while no spawns or an empty pool give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 0)]
    [InlineData(2, 120, 2 * CrowdRing.WalkersPerSpawn)]
    [InlineData(40, 120, 120)]
    [InlineData(3, 0, 0)]
    public void The_ring_holds_pedestrians_by_its_spawn_nodes_up_to_the_whole_crowd(int spawns, int pool, int wanted) =>
        Assert.Equal(wanted, CrowdRing.Wanted(spawns, pool));

    /// <summary>
    /// A street of spawn nodes every 10 m along x, an eye that sees only what lies ahead of it
    /// (larger x), and twenty pedestrians: once the eye moves on, those left behind are placed
    /// again at the next rounds, a round at most every half second, each in the ring and out
    /// of sight, until the ring holds all of them.
    /// </summary>
    [Fact]
    public void Pedestrians_left_behind_are_placed_again_in_the_ring_out_of_sight_at_the_half_second_rounds()
    {
        using var game = TestGame.Start();
        var viewer = new AheadViewer();
        WalkersManager manager = null!;
        game.LoadScene(scene =>
        {
            var root = new SceneObject("Way graph", scene: scene);
            var graph = root.AddComponent<WayGraph>();
            var nodes = Enumerable.Range(0, 81).Select(i =>
            {
                var node = new SceneObject("Node " + i, root).AddComponent<WayNode>();
                // The 81 nodes run from x = -400 to 400, so there is street on both sides of the
                // eye at its start at 0 and after its move to 250.
                node.Transform.Position = new Vector3(-400f + i * 10f, 0f, 0f);
                node.IsSpawn = true;
                return node;
            }).ToList();
            for (var i = 0; i + 1 < nodes.Count; i++)
            {
                // Links go both ways so that a walker can follow the street in either direction.
                nodes[i].LinkedNodes.Add(nodes[i + 1]);
                nodes[i + 1].LinkedNodes.Add(nodes[i]);
            }
            var holder = new SceneObject("Walkers", scene: scene);
            manager = holder.AddComponent<WalkersManager>();
            manager.WayGraph = graph;
            manager.Viewer = viewer;
            for (var i = 0; i < 20; i++)
            {
                var walker = new SceneObject("Walker " + i, holder);
                walker.AddComponent<NavAgent>().PlansPaths = false;
                walker.AddComponent<Walker>();
            }
        });
        // The crowd is first placed after the initialization delay; the extra tenth of a second
        // lets that happen before the checks.
        game.Host.RunSeconds(WalkersManager.InitializationDelay + 0.1f);
        Assert.Equal(20, manager.Wanted);
        Assert.All(manager.Walkers, walker => Assert.False(CrowdRing.ShouldRecycle(walker.Transform.Position, viewer.Focus)));

        // From here the old crowd round x = 0 is far behind the eye, and the ground at x above 250
        // is in sight.
        viewer.Focus = new Vector3(250f, 0f, 0f);
        var before = manager.Walkers.Select(walker => walker.Transform.Position).ToArray();
        var rounds = new List<int>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.RunFrames(1);
            // More than 5 m in a single frame is beyond any walking pace, so such a jump can only
            // be a new placement.
            var placed = manager.Walkers.Select((walker, i) => (walker, moved: Vector3.Distance(walker.Transform.Position, before[i]) > 5f)).Where(pair => pair.moved).ToList();
            if (placed.Count > 0)
                rounds.Add(frame);
            Assert.All(placed, pair =>
            {
                // Ring and sight are checked in the very frame of the placement, before the walker
                // can stroll over a limit or into view.
                Assert.True(CrowdRing.CanSpawnAt(pair.walker.Transform.Position, viewer.Focus), $"placed at {pair.walker.Transform.Position}");
                Assert.False(viewer.CanSee(pair.walker.Transform.Position), $"placed in sight at {pair.walker.Transform.Position}");
            });
            // Positions are taken afresh each frame, so ordinary walking never adds up to the 5 m
            // that counts as a placement.
            before = [.. manager.Walkers.Select(walker => walker.Transform.Position)];
        }

        // Indexing the first round also fails the test if nobody was placed at all.
        Assert.InRange(rounds[0], 0, 30);
        // Half a second is about 30 frames here; 29 allows for one frame of rounding in the timer.
        Assert.All(rounds.Zip(rounds.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 29, $"rounds at frames {pair.First} and {pair.Second}"));
        Assert.Equal(20, manager.InRing);
        Assert.All(manager.Walkers, walker => Assert.True(walker.IsWalking));
    }

    /// <summary>Sees everything ahead of it along x, nothing behind.</summary>
    private sealed class AheadViewer : ITrafficViewer
    {
        public Vector3 Focus { get; set; }

        /// <summary>
        /// The comparison is strict, so a point level with the eye counts as out of sight.
        /// </summary>
        public bool CanSee(Vector3 point) => point.X > Focus.X;
    }
}
