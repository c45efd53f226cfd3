/*
 * Plays one short timeline of standard camera, activation and animator clips on a small scene. The
 * timeline's roles are bound to scene objects before Play, then frames run to moments at which the
 * clips' effects can be told apart. Stop, called in the middle of the camera flight, must give
 * back the state from before Play.
 */
using System.Numerics;
using System.Text;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Engine.Tests.Timeline;

public sealed class StandardClipsTests
{
    // A 2 s camera flight along x at the set's height, a door shown from 0.5 s to 1 s, and a walk flag set at 0.5 s.
    private const string Shot = """
        { "roles": ["camera", "door", "walker", "set"], "tracks": [
            { "kind": "camera", "binding": "camera", "clips": [
                { "kind": "cameraPath", "start": 0, "duration": 2, "points": [[0, 0, 0], [10, 0, 0]], "lookAt": [5, 0, -10], "relativeTo": "set" } ] },
            { "kind": "activation", "binding": "door", "clips": [ { "kind": "active", "start": 0.5, "duration": 0.5 } ] },
            { "kind": "animator", "binding": "walker", "clips": [ { "kind": "parameter", "start": 0.5, "parameter": "Walk", "value": true } ] } ] }
        """;

    /// <summary>
    /// Takes the place of an animator as the walker's binding. A name that was not set reads as
    /// false, which is also the value expected once the timeline stops.
    /// </summary>
    private sealed class Flags : Component, IAnimatorParameters
    {
        private readonly Dictionary<string, bool> _values = [];

        public bool GetBool(string name) => _values.GetValueOrDefault(name);

        public void SetBool(string name, bool value) => _values[name] = value;
    }

    [Fact]
    public void The_standard_clips_act_while_they_play_and_leave_the_scene_as_it_was()
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = 0.0625f;
        TimelineDirector director = null!;
        SceneObject camera = null!, door = null!, set = null!;
        Flags walker = null!;
        game.LoadScene(_ =>
        {
            director = new SceneObject("Director").AddComponent<TimelineDirector>();
            camera = new SceneObject("Camera");
            // Away from the flight path in every axis, so a camera that is not put back cannot
            // pass by chance.
            camera.Transform.Position = new Vector3(-3f, 7f, 2f);
            door = new SceneObject("Door");
            walker = new SceneObject("Walker").AddComponent<Flags>();
            set = new SceneObject("Set");
            set.Transform.Position = new Vector3(0f, 2f, 0f);
        });
        director.Timeline = TimelineReader.Parse("shot.json", Encoding.UTF8.GetBytes(Shot), TimelineKinds.CreateStandard());
        director.Bind("camera", camera);
        director.Bind("door", door);
        director.Bind("walker", walker);
        director.Bind("set", set);

        director.Play();
        // Hidden by Play itself, before a frame has run, because the door's clip starts only at
        // 0.5 s.
        Assert.False(door.ActiveSelf);
        // 12 frames of 1/16 s reach 0.75 s, inside the door's clip and after the flag's start. An
        // even flight would be at x = 10 * 0.75 / 2 = 3.75, and the set's height lifts y from 0 to
        // 2.
        game.RunFrames(12);
        Assert.True(door.ActiveSelf);
        Assert.True(walker.GetBool("Walk"));
        Assert.Equal(2f, camera.Transform.Position.Y, 0.001f);
        Assert.InRange(camera.Transform.Position.X, 3f, 4.5f);
        // The look-at point, also moved by the set, is (5, 2, -10), so from x near 3.75 the view
        // runs almost straight along -Z.
        Assert.True(Vector3.Dot(camera.Transform.Forward, -Vector3.UnitZ) > 0.9f);
        // Now at 1 s, where the door's clip ends.
        game.RunFrames(4);
        Assert.False(door.ActiveSelf);

        director.Stop();
        Assert.True(door.ActiveSelf);
        Assert.False(walker.GetBool("Walk"));
        Assert.Equal(new Vector3(-3f, 7f, 2f), camera.Transform.Position);
    }
}
