/*
 * Covers the ragdoll from the crash that throws it to the pose it freezes in. RagdollThrower
 * decides whether a crash throws a dummy and holds it in Ragdoll, which stays null until then; the
 * tests either call OnCrash directly or drive into a wall. RagdollController is also tested alone,
 * by switching EnableRagdoll on and off and watching its rigs, its hit event and the distance of
 * its parts from the hips.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Characters;
using Curbside.Game.Tests.Player;
using Curbside.Game.Tests.Vehicles;
using Curbside.Game.World.Ragdolls;

namespace Curbside.Game.Tests.World;

public sealed class RagdollTests
{
    private static RagdollThrower Thrower(CarYard yard) => yard.Car.GetComponent<RagdollThrower>()!;

    /// <summary>
    /// Each row changes one condition against the head-on case. The dot is -1 when the push points
    /// straight back against the nose, 0 from the side and 1 from behind.
    /// </summary>
    public static TheoryData<string, float, float, string, bool> Crashes => new()
    {
        // what, speed, dot of the push with the nose, obstacle tag, thrown
        { "head-on", 20f, -1f, "Untagged", true },
        { "head-on, a little askew", 20f, -0.8f, "Untagged", true },
        { "side hit", 20f, 0f, "Untagged", false },
        { "from behind", 20f, 1f, "Untagged", false },
        { "too slow", 11f, -1f, "Untagged", false },
        { "not an obstacle", 20f, -1f, "Bush", false },
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public void Only_a_hard_head_on_crash_into_an_obstacle_throws_the_dummy(string what, float speed, float dot, string tag, bool thrown)
    {
        using var yard = CarYard.Start();
        var thrower = Thrower(yard);
        // Set here so that the tags in the rows are compared with a known value, whatever the car
        // was built with.
        thrower.ObstacleTag = "Untagged";
        var forward = yard.Car.Transform.Forward;
        var side = yard.Car.Transform.Right;
        // Builds a unit vector with the wanted dot against the nose. For -0.8 the side share is
        // the root of 1 - 0.64, or 0.6, so the push is 0.8 back and 0.6 sideways; at -1 or 1 the
        // side share is zero.
        var push = dot * forward + MathF.Sqrt(1f - dot * dot) * side;
        var wall = new SceneObject("Obstacle", scene: yard.Game.Scene) { Tag = tag };

        thrower.OnCrash(wall, speed, push * 900f);

        Assert.True(thrown == (thrower.Ragdoll != null), what);
    }

    [Fact]
    public void Driving_hard_into_a_wall_throws_one_dummy_shows_it_and_gives_the_car_back_after_it_lands()
    {
        using var yard = CarYard.Start(extra: scene =>
        {
            var wall = new SceneObject("Wall", scene: scene);
            // With the size below, the wall reaches from Z -9.5 to -10.5 and from the ground to 2
            // m up, across the car's path.
            wall.Transform.Position = new Vector3(0f, 1f, -10f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 2f, 1f);
        });
        var thrower = Thrower(yard);

        yard.PackageCar.Rigidbody.Velocity = yard.Car.Transform.Forward * 18f;
        Assert.True(yard.Game.Host.RunUntil(() => thrower.Ragdoll != null, 300));
        var dummy = thrower.Ragdoll!;
        Assert.True(dummy.IsRagdoll);
        Assert.All(dummy.Rigs, rig => Assert.False(rig.IsKinematic));
        Assert.True(dummy.RootTransform!.Position.Y > 1f, "the dummy leaves over the bonnet");
        // The event must wait for the landing; the next run is what brings it about.
        Assert.False(thrower.RagdollFallEvent!.IsUsed);

        Assert.True(yard.Game.Host.RunUntil(() => thrower.RagdollFallEvent!.IsUsed, 900));
        // Counted after the landing, so a second dummy thrown while the car was still against the
        // wall would show up here.
        Assert.Single(yard.Game.Scene.FindAll<RagdollController>());
        Assert.True(dummy.IsAlive);
        // Z -10.5 is the wall's far face, so hips beyond it have cleared the wall.
        Assert.True(dummy.RootTransform.Position.Z < -10.5f, "the dummy flew over the wall");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void The_ragdoll_shot_looks_at_the_thrown_dummy_from_the_side_the_car_came_from(float heading)
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        // A test ground high over the City, where nothing but the wall stands in the way.
        var start = new Vector3(0f, 300f, 0f);
        var ground = new SceneObject("Test ground", scene: city.Scene);
        // The box is 1 m thick and centred 0.5 m down, which puts its top face exactly at the
        // start height.
        ground.Transform.Position = start - new Vector3(0f, 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad);
        car.SetPositionAndRotation(start + new Vector3(0f, 0.05f, 0f), turn);
        city.Game.RunFrames(30);
        var ahead = car.Transform.Forward;
        var wall = new SceneObject("Wall", scene: city.Scene);
        // The wall is placed along the car's own nose and turned with it, so each heading meets
        // the same crash and only the world direction differs.
        wall.Transform.SetPositionAndRotation(car.Transform.Position + ahead * 10f + Vector3.UnitY, turn);
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 2f, 1f);
        var thrower = car.GetComponent<RagdollThrower>()!;

        car.PackageCar.Rigidbody.Velocity = ahead * 18f;
        Assert.True(city.Game.Host.RunUntil(() => thrower.Ragdoll != null, 300));
        // The shot is judged a few frames after the throw, once the cameras have had frames in
        // which to switch and follow.
        city.Game.RunFrames(10);

        var camera = Camera.Main!;
        Assert.Same(city.Cameras.ActiveCamera, camera);
        // A negative dot means the camera lies behind the wall's centre as seen along the drive,
        // on the side the car came from.
        Assert.True(Vector3.Dot(camera.Transform.Position - wall.Transform.Position, ahead) < 0f, "the camera stays on the car's side of the wall");
        Assert.True(camera.WorldToScreen(thrower.Ragdoll!.RootTransform!.Position, out var seen));
        var input = city.Game.Runtime.Input;
        Assert.InRange(seen.X, 0f, input.ScreenWidth);
        Assert.InRange(seen.Y, 0f, input.ScreenHeight);
    }

    [Fact]
    public void A_falling_ragdoll_reports_its_first_hit_on_the_ground_and_not_its_bones_touching_then_freezes_back_onto_its_joints()
    {
        using var yard = CarYard.Start(settle: false);
        var dummy = DummyTemplate.Template.Instantiate(new Vector3(10f, 6f, 0f), Quaternion.Identity).GetComponent<RagdollController>()!;
        var hits = 0;
        dummy.RagdollCollisionEvent += () => hits++;
        yard.Game.RunFrames(1);
        var head = dummy.Rigs.Single(rig => rig.Name == "Head");
        // Remembered before the ragdoll is switched on, because the head leaves this parent while
        // it falls and must return to the same one.
        var neck = head.SceneObject.Parent;

        dummy.EnableRagdoll(true);
        yard.Game.Host.RunSeconds(0.4f);
        // After 0.4 s of a fall from 6 m the body is still in the air, so a hit counted by now
        // could only be its own bones touching.
        Assert.Equal(0, hits);
        Assert.NotSame(neck, head.SceneObject.Parent);
        yard.Game.Host.RunSeconds(2f);
        Assert.True(hits > 0);

        dummy.EnableRagdoll(false);
        Assert.Same(neck, head.SceneObject.Parent);
        Assert.All(dummy.Rigs, rig => Assert.True(rig.IsKinematic));
        var lying = head.Transform.Position;
        // Kinematic parts ignore gravity, so half a second more must leave the head where it
        // froze.
        yard.Game.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(lying, head.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// A body struck on one part (a bumper takes the shins, a bonnet the head) falls in one
    /// piece: its joints drag the rest along, and no part ends up further from the hips than a
    /// body is long.
    /// </summary>
    [Theory]
    [InlineData("dummy", "Head")]
    [InlineData("dummy", "Left shin")]
    [InlineData("pedestrian", "Right shin")]
    [InlineData("pedestrian", "Spine")]
    public void A_body_struck_on_one_part_falls_in_one_piece(string who, string struck)
    {
        using var yard = CarYard.Start(settle: false);
        var template = who == "dummy" ? DummyTemplate.Template : PedestrianTemplates.All[0];
        var body = template.Instantiate(new Vector3(10f, 0.1f, 0f), Quaternion.Identity).GetComponent<RagdollController>()!;
        yard.Game.RunFrames(2);

        body.EnableRagdoll(true);
        // VelocityChange ignores mass, so a light shin and a heavy spine start off at the same
        // speed and the cases stay comparable. The other parts get no push and can only follow
        // through their joints.
        body.Rigs.Single(rig => rig.Name == struck).AddForce(new Vector3(0f, 4f, -12f), ForceMode.VelocityChange);
        yard.Game.Host.RunSeconds(2f);

        var hips = body.RootTransform!.Position;
        // Measured from the hips to each rig; a joint that failed to drag its part along would
        // leave that part beyond 1.1 m.
        Assert.All(body.Rigs, rig => Assert.True(Vector3.Distance(rig.Transform.Position, hips) < 1.1f,
            $"{who}: struck on the {struck}, the {rig.Name} lies {Vector3.Distance(rig.Transform.Position, hips):F1} m from the hips"));
    }
}

