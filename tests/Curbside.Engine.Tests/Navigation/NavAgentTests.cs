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
            surface.AddRect("Walkable", new NavRect(10f, -20f, 20f, 20f), 0.15f);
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
        game.Host.RunSeconds(6f);
        Assert.Equal(new Vector3(0f, 0f, 12f), agent.Transform.Position);
    }

    [Fact]
    public void A_switched_off_agent_does_not_move()
    {
        using var game = TestGame.Start();
        var agent = Walker(game);
        agent.SetDestination(new Vector3(-12f, 0f, 0f));
        agent.Enabled = false;

        game.Host.RunSeconds(2f);

        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }
}
