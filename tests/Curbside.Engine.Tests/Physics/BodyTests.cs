/*
 * Checks how rigidbodies behave in a running game: which body a collider belongs to, where bodies
 * come to rest, and how moves, forces, time scale and scene loads affect them. Each test starts
 * its own game, builds objects inside the LoadScene callback, runs frames so the physics can step,
 * then compares the body with its transform, its contacts or a ray's hit. The locals set to null!
 * are filled by that callback, so they may be used only after LoadScene returns. Mover, at the
 * end, drives the kinematic pusher in one of two ways.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using static Curbside.Engine.Tests.Physics.PhysicsScene;

namespace Curbside.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The collider sits two levels below the rigidbody, so the engine has to walk up the parents
    /// to find the owner. Hits and contacts must then name both: the bumper as the collider and the
    /// car as the body.
    /// </summary>
    [Fact]
    public void Child_collider_belongs_to_the_body_above_it_in_hits_and_callbacks()
    {
        using var game = TestGame.Start();
        Rigidbody car = null!;
        BoxCollider bumper = null!;
        PhysicsRecorder carLog = null!, bumperLog = null!, groundLog = null!;
        game.LoadScene(_ =>
        {
            groundLog = Ground().SceneObject.AddComponent<PhysicsRecorder>();
            var carObject = new SceneObject("Car");
            carObject.Transform.Position = new Vector3(0f, 3f, 0f);
            var body = new SceneObject("Body", carObject);
            // Box sets a world position, so the bumper starts at height 3 together with the car
            // and not 3 metres above it.
            bumper = Box("Bumper", new Vector3(0f, 3f, 0f), new Vector3(2f, 0.5f, 4f), body);
            bumperLog = bumper.SceneObject.AddComponent<PhysicsRecorder>();
            carLog = carObject.AddComponent<PhysicsRecorder>();
            // Added last, so the collider below is built before its body exists.
            car = carObject.AddComponent<Rigidbody>();
        });

        game.RunFrames(120);

        Assert.Same(car, bumper.AttachedRigidbody);
        // The bumper is 0.5 high and centred on the car, so the car rests at half of that, 0.25
        // above the ground's top face at 0.
        Assert.Equal(0.25f, car.Position.Y, 0.05f);
        Assert.Equal(car.Position.Y, bumper.Transform.Position.Y, 0.001f);
        // Assert.Single also proves that the landing was reported once, although the bodies stay
        // in touch for many frames.
        var carSaw = Assert.Single(carLog.Contacts);
        Assert.Same(bumper, carSaw.Collider);
        Assert.Equal("Ground", carSaw.OtherSceneObject.Name);
        Assert.Same(bumper, Assert.Single(bumperLog.Contacts).Collider);
        var groundSaw = Assert.Single(groundLog.Contacts);
        // Seen from the ground, the other body is the car but the other object is the bumper,
        // since the object follows the collider and not the body.
        Assert.Same(car, groundSaw.OtherRigidbody);
        Assert.Same(bumper.SceneObject, groundSaw.OtherSceneObject);

        // The ray comes down at z 1.5, which is off the car's centre but within the bumper's half
        // length of 2.
        Assert.True(game.Scene.Physics.Raycast(new Vector3(0f, 10f, 1.5f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(bumper, hit.Collider);
        Assert.Same(car, hit.Rigidbody);
        Assert.Equal("Bumper", hit.SceneObject.Name);

        // Moves the object between car and bumper, so neither the body's nor the collider's own
        // local transform changes. The physics must still notice that the collider has shifted
        // against its body.
        bumper.SceneObject.Parent!.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        game.RunFrames(3);
        Assert.True(game.Scene.Physics.Raycast(new Vector3(5f, 10f, 0f), -Vector3.UnitY, 20f, out hit));
        Assert.Same(bumper, hit.Collider);
        Assert.Same(car, hit.Rigidbody);
        Assert.False(game.Scene.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 9.5f, out _), "the bumper left its old place");
    }

    /// <summary>
    /// Disabling the body must not remove its collider: the ball stays where it was and rays still
    /// hit it, but the hit carries no rigidbody until the body is enabled again.
    /// </summary>
    [Fact]
    public void Colliders_of_disabled_body_stay_static_until_it_is_enabled_again()
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        game.LoadScene(_ => ball = Ball("Ball", new Vector3(0f, 50f, 0f)));
        game.RunFrames(30);

        ball.Enabled = false;
        // Taken after disabling, so the exact comparison below covers only the frames in which the
        // body was off.
        var held = ball.Transform.Position;
        game.RunFrames(30);
        Assert.Equal(held, ball.Transform.Position);
        Assert.True(game.Scene.Physics.Raycast(held + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Null(hit.Rigidbody);

        ball.Enabled = true;
        game.RunFrames(30);
        Assert.True(ball.Transform.Position.Y < held.Y - 1f, "falls again, keeping its speed");
        // The ray starts 5 above the ball's present position, not above the held one, because the
        // ball has fallen since.
        Assert.True(game.Scene.Physics.Raycast(ball.Transform.Position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out hit));
        Assert.Same(ball, hit.Rigidbody);
    }

    /// <summary>
    /// The resting height is the distance from the object's origin down to the lowest point of its
    /// shape. The box is 2 high, so it rests at 1, and at scale 2 it rests at 2. The offset box has
    /// its centre 1 below the origin and half a metre of box below that, which gives 1.5.
    /// </summary>
    [Theory]
    [InlineData("sphere", 1f, 0.5f)]
    [InlineData("box", 1f, 1f)]
    [InlineData("capsule", 1f, 1f)]
    [InlineData("box", 2f, 2f)]
    [InlineData("offset box", 1f, 1.5f)]
    public void Bodies_come_to_rest_at_their_shapes_size(string shape, float scale, float restingHeight)
    {
        using var game = TestGame.Start();
        Rigidbody body = null!;
        game.LoadScene(_ =>
        {
            Ground();
            var sceneObject = new SceneObject("Body");
            sceneObject.Transform.Position = new Vector3(0f, 4f, 0f);
            sceneObject.Transform.LocalScale = new Vector3(scale);
            switch (shape)
            {
                case "sphere": sceneObject.AddComponent<SphereCollider>().Radius = 0.5f; break;
                case "box": sceneObject.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f); break;
                // Left at its default size; the expected height of 1 therefore pins the capsule's
                // default half height.
                case "capsule": sceneObject.AddComponent<CapsuleCollider>(); break;
                case "offset box": sceneObject.AddComponent<BoxCollider>().Center = new Vector3(0f, -1f, 0f); break;
            }
            body = sceneObject.AddComponent<Rigidbody>();
        });

        game.RunFrames(180);

        // Body and transform are checked separately, as the simulated pose has to be copied back
        // to the object.
        Assert.Equal(restingHeight, body.Position.Y, 0.03f);
        Assert.Equal(restingHeight, body.Transform.Position.Y, 0.03f);
    }

    /// <summary>
    /// A kinematic body must shove a dynamic one whether it is moved through MovePosition in the
    /// physics step or by writing its transform each frame. The pusher's front face starts at -2.5
    /// and the crate's near face at -0.5, so they meet after 2 metres, or 0.8 seconds at 2.5 m/s.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Kinematic_body_pushes_dynamic_body(bool byMovePosition)
    {
        using var game = TestGame.Start();
        Rigidbody pusher = null!, crate = null!;
        game.LoadScene(_ =>
        {
            Ground();
            var pusherObject = Box("Pusher", new Vector3(-3f, 0.5f, 0f), new Vector3(1f, 1f, 2f)).SceneObject;
            pusher = pusherObject.AddComponent<Rigidbody>();
            pusher.IsKinematic = true;
            var mover = pusherObject.AddComponent<Mover>();
            mover.Velocity = new Vector3(2.5f, 0f, 0f);
            mover.ByMovePosition = byMovePosition;
            crate = Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One).SceneObject.AddComponent<Rigidbody>();
        });

        game.Host.RunSeconds(2f);

        // From -3, 2 seconds at 2.5 m/s add 5 metres and end at 2. The tolerance of 0.1 leaves
        // room for 0.04 seconds of travel.
        Assert.Equal(2f, pusher.Position.X, 0.1f);
        Assert.Equal(pusher.Transform.Position.X, pusher.Position.X, 0.1f);
        // Both boxes are 1 wide, so centres of touching boxes lie 1 apart. The 0.9 allows a slight
        // overlap but fails if the pusher passes into the crate.
        Assert.True(crate.Position.X > pusher.Position.X + 0.9f, $"crate at {crate.Position}, pusher at {pusher.Position}");
        Assert.Equal(crate.Position, crate.Transform.Position);
    }

    /// <summary>
    /// MovePosition and MoveRotation only ask for a pose, which the following step carries out, for
    /// kinematic and dynamic bodies alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moves_are_applied_at_the_next_physics_step(bool kinematic)
    {
        using var game = TestGame.Start();
        Rigidbody body = null!;
        game.LoadScene(_ =>
        {
            body = Box("Gate", new Vector3(0f, 5f, 0f), Vector3.One).SceneObject.AddComponent<Rigidbody>();
            body.IsKinematic = kinematic;
            // Without gravity the requested pose is the only thing that moves the dynamic body, so
            // any drift comes from the move itself.
            body.UseGravity = false;
        });
        game.RunFrames(3);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        body.MovePosition(new Vector3(1f, 5f, 2f));
        body.MoveRotation(turned);
        game.RunFrames(2);

        Assert.True(Vector3.Distance(new Vector3(1f, 5f, 2f), body.Transform.Position) < 0.01f, $"at {body.Transform.Position}");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped before comparing with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, body.Transform.Rotation)) > 0.9999f, $"turned {body.Transform.Rotation}");
        // Further frames show that the move leaves no speed behind that would carry the body past
        // its target.
        game.RunFrames(10);
        Assert.True(Vector3.Distance(new Vector3(1f, 5f, 2f), body.Position) < 0.01f, "and stays there");
    }

    /// <summary>
    /// Writing a transform must move the physics shape too, both for a body and for a collider that
    /// has none.
    /// </summary>
    [Fact]
    public void Scripted_transform_moves_teleport_dynamic_and_static_bodies()
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        BoxCollider wall = null!;
        game.LoadScene(_ =>
        {
            wall = Box("Wall", new Vector3(0f, 0f, -20f), Vector3.One);
            ball = Ball("Ball", Vector3.Zero);
            ball.UseGravity = false;
        });
        game.RunFrames(5);

        ball.Transform.Position = new Vector3(0f, 0f, 30f);
        wall.Transform.Position = new Vector3(0f, 0f, 20f);
        game.RunFrames(5);

        Assert.Equal(30f, ball.Position.Z, 0.001f);
        // The expected hit means that the reversed forward direction is +Z. The wall now stands at
        // 20, in front of the ball at 30, so the ray meets the wall first; had the wall stayed at
        // -20, the ray would reach the ball instead.
        Assert.True(game.Scene.Physics.Raycast(Vector3.Zero, -Transform.WorldForward, 50f, out var hit));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void Time_scale_zero_stops_bodies()
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        game.LoadScene(_ =>
        {
            ball = Ball("Ball", new Vector3(0f, 10f, 0f));
            ball.Velocity = new Vector3(5f, 0f, 0f);
        });
        game.RunFrames(10);
        var before = ball.Position;

        game.Runtime.Clock.TimeScale = 0f;
        game.RunFrames(60);
        // Compared exactly: with no game time passing, not even a tiny step may run, and the
        // transform may not drift from the body.
        Assert.Equal(before, ball.Position);
        Assert.Equal(before, ball.Transform.Position);

        game.Runtime.Clock.TimeScale = 1f;
        game.RunFrames(10);
        // At 5 m/s sideways, half a metre takes a tenth of a second, so this shows that the speed
        // from before the pause was kept.
        Assert.True(ball.Position.X > before.X + 0.5f);
    }

    /// <summary>
    /// The ball has mass 2 and the expected speeds imply a step of 0.02 seconds. Force gives 50 *
    /// 0.02 / 2 = 0.5 and Acceleration ignores mass, 50 * 0.02 = 1. Impulse gives 2 / 2 = 1, and
    /// VelocityChange is taken as it is, 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 50f, 0.5f)]
    [InlineData(ForceMode.Acceleration, 50f, 1f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void Force_modes_change_velocity_by_mass_and_step(ForceMode mode, float amount, float expectedSpeed)
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        game.LoadScene(_ =>
        {
            ball = Ball("Ball", Vector3.Zero);
            ball.UseGravity = false;
            ball.Mass = 2f;
        });
        game.RunFrames(1);

        ball.AddForce(new Vector3(amount, 0f, 0f), mode);

        // No frame runs after AddForce, so the new velocity must be readable at once.
        Assert.Equal(expectedSpeed, ball.Velocity.X, 0.01f);
    }

    /// <summary>
    /// The push falls off linearly with distance, as strength * (1 - distance / radius). With
    /// strength 10 and radius 10, the ball at 2 gets 10 * 0.8 = 8 and the one at 6 gets 10 * 0.4 =
    /// 4, directed away from the centre. The one at 12 lies beyond the radius and gets nothing.
    /// </summary>
    [Fact]
    public void Explosion_pushes_away_with_falloff_and_stops_at_its_radius()
    {
        using var game = TestGame.Start();
        Rigidbody near = null!, far = null!, outside = null!;
        game.LoadScene(_ =>
        {
            near = Ball("Near", new Vector3(2f, 0f, 0f));
            far = Ball("Far", new Vector3(0f, 0f, -6f));
            outside = Ball("Outside", new Vector3(0f, 0f, 12f));
            foreach (var ball in new[] { near, far, outside })
                ball.UseGravity = false;
        });
        game.RunFrames(1);

        foreach (var ball in new[] { near, far, outside })
            ball.AddExplosionForce(10f, Vector3.Zero, 10f, mode: ForceMode.VelocityChange);

        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 0f), near.Velocity) < 1e-4f, $"near {near.Velocity}");
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -4f), far.Velocity) < 1e-4f, $"far {far.Velocity}");
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    /// <summary>
    /// A surviving object moves to the persistent scene, which has a physics world of its own. The
    /// body must take its speed along, and rays must find it there.
    /// </summary>
    [Fact]
    public void Body_that_survives_scene_load_keeps_falling()
    {
        using var game = TestGame.Start();
        Rigidbody ball = null!;
        game.LoadScene(_ =>
        {
            ball = Ball("Ball", new Vector3(0f, 100f, 0f));
            ball.SceneObject.SurviveSceneLoads();
        });
        game.RunFrames(10);

        game.LoadScene(_ => { }, "Other");
        var height = ball.Position.Y;
        game.RunFrames(10);

        Assert.True(ball.Position.Y < height - 0.3f, $"still falling at its speed: {height} -> {ball.Position.Y}");
        Assert.True(game.Runtime.Scenes.Persistent.Physics.Raycast(new Vector3(0f, 200f, 0f), -Vector3.UnitY, 300f, out var hit));
        Assert.Same(ball, hit.Rigidbody);
    }

    /// <summary>
    /// A body and a collider can be parent and child while living in different scenes. Until the
    /// crate's scene unloads, the crate stays in that scene's physics without a rigidbody;
    /// afterwards it is found in the persistent physics as part of the carrier.
    /// </summary>
    [Fact]
    public void A_collider_hung_under_a_surviving_body_stays_static_in_its_scene_until_that_scene_unloads_then_joins_the_body()
    {
        using var game = TestGame.Start();
        Rigidbody carrier = null!;
        BoxCollider crate = null!;
        game.LoadScene(_ =>
        {
            carrier = Ball("Carrier", new Vector3(0f, 50f, 0f));
            // Keeps the carrier, and later the crate on it, at height 50, where both rays look.
            carrier.UseGravity = false;
            carrier.SceneObject.SurviveSceneLoads();
            crate = Box("Crate", new Vector3(3f, 50f, 0f), Vector3.One);
        });
        game.RunFrames(2);

        // The crate keeps its world position when it gets a parent, which is why the ray at x 3
        // still finds it.
        crate.SceneObject.SetParent(carrier.SceneObject);
        game.RunFrames(5);

        Assert.True(game.Scene.Physics.Raycast(new Vector3(3f, 100f, 0f), -Vector3.UnitY, 100f, out var before));
        Assert.Same(crate, before.Collider);
        Assert.Null(before.Rigidbody);

        game.LoadScene(_ => { }, "Other");
        game.RunFrames(2);

        Assert.True(game.Runtime.Scenes.Persistent.Physics.Raycast(new Vector3(3f, 100f, 0f), -Vector3.UnitY, 100f, out var after));
        Assert.Same(crate, after.Collider);
        Assert.Same(carrier, after.Rigidbody);
    }

    /// <summary>Moves a kinematic body through the physics (MovePosition) or by setting its transform each frame.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity { get; set; }

        public bool ByMovePosition { get; set; }

        /// <summary>
        /// MovePosition is called from the physics step because its target is reached in the next
        /// step; adding to the body's own position keeps the pace even if the transform lags
        /// behind.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            if (!ByMovePosition)
                return;
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(body.Position + Velocity * Runtime.Current.Clock.DeltaTime);
        }

        protected internal override void OnFrame()
        {
            if (!ByMovePosition)
                Transform.Position += Velocity * Runtime.Current.Clock.DeltaTime;
        }
    }
}
