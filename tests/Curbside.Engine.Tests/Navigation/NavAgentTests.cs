/*
 * Walks a NavAgent over a small NavSurface and checks where it ends up. Walker builds the scene
 * and runs one frame; the tests then set a destination and advance time, judging arrival by
 * HasPath turning false or by exact position. Timings follow from the speed of 2 m/s that Walker
 * sets, so changing it or the distances means working them out again.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Testing;

namespace Curbside.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>Open ground with a raised pavement from X = 10 on, and an agent at the origin.</summary>
    private static NavAgent Walker(TestGame game)
    {
        NavAgent? agent = null;
        game.LoadScene(scene =>
        {
            var surface = new NavSurface(new NavRect(-20f, -20f, 20f, 20f), 0.5f);
            surface.AddRect("Walkable", new NavRect(-20f, -20f, 20f, 20f), 0f);
            // Laid over the first rectangle, so this later height of 0.15 holds where the two
            // overlap.
            surface.AddRect("Walkable", new NavRect(10f, -20f, 20f, 20f), 0.15f);
            // The agent is never handed the surface; it is registered with the scene before the
            // agent is added.
            scene.AddService(surface);
            agent = new SceneObject("Walker", scene: scene).AddComponent<NavAgent>();
            agent.Speed = 2f;
        });
        game.RunFrames(1);
        return agent!;
    }

    [Fact]
    public void An_agent_walks_to_its_destination_onto_the_ground_there_and_faces_the_way_it_went()
    {
        using var game = TestGame.Start();
        var agent = Walker(game);
        var destination = new Vector3(14f, 0f, 0f);

        Assert.True(agent.SetDestination(destination));
        game.Host.RunSeconds(3f);
        Assert.True(agent.HasPath, "14 m at 2 m/s takes 7 s");
        // Makes 8 s in all, one more than the walk needs.
        game.Host.RunSeconds(5f);

        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(14f, 0.15f, 0f), agent.Transform.Position);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_halted_agent_stands_still_keeping_its_way_and_walks_on_when_resumed()
    {
        using var game = TestGame.Start();
        var agent = Walker(game);
        agent.SetDestination(new Vector3(0f, 0f, 12f));
        game.Host.RunSeconds(1f);

        agent.IsStopped = true;
        var halted = agent.Transform.Position;
        game.Host.RunSeconds(2f);
        Assert.Equal(halted, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        // 12 m take 6 s and one second was walked before the halt, so 6 more are enough.
        game.Host.RunSeconds(6f);
        Assert.Equal(new Vector3(0f, 0f, 12f), agent.Transform.Position);
    }

    [Fact]
    public void A_switched_off_agent_does_not_move_and_switched_on_again_it_stands_on_the_ground()
    {
        using var game = TestGame.Start();
        var agent = Walker(game);
        agent.SetDestination(new Vector3(-12f, 0f, 0f));
        agent.Enabled = false;

        game.Host.RunSeconds(2f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        // Set down on the pavement, as a passenger is put out of a car.
        agent.Transform.Position = new Vector3(12f, 0.6f, 3f);
        // No frame runs between this and the check, so enabling itself must bring the agent down
        // from 0.6 to 0.15.
        agent.Enabled = true;
        Assert.Equal(new Vector3(12f, 0.15f, 3f), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_plans_round_a_standing_obstacle_while_it_is_there_and_straight_once_it_is_gone()
    {
        using var game = TestGame.Start();
        var agent = Walker(game);
        // A car-sized box across the way, turned a little.
        var car = new SceneObject("Parked car", scene: game.Scene);
        car.Transform.SetPositionAndRotation(new Vector3(5f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f));
        var obstacle = car.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(2f, 1.5f, 4.5f);
        // Gives the new obstacle a frame before the agent plans its way.
        game.RunFrames(1);

        agent.SetDestination(new Vector3(9f, 0f, 0f));
        var closest = float.MaxValue;
        // The limit of 600 rounds ends the loop even if the agent gets stuck.
        for (var i = 0; i < 600 && agent.HasPath; i++)
        {
            game.RunFrames(2);
            var local = car.Transform.InverseTransformPoint(agent.Transform.Position);
            // In the car's own axes the half sizes are 1 and 2.25. The larger excess is above zero
            // only outside the box: at local (1.5, 0) it is max(0.5, -2.25) = 0.5.
            closest = MathF.Min(closest, MathF.Max(MathF.Abs(local.X) - 1f, MathF.Abs(local.Z) - 2.25f));
        }
        Assert.False(agent.HasPath);
        Assert.True(closest > 0.1f, $"the agent came {closest} m from the box");

        obstacle.Enabled = false;
        agent.SetDestination(Vector3.Zero);
        Assert.Equal(new Vector3(0f, 0f, 0f), agent.Destination);
        var straight = Vector3.Distance(agent.Transform.Position, Vector3.Zero);
        // Time for the straight line plus 0.2 s: a way still bent round the box would leave the
        // agent short of the origin.
        game.Host.RunSeconds(straight / agent.Speed + 0.2f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }
}
