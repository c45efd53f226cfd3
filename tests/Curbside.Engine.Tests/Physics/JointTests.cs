/*
 * Checks that a BallJoint holds a body at a point, lets go when it or its body is disabled, and
 * joins again later. The tests share Pendulum, which builds the scene and hands over a running
 * game, so the caller has to dispose it. They tell held from loose by the hanging ball's height
 * and by IsJoined.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using static Curbside.Engine.Tests.Physics.PhysicsScene;

namespace Curbside.Engine.Tests.Physics;

public class JointTests
{
    /// <summary>A held ball three metres up and a second ball hanging from it by a joint at its top, above the ground.</summary>
    private static (TestGame Game, Rigidbody Held, Rigidbody Hanging, BallJoint Joint) Pendulum(bool jointOn)
    {
        var game = TestGame.Start();
        Rigidbody held = null!, hanging = null!;
        BallJoint joint = null!;
        game.LoadScene(_ =>
        {
            Ground();
            held = Ball("Held", new Vector3(0f, 3f, 0f), 0.2f);
            held.IsKinematic = true;
            hanging = Ball("Hanging", new Vector3(0f, 2f, 0f), 0.2f);
            joint = hanging.SceneObject.AddComponent<BallJoint>();
            joint.ConnectedBody = held;
            // Given relative to the hanging ball: 1 above its centre at 2 is height 3, the centre
            // of the held ball.
            joint.Anchor = new Vector3(0f, 1f, 0f);
            // Set last, when the connected body and anchor are already in place.
            joint.Enabled = jointOn;
        });
        // These locals are assigned in the callback above, which has run by the time LoadScene
        // returns.
        return (game, held, hanging, joint);
    }

    [Theory]
    // Joined, the pushed ball swings about the point, keeping its metre from it, off the ground.
    [InlineData(true, 0.95f, 1.05f, 1.5f)]
    // Loose, it falls to the ground and rolls away.
    [InlineData(false, 2.5f, 30f, 0f)]
    public void A_joined_body_swings_from_the_point_and_a_loose_one_falls(bool jointOn, float nearest, float furthest, float lowest)
    {
        var (game, _, hanging, joint) = Pendulum(jointOn);
        using var _ = game;
        hanging.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);

        var low = float.PositiveInfinity;
        for (var frame = 0; frame < 180; frame++)
        {
            game.RunFrames(1);
            // The lowest height over the whole run catches a joint that gives way briefly and
            // recovers, which the final position would hide.
            low = MathF.Min(low, hanging.Position.Y);
        }

        Assert.Equal(jointOn, joint.IsJoined);
        Assert.InRange(Vector3.Distance(hanging.Position, new Vector3(0f, 3f, 0f)), nearest, furthest);
        Assert.InRange(low, lowest, lowest + 0.6f);
    }

    /// <summary>
    /// Rejoining must take the distance of that moment, not the one from the first join. The ball
    /// lies at about 0.2 when the held one is set to 0.9, a gap of 0.7, so lifting the held ball to
    /// 2.9 should bring it to about 2.2.
    /// </summary>
    [Fact]
    public void A_joint_switched_off_lets_go_and_switched_on_again_holds_where_the_bodies_are_then()
    {
        var (game, held, hanging, joint) = Pendulum(jointOn: true);
        using var _ = game;
        game.RunFrames(30);

        joint.Enabled = false;
        // Checked without running a frame, so switching off has to take effect at once.
        Assert.False(joint.IsJoined);
        game.RunFrames(120);
        Assert.InRange(hanging.Position.Y, 0f, 0.25f);

        held.Transform.Position = new Vector3(0f, 0.9f, 0f);
        // Lets the physics take over the held ball's new place before the joint measures from it.
        game.RunFrames(2);
        joint.Enabled = true;
        game.RunFrames(2);
        Assert.True(joint.IsJoined);
        held.Transform.Position = new Vector3(0f, 2.9f, 0f);
        game.RunFrames(120);
        Assert.InRange(hanging.Position.Y, 1.6f, 2.3f);
    }

    /// <summary>
    /// Only the body is disabled here; the joint stays enabled and has to notice by itself that its
    /// body is gone and later back. It hangs still at 2, so it should be found there again.
    /// </summary>
    [Fact]
    public void A_joint_whose_body_leaves_the_world_joins_again_when_it_comes_back()
    {
        var (game, _, hanging, joint) = Pendulum(jointOn: true);
        using var _ = game;
        game.RunFrames(10);

        hanging.Enabled = false;
        game.RunFrames(2);
        Assert.False(joint.IsJoined);
        hanging.Enabled = true;
        game.RunFrames(120);

        Assert.True(joint.IsJoined);
        Assert.InRange(hanging.Position.Y, 1.9f, 2.1f);
    }
}
