/*
 * Checks that a transform written by script reaches the body before the next physics tick reads
 * it. A small component notes the body's position inside the tick, where a late update would show.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Tests.Physics;

public sealed class PlacementTests
{
    /// <summary>Reads where its body is during the physics tick, as a car's wheels do.</summary>
    private sealed class ReadsBodyInPhysicsTick : Component
    {
        public Vector3? SeenAt { get; set; }

        /// <summary>
        /// Keeps the first reading only; setting SeenAt to null arms it again.
        /// </summary>
        protected internal override void OnPhysicsStep() => SeenAt ??= GetComponent<Rigidbody>()!.Position;
    }

    [Fact]
    public void An_object_placed_by_script_is_where_it_was_put_when_the_next_physics_tick_runs()
    {
        using var game = TestGame.Start();
        ReadsBodyInPhysicsTick? reader = null;
        game.LoadScene(_ =>
        {
            var crate = new SceneObject("crate");
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>().UseGravity = false;
            reader = crate.AddComponent<ReadsBodyInPhysicsTick>();
        });
        game.RunFrames(3);
        reader!.SceneObject.Transform.Position = new Vector3(40f, 2f, -7f);
        reader.SeenAt = null;

        // Makes the frame as long as one physics step, so that a single frame brings a tick.
        game.Host.FrameTime = GameClock.PhysicsStep;
        game.RunFrames(1);

        Assert.Equal(new Vector3(40f, 2f, -7f), reader.SeenAt);
    }
}
