/*
 * Runs a kinematic platform with a Lift in a bare scene, checking that it covers its speed in
 * metres each second along its direction, and that disabling the component holds it still.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Player.Props;

namespace Curbside.Game.Tests.Player.Props;

public sealed class LiftTests
{
    [Theory]
    [InlineData(10f, 0f, 1f, 0f)]
    [InlineData(2.5f, 0f, -1f, 0f)]
    [InlineData(4f, 1f, 0f, 0f)]
    public void The_lift_moves_at_its_speed_while_enabled_and_stops_when_disabled(float speed, float x, float y, float z)
    {
        using var game = TestGame.Start();
        Lift lift = null!;
        var start = new Vector3(0f, 5f, 0f);
        game.LoadScene(_ =>
        {
            var platform = new SceneObject("Platform");
            platform.Transform.Position = start;
            platform.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.2f, 3f);
            // Kinematic, so gravity does not pull the platform down and spoil the measured path.
            platform.AddComponent<Rigidbody>().IsKinematic = true;
            lift = platform.AddComponent<Lift>();
            lift.Direction = new Vector3(x, y, z);
            lift.Speed = speed;
        });
        var direction = new Vector3(x, y, z);

        game.Host.RunSeconds(1f);
        var moved = lift.Transform.Position - start;
        // The directions have length one, so after one second the dot product should equal the
        // speed. The tolerance is 5 %, or 0.5 m at speed 10.
        Assert.Equal(speed, Vector3.Dot(moved, direction), speed * 0.05f);
        // The cross product's length is the drift sideways from the line.
        Assert.True(Vector3.Cross(moved, direction).Length() < 0.01f);

        lift.Enabled = false;
        // Two frames let the stop take hold before the resting place is read; after that it must
        // match exactly.
        game.RunFrames(2);
        var stopped = lift.Transform.Position;
        game.Host.RunSeconds(0.5f);
        Assert.Equal(stopped, lift.Transform.Position);
    }
}
