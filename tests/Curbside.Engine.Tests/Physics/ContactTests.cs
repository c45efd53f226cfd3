/*
 * Checks which contacts and triggers bodies report: impact speed and direction, ignored layers,
 * and callbacks that throw. PhysicsRecorder components collect the callbacks while frames run, and
 * the tests read the lists afterwards. ThrowingListener stands beside a recorder to show that one
 * failing component does not silence the other.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using static Curbside.Engine.Tests.Physics.PhysicsScene;

namespace Curbside.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Both sides get one contact for the same landing, each from its own point of view, so
    /// relative velocity has opposite signs.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    public void Dropped_ball_reports_impact_speed_once_to_both_sides(float height)
    {
        using var game = TestGame.Start();
        BoxCollider ground = null!;
        Rigidbody ball = null!;
        PhysicsRecorder groundLog = null!, ballLog = null!;
        game.LoadScene(_ =>
        {
            ground = Ground();
            groundLog = ground.SceneObject.AddComponent<PhysicsRecorder>();
            // The radius is added to the drop height, so the ball's underside, not its centre,
            // falls exactly that far.
            ball = Ball("Ball", new Vector3(0f, 0.5f + height, 0f));
            ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();
        });

        game.RunFrames(240);

        // Free fall gives v = sqrt(2 * g * h): about 6.26 m/s from 2 metres and 12.5 m/s from 8.
        // The checks allow 4 percent, as the simulation moves in steps.
        var impactSpeed = MathF.Sqrt(2f * 9.81f * height);
        var seenByBall = Assert.Single(ballLog.Contacts);
        Assert.Same(ground, seenByBall.Other);
        Assert.Null(seenByBall.OtherRigidbody);
        Assert.Equal(impactSpeed, seenByBall.RelativeVelocity.Y, 0.04f * impactSpeed);
        Assert.True(seenByBall.Normal.Y > 0.9f, $"ball is pushed up, normal was {seenByBall.Normal}");
        // Stopping the ball takes an impulse of about mass times speed; half of that is enough to
        // show that the value is real and points up.
        Assert.True(seenByBall.Impulse.Y > 0.5f * impactSpeed * ball.Mass, $"impulse {seenByBall.Impulse}");

        var seenByGround = Assert.Single(groundLog.Contacts);
        Assert.Same(ball.GetComponent<SphereCollider>(), seenByGround.Other);
        Assert.Same(ball, seenByGround.OtherRigidbody);
        Assert.Equal(-impactSpeed, seenByGround.RelativeVelocity.Y, 0.04f * impactSpeed);
        Assert.Equal(0.5f, ball.Position.Y, 0.05f);
    }

    /// <summary>
    /// The zone spans heights 1.5 to 2.5 and the ball drops from 4, so it passes through the
    /// trigger first and the ground next, and neither may report anything.
    /// </summary>
    [Fact]
    public void Ignored_layer_pairs_neither_collide_nor_trigger()
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        PhysicsRecorder ballLog = null!;
        game.LoadScene(scene =>
        {
            scene.Physics.IgnoreLayerCollision(3, 4);
            var ground = Ground();
            ground.SceneObject.Layer = 4;
            var zone = Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f));
            zone.IsTrigger = true;
            zone.SceneObject.Layer = 4;
            ball = Ball("Ball", new Vector3(0f, 4f, 0f));
            ball.SceneObject.Layer = 3;
            ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();
        });

        game.RunFrames(120);

        // Asked with the layers swapped, because an ignored pair has no order.
        Assert.True(game.Scene.Physics.GetIgnoreLayerCollision(4, 3));
        Assert.True(ball.Position.Y < -1f, "the ball falls through the ground it ignores");
        Assert.Empty(ballLog.Contacts);
        Assert.Empty(ballLog.Entered);
    }

    [Fact]
    public void Layer_changed_at_run_time_stops_collisions()
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        game.LoadScene(scene =>
        {
            scene.Physics.IgnoreLayerCollision(3, 4);
            Ground().SceneObject.Layer = 4;
            ball = Ball("Ball", new Vector3(0f, 1f, 0f));
        });
        game.RunFrames(60);
        Assert.Equal(0.5f, ball.Position.Y, 0.05f);

        ball.SceneObject.Layer = 3;
        // A ball at rest may have fallen asleep, and a sleeping body would not notice that its
        // ground no longer holds it.
        ball.WakeUp();
        game.RunFrames(60);

        Assert.True(ball.Position.Y < -1f);
    }

    [Fact]
    public void Failing_callback_is_logged_and_others_still_run()
    {
        using var game = TestGame.Start();
        PhysicsRecorder log = null!;
        game.LoadScene(_ =>
        {
            Ground();
            var ball = Ball("Ball", new Vector3(0f, 1f, 0f));
            // Added before the recorder, so that the exception would cut off the recorder if
            // callbacks ran without protection.
            ball.SceneObject.AddComponent<ThrowingListener>();
            log = ball.SceneObject.AddComponent<PhysicsRecorder>();
        });

        game.RunFrames(60);

        Assert.Single(log.Contacts);
        Assert.Contains(game.Runtime.Log.Problems, line => line.Contains("ThrowingListener on 'Ball' failed in OnContactBegin"));
    }

    /// <summary>
    /// The class name is part of the log line the test looks for, so renaming it means changing
    /// that text too.
    /// </summary>
    private sealed class ThrowingListener : Component
    {
        protected internal override void OnContactBegin(Contact contact) => throw new InvalidOperationException("boom");
    }
}
