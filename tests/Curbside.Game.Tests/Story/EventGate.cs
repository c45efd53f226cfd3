using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Tests.Story;

/// <summary>
/// A 2 m box at the origin carrying a scene event, and a ball (the player, an NPC) that rolls
/// through it along X without gravity; the event's firings are counted.
/// </summary>
internal sealed class EventGate<T> where T : SimpleEvent, new()
{
    private const float Speed = 6f;

    private EventGate(TestGame game) => Game = game;

    public TestGame Game { get; }

    public T Event { get; private set; } = null!;

    public Rigidbody Ball { get; private set; } = null!;

    public int Fired { get; private set; }

    /// <param name="solid">The box is a solid collider to run into rather than a trigger volume.</param>
    public static EventGate<T> Start(TestGame game, string ballTag = "Untagged", bool solid = false, Action<T>? author = null)
    {
        var gate = new EventGate<T>(game);
        game.LoadScene(_ =>
        {
            var box = new SceneObject("Gate");
            var collider = box.AddComponent<BoxCollider>();
            collider.IsTrigger = !solid;
            collider.Size = new Vector3(2f, 2f, 2f);
            gate.Event = box.AddComponent<T>();
            author?.Invoke(gate.Event);

            var ball = new SceneObject("Ball") { Tag = ballTag };
            ball.Transform.Position = new Vector3(-5f, 0f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.4f;
            gate.Ball = ball.AddComponent<Rigidbody>();
            gate.Ball.UseGravity = false;
        });
        gate.Event.ActivationEvent += () => gate.Fired++;
        game.RunFrames(1);
        return gate;
    }

    /// <summary>Rolls the ball from one side of the box right through to the other (or into it, when solid).</summary>
    public void PassThrough(int direction = 1)
    {
        Ball.Velocity = new Vector3(Speed * direction, 0f, 0f);
        Game.Host.RunSeconds(10f / Speed);
        Ball.Velocity = Vector3.Zero;
    }

    /// <summary>Rolls the ball from outside to the middle of the box and stops it there.</summary>
    public void RollIn()
    {
        Ball.Velocity = new Vector3(Speed, 0f, 0f);
        Game.Host.RunSeconds(5f / Speed);
        Ball.Velocity = Vector3.Zero;
        Game.RunFrames(2);
    }
}
