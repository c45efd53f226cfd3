/*
 * Drives the first-person character with scripted input over a ground of test lanes and checks
 * where its feet end up. Setup loads the ground and places the character at the lane's X, with Z
 * at 0 and facing -Z, so walking forward makes Z smaller. Each test then sets input, lets
 * simulated time pass and compares position, heading or grounded state with a range. The ranges
 * leave room for physics steps and contact offsets, so they matter as much as the values
 * themselves. Input stays as set until the test changes it.
 */
using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Platform.Character;

namespace Curbside.Game.Tests.Platform.Character;

public sealed class CharacterMovementTests
{
    /// <summary>
    /// Y is the forward part of the move input, X the sideways part.
    /// </summary>
    private static readonly Vector2 Forward = new(0f, 1f);

    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(true, 7f)]
    public void Walks_and_runs_at_its_speed(bool run, float speed)
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Flat);
        // Long enough standing for the physics to put the body to sleep.
        game.Host.RunSeconds(3f);
        input.Move = Forward;
        input.Run = run;
        game.Host.RunSeconds(1f);
        // Measuring starts after a second of walking, so getting up to speed is left out. At 3.5
        // the next second must cover about 3.26 to 3.68 units.
        var from = character.Transform.Position;
        game.Host.RunSeconds(1f);
        var moved = character.Transform.Position - from;

        Assert.InRange(-moved.Z, speed * 0.93f, speed * 1.05f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
        Assert.InRange(character.Transform.Position.Y, -0.03f, 0.03f);
        Assert.True(character.IsGrounded);
    }

    /// <summary>Walking straight down a lane for some seconds; where the feet end up tells what the body made of the obstacle.</summary>
    [Theory]
    [InlineData(WalkGround.Kerb, 2f, 0.2f, 0.3f, -5f)]
    [InlineData(WalkGround.Stairs, 3f, WalkGround.StairRise * WalkGround.StairCount - 0.08f, WalkGround.StairRise * WalkGround.StairCount + 0.08f, -6f)]
    [InlineData(WalkGround.Ramp, 3f, 2f, 8f, -6f)]
    [InlineData(WalkGround.Steep, 3f, -0.05f, 0.45f, -8f)]
    public void Walks_over_the_lanes_obstacle(float lane, float seconds, float minHeight, float maxHeight, float minAlong)
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, lane);
        input.Move = Forward;
        game.Host.RunSeconds(seconds);
        var feet = character.Transform.Position;

        Assert.InRange(feet.Y, minHeight, maxHeight);
        // The lane values are constants passed through unchanged, so comparing floats exactly is
        // reliable here. On the steep lane the character must be held near the foot of the
        // obstacle.
        if (lane == WalkGround.Steep)
            Assert.InRange(feet.Z, WalkGround.ObstacleZ - 0.6f, 0f);
        else
            Assert.InRange(feet.Z, float.MinValue, minAlong);
        Assert.True(character.IsGrounded);
        AssertUpright(character);
    }

    [Theory]
    [InlineData(WalkGround.Stairs, -6f, WalkGround.StairRise * WalkGround.StairCount)]
    [InlineData(WalkGround.Ramp, -5f, 1.4f)]
    public void Walks_down_keeping_its_feet_on_the_ground(float lane, float z, float height)
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, lane);
        // Half a turn about Y makes the character face +Z, so the same forward input now leads
        // back down towards the start.
        character.Teleport(new Vector3(lane, height, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        game.Host.RunSeconds(0.3f);
        input.Move = Forward;
        var airborne = 0;
        // Taking a frame as the 1/60 s used in the pusher test, 150 frames at 3.5 units a second
        // cover about 8.75, so a start at -6 ends near 2.75, past the foot of the slope.
        for (var frame = 0; frame < 150; frame++)
        {
            game.RunFrames();
            airborne += character.IsGrounded ? 0 : 1;
        }

        // A few frames off the ground are tolerated; a body that hops from step to step would
        // collect many more.
        Assert.InRange(airborne, 0, 3);
        Assert.InRange(character.Transform.Position.Z, 1f, 10f);
        Assert.InRange(character.Transform.Position.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void Stands_on_the_ramp_where_it_stops()
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Ramp);
        input.Move = Forward;
        game.Host.RunSeconds(2f);
        input.Move = Vector2.Zero;
        game.Host.RunSeconds(0.5f);
        // The half second before this lets the walk come to rest, so the distance measured
        // afterwards is sliding alone.
        var stopped = character.Transform.Position;
        game.Host.RunSeconds(2f);
        var feet = character.Transform.Position;

        Assert.InRange(Vector3.Distance(stopped, feet), 0f, 0.05f);
        // The feet are compared with the slope's height at their own Z, so the exact stopping
        // place does not matter.
        Assert.InRange(feet.Y, WalkGround.SlopeHeight(35f, feet.Z) - 0.12f, WalkGround.SlopeHeight(35f, feet.Z) + 0.12f);
    }

    [Fact]
    public void Slides_along_a_wall_met_at_an_angle()
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Wall);
        input.Move = Forward;
        game.Host.RunSeconds(2.5f);
        var feet = character.Transform.Position;

        // The wall runs from front-left to back-right: pressing on into it carries the body to the right along it.
        var wallNormal = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        // The dot product gives the signed distance from the wall's plane through (Wall, 0, -4).
        // Feet 3 to the right at Z -6.3 give (3 - 2.3) / 1.414, about 0.5; a negative result would
        // mean the body went through.
        var fromWall = Vector3.Dot(feet - new Vector3(WalkGround.Wall, 0f, -4f), wallNormal);
        Assert.InRange(fromWall, 0.4f, 0.6f);
        Assert.InRange(feet.X - WalkGround.Wall, 1.5f, 5f);
        AssertUpright(character);
    }

    [Fact]
    public void Jumps_about_its_jump_height_and_lands()
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Flat);
        game.Host.RunSeconds(0.3f);
        input.PressJump();
        var highest = 0f;
        // Remembered over all the frames, because being grounded at the end would also be true of
        // a character that never jumped.
        var leftGround = false;
        for (var frame = 0; frame < 90; frame++)
        {
            game.RunFrames();
            highest = MathF.Max(highest, character.Transform.Position.Y);
            leftGround |= !character.IsGrounded;
        }

        Assert.True(leftGround);
        Assert.InRange(highest, 0.85f, 1.15f);
        Assert.True(character.IsGrounded);
        Assert.InRange(character.Transform.Position.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void Falls_and_lands_standing_on_the_ground()
    {
        using var game = TestGame.Start();
        var (character, _) = Setup(game, WalkGround.Flat);
        character.Teleport(new Vector3(WalkGround.Flat, 8f, 0f), Quaternion.Identity);
        // One frame after being lifted, the character must no longer count as grounded, so contact
        // from before the teleport may not linger.
        game.RunFrames();
        Assert.False(character.IsGrounded);
        game.Host.RunSeconds(2f);

        Assert.True(character.IsGrounded);
        Assert.InRange(character.Transform.Position.Y, -0.03f, 0.03f);
        Assert.InRange(character.Velocity.Length(), 0f, 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_moving_into_it_pushes_it_aside_and_the_look_still_turns(bool kinematic)
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Open);
        var box = new Curbside.Engine.Core.SceneObject("Pusher");
        // The box starts behind Z 0 and 0.4 off the character's centre line, so the push is not
        // quite head-on.
        box.Transform.Position = new Vector3(WalkGround.Open + 0.4f, 0.8f, -3f);
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.2f, 1f);
        var body = box.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.IsKinematic = kinematic;
        game.RunFrames(5);
        for (var frame = 0; frame < 120; frame++)
        {
            // Turned while shoved, the view must keep the turn.
            input.Look = frame == 60 ? new Vector2(22.5f, 0f) : Vector2.Zero;
            if (kinematic)
                body.MovePosition(box.Transform.Position + Vector3.UnitZ * (4f / 60f));
            else
                body.Velocity = new Vector3(0f, body.Velocity.Y, 4f);
            game.RunFrames();
        }
        var feet = character.Transform.Position;

        // In 120 frames the box travels up to 8 units, from -3 to about 5, and must carry the
        // character along in front of it.
        Assert.InRange(feet.Z, 2f, 8f);
        // Still in front of the box, which may have swung a little: not passed through it.
        Assert.InRange(feet.Z - box.Transform.Position.Z, 0.3f, 1.5f);
        // A look input of 22.5 for a single frame turns 45 degrees, and the shoving may not add to
        // that or undo it.
        Assert.Equal(45f, Heading(character), 1);
        AssertUpright(character);
    }

    [Fact]
    public void Teleport_places_it_standing_still_facing_the_new_way()
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Flat);
        input.Move = Forward;
        input.Run = true;
        game.Host.RunSeconds(1f);
        // Input is cleared before the teleport, otherwise the character would run away from the
        // target in the frames that follow.
        input.Move = Vector2.Zero;
        var target = new Vector3(WalkGround.Open, 0f, 5f);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        character.Teleport(target, facing);

        // Checked before any frame runs: Teleport itself must clear the running speed.
        Assert.Equal(Vector3.Zero, character.Velocity);
        game.RunFrames(3);
        Assert.InRange(Vector3.Distance(character.Transform.Position, target), 0f, 0.02f);
        Assert.InRange(character.Velocity.Length(), 0f, 0.05f);
        // A quarter turn about Y takes -Z to -X, and the camera has to follow the body's new
        // facing.
        Assert.InRange(Vector3.Distance(character.Camera.Transform.Forward, -Vector3.UnitX), 0f, 1e-3f);
    }

    /// <summary>
    /// Look input counts double as degrees, so 5 gives 10, while 1000 is cut off at 80 in either
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(1000f, 80f)]
    [InlineData(-1000f, -80f)]
    [InlineData(5f, 10f)]
    public void Look_tilts_the_head_up_to_the_pitch_limit(float lookUp, float expectedPitch)
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Flat);
        input.Look = new Vector2(0f, lookUp);
        game.RunFrames();
        input.Look = Vector2.Zero;
        // A second frame without look input shows that the pitch is kept and does not spring back.
        game.RunFrames();

        Assert.Equal(expectedPitch, character.Look.Pitch, 3);
        var forward = character.Camera.Transform.Forward;
        // The height of a unit forward vector is the sine of its pitch: about 0.174 at 10 degrees
        // and 0.985 at 80.
        Assert.Equal(MathF.Sin(expectedPitch * Curbside.Engine.Core.MathUtil.Deg2Rad), forward.Y, 3);
    }

    [Theory]
    [InlineData(1f, 45f)]
    [InlineData(2f, 90f)]
    public void Sensitivity_scales_the_turn(float sensitivity, float expectedDegreesRight)
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Flat);
        character.Sensitivity = sensitivity;
        input.Look = new Vector2(22.5f, 0f);
        // The look is applied for one frame and then cleared, since leaving it set would turn the
        // character again each frame.
        game.RunFrames();
        input.Look = Vector2.Zero;
        input.Move = Forward;
        game.Host.RunSeconds(1f);

        Assert.Equal(expectedDegreesRight, Heading(character), 2);
        var moved = character.Transform.Position;
        // The direction walked must agree with the heading, to the nearest degree, so movement
        // follows the turned body and not the world axes.
        Assert.Equal(expectedDegreesRight, MathF.Atan2(moved.X - WalkGround.Flat, -moved.Z) * Curbside.Engine.Core.MathUtil.Rad2Deg, 0);
        AssertUpright(character);
    }

    /// <summary>
    /// Walk and jump are both requested while CanMove is off; an ordinary walk would have covered
    /// about 3.5 units in this second.
    /// </summary>
    [Fact]
    public void Stands_still_when_it_may_not_move()
    {
        using var game = TestGame.Start();
        var (character, input) = Setup(game, WalkGround.Flat);
        character.CanMove = false;
        input.Move = Forward;
        input.PressJump();
        game.Host.RunSeconds(1f);

        Assert.InRange(Vector3.Distance(character.Transform.Position, new Vector3(WalkGround.Flat, 0f, 0f)), 0f, 0.02f);
    }

    private static (FirstPersonCharacter Character, ScriptedCharacterInput Input) Setup(TestGame game, float lane)
    {
        (FirstPersonCharacter, ScriptedCharacterInput) made = default;
        // The ground is built before the character is added, and made is filled inside the
        // callback, which has to run before LoadScene returns.
        game.LoadScene(scene =>
        {
            WalkGround.Build(scene);
            made = WalkGround.AddCharacter(lane);
        });
        // One frame runs before the test takes over, so the new objects have been through an
        // update.
        game.RunFrames();
        return made;
    }

    /// <summary>Degrees turned to the right of -Z.</summary>
    private static float Heading(FirstPersonCharacter character) =>
        MathF.Atan2(character.Transform.Forward.X, -character.Transform.Forward.Z) * Curbside.Engine.Core.MathUtil.Rad2Deg;

    /// <summary>
    /// The dot product of two unit vectors is the cosine of the tilt: 0.9999 allows about 0.8
    /// degrees, and the upper bound only absorbs rounding.
    /// </summary>
    private static void AssertUpright(FirstPersonCharacter character) =>
        Assert.InRange(Vector3.Dot(character.Transform.Up, Vector3.UnitY), 0.9999f, 1.0001f);
}
