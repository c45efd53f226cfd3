/*
 * Checks that a follower moves only in the loop step it is set to: frame, late frame or physics.
 * The target walks one unit every frame and counts physics ticks, so each frame shows whether the
 * follower moved and whether it was due to. One test body serves the three settings, and it ends
 * by stopping the follower and checking that it stays.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Player;

namespace Curbside.Game.Tests.Cameras;

public sealed class SimpleFollowTargetTests
{
    /// <summary>Walks the target along x every frame tick and counts the physics ticks.</summary>
    private sealed class Walker : Component
    {
        public int PhysicsTicks { get; private set; }

        protected internal override void OnFrame() => Transform.Position += Vector3.UnitX;

        /// <summary>
        /// Counting here lets the test tell frames with a physics tick from those without.
        /// </summary>
        protected internal override void OnPhysicsStep() => PhysicsTicks++;
    }

    [Theory]
    [InlineData(FollowUpdateType.Frame)]
    [InlineData(FollowUpdateType.LateFrame)]
    [InlineData(FollowUpdateType.Physics)]
    public void The_follower_moves_on_its_own_loop_step_only(FollowUpdateType updateType)
    {
        using var game = TestGame.Start();
        Walker target = null!;
        SimpleFollowTarget follower = null!;
        game.LoadScene(scene =>
        {
            target = new SceneObject("Target", scene: scene).AddComponent<Walker>();
            follower = new SceneObject("Follower", scene: scene).AddComponent<SimpleFollowTarget>();
            follower.UpdateType = updateType;
        });
        game.RunFrames();
        follower.SetTarget(target.Transform, Vector3.UnitY);
        var offset = follower.Transform.Position - target.Transform.Position;
        // SetTarget puts the follower at the offset at once, before another frame runs.
        Assert.Equal(Vector3.UnitY, offset);
        // The target takes its first step after the snap.
        game.RunFrames();

        var frames = 0;
        var quietFrames = 0;
        while (frames++ < 30)
        {
            var ticks = target.PhysicsTicks;
            var before = follower.Transform.Position;
            game.RunFrames();
            var moved = follower.Transform.Position != before;
            // The two frame settings must move every time. The physics setting moves only if the
            // tick count rose during this frame.
            var expected = updateType != FollowUpdateType.Physics || target.PhysicsTicks > ticks;
            Assert.Equal(expected, moved);
            if (target.PhysicsTicks == ticks)
                quietFrames++;
        }
        // Without such frames the physics case would move every time too, and could not be told
        // from the others.
        Assert.True(quietFrames > 0, "some frames run no physics tick");
        // Frame-tick followers trail by the walk of the frame; late ones are on the target.
        if (updateType == FollowUpdateType.LateFrame)
            Assert.Equal(target.Transform.Position + Vector3.UnitY, follower.Transform.Position);
        Assert.Equal(Quaternion.Identity, follower.Transform.Rotation);

        follower.Stop();
        var stopped = follower.Transform.Position;
        // The target walks on for these five frames, so a follower still attached would move.
        game.RunFrames(5);
        Assert.Equal(stopped, follower.Transform.Position);
    }
}
