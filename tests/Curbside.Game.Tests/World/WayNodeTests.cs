/*
 * Tests how pedestrians find their way: the choice of the next node, the move from one target to
 * the next, and the delayed placing of the crowd. Graph builds a small scene from positions,
 * one-way links and spawn indices. The first test asks the nodes directly, while the other two add
 * a WalkersManager and walkers to the same scene and run frames.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Game.World.Pedestrians;

namespace Curbside.Game.Tests.World;

public sealed class WayNodeTests
{
    /// <summary>Nodes at the given positions, linked as listed, under one graph.</summary>
    private static (TestGame Game, WayNode[] Nodes) Graph(Vector3[] positions, (int From, int To)[] links, int[] spawns)
    {
        var game = TestGame.Start();
        // Filled inside the scene callback and returned afterwards, so the callback must have run
        // before Graph returns.
        WayNode[] nodes = [];
        game.LoadScene(scene =>
        {
            var root = new SceneObject("Way graph", scene: scene);
            root.AddComponent<WayGraph>();
            nodes = [.. positions.Select((position, i) =>
            {
                var node = new SceneObject("Node " + i, root).AddComponent<WayNode>();
                node.Transform.Position = position;
                node.IsSpawn = spawns.Contains(i);
                return node;
            })];
            // Each pair adds a link one way only; a two-way path needs both (0, 1) and (1, 0). All
            // nodes exist by now, so links may point forwards or back.
            foreach (var (from, to) in links)
                nodes[from].LinkedNodes.Add(nodes[to]);
        });
        return (game, nodes);
    }

    [Fact]
    public void The_next_node_is_never_the_one_come_from_unless_it_is_a_dead_end_and_none_without_links()
    {
        // Node 0 has three ways out, node 4 only the one to node 1, and node 1 none: the three
        // cases the test is about.
        var (game, nodes) = Graph([Vector3.Zero, new(10, 0, 0), new(0, 0, 10), new(-10, 0, 0), new(20, 0, 0)],
            [(0, 1), (0, 2), (0, 3), (4, 1)], []);
        using var _ = game;
        var counts = new Dictionary<WayNode, int>();
        for (var i = 0; i < 2000; i++)
        {
            var next = nodes[0].GetNextNode(nodes[1].Id)!;
            counts[next] = counts.GetValueOrDefault(next) + 1;
        }
        Assert.False(counts.ContainsKey(nodes[1]));
        // With node 1 ruled out, 2000 draws split over two nodes, about 1000 each. An even random
        // choice strays by some 22 from that, so a band of 100 either way passes by a wide margin.
        Assert.InRange(counts[nodes[2]], 900, 1100);
        Assert.InRange(counts[nodes[3]], 900, 1100);
        // Linked only to where it came from: back it goes.
        Assert.Same(nodes[1], nodes[4].GetNextNode(nodes[1].Id));
        Assert.Null(nodes[1].GetNextNode(nodes[0].Id));
    }

    [Fact]
    public void Two_walkers_on_one_spawn_start_together_and_pick_the_next_node_within_half_a_metre_of_the_target()
    {
        // Near enough to be reached before the crowd's own start places everyone anew.
        var (game, nodes) = Graph([Vector3.Zero, new(3, 0, 0), new(0, 0, 3), new(6, 0, 0)], [(0, 1), (0, 2), (1, 0), (1, 3), (2, 0), (3, 1)], [0]);
        using var _ = game;
        var holder = new SceneObject("Walkers", scene: game.Scene);
        var manager = holder.AddComponent<WalkersManager>();
        manager.WayGraph = nodes[0].SceneObject.Parent!.GetComponent<WayGraph>();
        var walkers = Enumerable.Range(0, 12).Select(i =>
        {
            var walker = new SceneObject("Walker " + i, holder);
            walker.AddComponent<NavAgent>();
            return walker.AddComponent<Walker>();
        }).ToList();
        game.RunFrames(1);
        foreach (var walker in walkers)
            walker.Respawn(manager, nodes[0]);
        Assert.All(walkers, walker => Assert.Equal(Vector3.Zero, walker.Transform.Position));
        // Both of node 0's links must turn up among the targets. With even, independent choices,
        // twelve walkers all picking the same one has a chance of 1 in 2048.
        Assert.Equal(2, walkers.Select(walker => walker.TargetNode).Distinct().Count());

        var toNode1 = walkers.First(walker => walker.TargetNode == nodes[1]);
        game.Host.RunUntil(() => Vector3.Distance(toNode1.Transform.Position, nodes[1].Position) <= Walker.StopRadius, 600);
        // One more frame lets the walker notice that it is within the stop radius and choose
        // again.
        game.RunFrames(1);
        Assert.NotSame(nodes[1], toNode1.TargetNode);
        // Node 1 links to 0 and 3, and the walker came from 0, so 3 is the only choice left and
        // the result isn't random.
        Assert.Same(nodes[3], toNode1.TargetNode);
    }

    [Fact]
    public void The_crowd_is_placed_three_seconds_after_the_start_on_spawn_nodes_only()
    {
        // Only node 2 is a spawn and its single link leads to node 1, so a target of node 1 proves
        // that the walker was placed on node 2.
        var (game, nodes) = Graph([Vector3.Zero, new(30, 0, 0), new(60, 0, 0)], [(0, 1), (1, 0), (1, 2), (2, 1)], [2]);
        using var _ = game;
        var holder = new SceneObject("Walkers", scene: game.Scene);
        var manager = holder.AddComponent<WalkersManager>();
        manager.WayGraph = nodes[0].SceneObject.Parent!.GetComponent<WayGraph>();
        var walker = new SceneObject("Walker", holder);
        walker.Transform.Position = new Vector3(5, 0, 5);
        walker.AddComponent<NavAgent>();
        var component = walker.AddComponent<Walker>();
        // Stops 10 frames short of the delay and then runs 20, so the two checks bracket the
        // moment: frames 170 and 190 for a delay of 3 s at 60 frames a second.
        game.RunFrames((int)(WalkersManager.InitializationDelay * 60f) - 10);
        Assert.Null(component.TargetNode);
        game.RunFrames(20);
        Assert.Same(nodes[1], component.TargetNode);
        Assert.True(component.IsWalking);
    }
}
