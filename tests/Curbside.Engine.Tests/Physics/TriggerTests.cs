/*
 * Runs short simulated scenes to check that a trigger collider reports an overlap once when it
 * begins and once when it ends, without blocking anything. Each test builds its scene inside the
 * LoadScene callback, which fills in the locals declared as null, then runs frames and reads the
 * PhysicsRecorder lists. Recorders must be attached during setup, since the tests compare the
 * complete history of entries and exits.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using static Curbside.Engine.Tests.Physics.PhysicsScene;

namespace Curbside.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Body_falling_through_static_trigger_enters_and_exits_once_on_both_sides()
    {
        using var game = TestGame.Start();
        BoxCollider zone = null!;
        Rigidbody ball = null!;
        PhysicsRecorder zoneLog = null!, ballLog = null!;
        game.LoadScene(_ =>
        {
            // The zone is centred at height 5 and the ball starts at 10, so the ball begins clear
            // of it and has to cross the whole zone to get below zero.
            zone = Box("Zone", new Vector3(0f, 5f, 0f), new Vector3(3f, 2f, 3f));
            zone.IsTrigger = true;
            zoneLog = zone.SceneObject.AddComponent<PhysicsRecorder>();
            ball = Ball("Ball", new Vector3(0f, 10f, 0f));
            ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();
        });

        game.RunFrames(150);

        Assert.True(ball.Position.Y < 0f, "the trigger must not stop the ball");
        Assert.Equal([ball.GetComponent<SphereCollider>()!], zoneLog.Entered);
        Assert.Equal([ball.GetComponent<SphereCollider>()!], zoneLog.Exited);
        Assert.Equal([zone], ballLog.Entered);
        Assert.Equal([zone], ballLog.Exited);
        // Overlaps with a trigger must show up as entries and exits only, so the contact list has
        // to stay empty.
        Assert.Empty(zoneLog.Contacts);
    }

    [Fact]
    public void Trigger_carried_by_kinematic_body_detects_static_collider()
    {
        using var game = TestGame.Start();
        Rigidbody car = null!;
        PhysicsRecorder carLog = null!, wallLog = null!;
        BoxCollider wall = null!;
        game.LoadScene(_ =>
        {
            wall = Box("Wall", new Vector3(5f, 1f, 0f), new Vector3(1f, 2f, 4f));
            wallLog = wall.SceneObject.AddComponent<PhysicsRecorder>();
            var carObject = new SceneObject("Car");
            carObject.Transform.Position = new Vector3(0f, 1f, 0f);
            car = carObject.AddComponent<Rigidbody>();
            car.IsKinematic = true;
            // The sensor sits on a child object while the recorder is on the car itself, so the
            // car's log fills only if trigger events reach the object that holds the body.
            var sensor = Box("Sensor", carObject.Transform.Position, Vector3.One, carObject);
            sensor.IsTrigger = true;
            carLog = carObject.AddComponent<PhysicsRecorder>();
        });

        // 120 moves of 0.1 carry the car from x = 0 to about x = 12, well past the wall at x = 5,
        // so both an entry and an exit must occur.
        for (var i = 0; i < 120; i++)
        {
            car.MovePosition(car.Position + new Vector3(0.1f, 0f, 0f));
            game.RunFrames(1);
        }

        Assert.Equal([wall], carLog.Entered);
        Assert.Equal([wall], carLog.Exited);
        var sensorCollider = Assert.Single(wallLog.Entered);
        Assert.Equal("Sensor", sensorCollider.Name);
        Assert.Same(car, sensorCollider.AttachedRigidbody);
    }

    [Fact]
    public void Collider_without_body_moved_by_script_passes_through_static_trigger()
    {
        using var game = TestGame.Start();
        BoxCollider zone = null!;
        PhysicsRecorder zoneLog = null!;
        SceneObject walker = null!;
        game.LoadScene(_ =>
        {
            zone = Box("Zone", new Vector3(3f, 1f, 0f), new Vector3(2f, 2f, 2f));
            zone.IsTrigger = true;
            zoneLog = zone.SceneObject.AddComponent<PhysicsRecorder>();
            walker = new SceneObject("Walker");
            walker.Transform.Position = new Vector3(0f, 1f, 0f);
            walker.AddComponent<CapsuleCollider>();
        });

        // The walker has no Rigidbody, so only its transform moves: 60 steps of 0.1 take it from x
        // = 0 to about 6, through the zone centred at x = 3.
        for (var i = 0; i < 60; i++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0f, 0f);
            game.RunFrames(1);
        }

        var capsule = walker.GetComponent<CapsuleCollider>()!;
        Assert.Equal([capsule], zoneLog.Entered);
        Assert.Equal([capsule], zoneLog.Exited);
    }

    /// <summary>
    /// The first word matters: the test reads it to decide which log to check, so a case that
    /// removes the zone must start with "trigger".
    /// </summary>
    public static TheoryData<string> EndsOfOverlap => ["trigger collider disabled", "body collider disabled", "body object deactivated", "body object destroyed", "trigger object deactivated"];

    [Theory]
    [MemberData(nameof(EndsOfOverlap))]
    public void Removing_either_side_mid_overlap_exits_once(string ending)
    {
        using var game = TestGame.Start();
        BoxCollider zone = null!;
        Rigidbody ball = null!;
        PhysicsRecorder zoneLog = null!, ballLog = null!;
        game.LoadScene(_ =>
        {
            zone = Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            zone.IsTrigger = true;
            zoneLog = zone.SceneObject.AddComponent<PhysicsRecorder>();
            ball = Ball("Ball", new Vector3(0f, 1f, 0f));
            // Without gravity the ball rests at the zone's centre, so the overlap can end only
            // through the switch below.
            ball.UseGravity = false;
            ballLog = ball.SceneObject.AddComponent<PhysicsRecorder>();
        });
        game.RunFrames(90);
        // Ninety frames of unbroken overlap must still count as one entry.
        Assert.Single(zoneLog.Entered);
        Assert.Empty(zoneLog.Exited);

        switch (ending)
        {
            case "trigger collider disabled": zone.Enabled = false; break;
            case "body collider disabled": ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "body object deactivated": ball.SceneObject.SetActive(false); break;
            case "body object destroyed": ball.SceneObject.Destroy(); break;
            case "trigger object deactivated": zone.SceneObject.SetActive(false); break;
        }
        game.RunFrames(30);

        // Only the side left untouched is checked. For "body object destroyed" that is the zone's
        // log, for "trigger collider disabled" the ball's.
        var survivor = ending.StartsWith("trigger") ? ballLog : zoneLog;
        Assert.Single(survivor.Exited);
        Assert.Single(survivor.Entered);
    }
}
