/*
 * Checks single tweens: loops, rotation, time scale, pausing, killing, paths and failing
 * callbacks. A test starts a game, makes a tween through Tweens and drives it either by running
 * frames or by Goto, which moves it to a time directly. Most values can be worked out by hand,
 * because a linear ease makes the value follow the share of the time passed.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Tweening;

namespace Curbside.Engine.Tests.Tweening;

public sealed class TweenTests
{
    /// <summary>
    /// A frame of 1/16 s is exact in a float, so sums of frames do not drift: 1.25 s is just 20
    /// frames.
    /// </summary>
    private const int FramesPerSecond = 16;

    /// <summary>
    /// At 1.25 s the second pass is a quarter done: Restart gives 0.25, Yoyo runs back to 0.75 and
    /// Incremental adds to the first pass for 1.25. Once complete, Yoyo rests at 1 after three
    /// passes but at 0 after two, and Incremental at 3. A count of -1 goes on without end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.25f, 0.25f, false)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 0.75f, false)]
    [InlineData(LoopType.Incremental, 3, 1.25f, 1.25f, false)]
    [InlineData(LoopType.Restart, 3, 3.5f, 1f, true)]
    [InlineData(LoopType.Yoyo, 3, 3.5f, 1f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f, true)]
    [InlineData(LoopType.Incremental, 3, 3.5f, 3f, true)]
    [InlineData(LoopType.Restart, -1, 10.25f, 0.25f, false)]
    public void Loops_play_their_passes_and_complete_once_after_the_last(LoopType type, int loops, float seconds, float expected, bool complete)
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = 1f / FramesPerSecond;
        var value = 0f;
        var completions = 0;
        var tween = Tweens.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        game.RunFrames((int)(seconds * FramesPerSecond));

        Assert.Equal(expected, value, 0.0001f);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, completions);
    }

    /// <summary>
    /// From 0 to 270 degrees the shorter way is 90 back, so the middle is -45, or 315. From 270 to
    /// 45 it is 135 forward, so the middle is 270 + 67.5 = 337.5.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(170f, 190f, 180f)]
    [InlineData(270f, 45f, 337.5f)]
    [InlineData(90f, 100f, 95f)]
    public void Rotation_goes_the_shorter_way(float fromYaw, float toYaw, float midYaw)
    {
        using var game = TestGame.Start();
        Transform body = null!;
        game.LoadScene(_ => body = new SceneObject("Body").Transform);
        // Rotate is given only a target, so the body's own rotation is the start and has to be set
        // first.
        body.EulerAngles = new Vector3(0f, fromYaw, 0f);
        var target = MathUtil.FromEulerDegrees(new Vector3(0f, toYaw, 0f));
        var tween = Tweens.Rotate(body, target, 1f).SetEase(Ease.Linear);

        tween.Goto(0.5f);
        // An angle is compared rather than the parts of the quaternions, as q and -q are the same
        // rotation.
        Assert.Equal(0f, MathUtil.AngleBetween(MathUtil.FromEulerDegrees(new Vector3(0f, midYaw, 0f)), body.Rotation), 0.01f);

        tween.Goto(1f);
        Assert.Equal(0f, MathUtil.AngleBetween(target, body.Rotation), 0.01f);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(false, 1f, false, 0.5f)]
    [InlineData(false, 0f, false, 0f)]
    [InlineData(true, 0f, false, 0.5f)]
    [InlineData(false, 2f, false, 1f)]
    [InlineData(true, 2f, false, 0.5f)]
    [InlineData(true, 1f, true, 0f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_real_time(bool unscaled, float timeScale, bool paused, float expected)
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = 1f / FramesPerSecond;
        var value = 0f;
        var tween = Tweens.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetUnscaledTime(unscaled);
        if (paused)
            tween.Pause();
        game.Runtime.Clock.TimeScale = timeScale;

        // Half a second of real time: at a scale of 2 this is the tween's whole second, at 0
        // nothing, and an unscaled tween gets 0.5 whatever the scale.
        game.RunFrames(FramesPerSecond / 2);

        Assert.Equal(expected, value, 0.0001f);
        if (!paused)
            return;
        // Time spent paused is not made up: half a second after Play the value is 0.5, not 1.
        tween.Play();
        game.RunFrames(FramesPerSecond / 2);
        Assert.Equal(0.5f, value, 0.0001f);
    }

    /// <summary>
    /// Each entry has a name for the failure message, a way to stop the tween, and whether that way
    /// jumps to the end and runs the completion.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, Tween>, bool> Stoppers => new()
    {
        { "target destroyed", (target, _) => target.Destroy(), false },
        { "Kill()", (_, tween) => tween.Kill(), false },
        { "Tweens.Kill(target)", (target, _) => Tweens.Kill(target), false },
        { "Kill(complete: true)", (_, tween) => tween.Kill(complete: true), true },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_killed_tween_or_one_whose_target_died_stops_where_it_is(string how, Action<SceneObject, Tween> stop, bool jumpsToEnd)
    {
        using var game = TestGame.Start();
        SceneObject crate = null!;
        game.LoadScene(_ => crate = new SceneObject("Crate"));
        var end = new Vector3(10f, 0f, 0f);
        var completions = 0;
        var tween = crate.Transform.MoveTo(end, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // Half of the tween's second at 60 frames a second, so the crate is well away from both
        // ends.
        game.RunFrames(30);

        stop(crate, tween);
        // One frame passes before the position is taken, so a stop that takes hold at the next
        // update is accepted.
        game.RunFrames(1);
        var stoppedAt = crate.Transform.Position;
        // Long enough for a tween that was still alive to reach its end.
        game.RunFrames(60);

        Assert.True(tween.IsKilled, how);
        Assert.Equal(stoppedAt, crate.Transform.Position);
        Assert.Equal(jumpsToEnd, stoppedAt == end);
        Assert.Equal(jumpsToEnd ? 1 : 0, completions);
        // A killed tween must also leave the runner, not just stand still in it.
        Assert.Equal(0, TweenRunner.Current.Count);
    }

    [Fact]
    public void A_path_moves_at_an_even_speed_over_uneven_waypoints_and_can_look_ahead()
    {
        using var game = TestGame.Start();
        Transform car = null!;
        game.LoadScene(_ => car = new SceneObject("Car").Transform);
        // The car starts at the origin, so the gaps are 1, 1 and 28, or 30 in all. Even speed
        // means 0.5 a frame; an equal share of time for each gap would make some steps 28 times as
        // long as others.
        Vector3[] points = [new(0f, 0f, -1f), new(0f, 0f, -2f), new(0f, 0f, -30f)];
        var path = Tweens.Path(car, points, 1f, resolution: 20).SetEase(Ease.Linear).SetLookAhead(0.05f);
        var steps = new List<float>();
        var last = car.Position;

        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames(1);
            steps.Add(Vector3.Distance(last, car.Position));
            last = car.Position;
            // The path runs straight along -Z, which is the way an unrotated object faces, so
            // looking ahead must not turn the car.
            Assert.Equal(0f, MathUtil.AngleBetween(Quaternion.Identity, car.Rotation), 0.5f);
        }

        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.05f);
        // Sixty steps of 1/60 s may add up to slightly less than 1, so one more frame makes sure
        // the end is reached.
        game.RunFrames(1);
        Assert.Equal(points[^1], car.Position);
        Assert.Equal(30f, path.Path!.Length, 0.01f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void A_path_starts_at_the_current_position_or_at_its_first_waypoint(bool fromCurrent, float startX)
    {
        using var game = TestGame.Start();
        Transform car = null!;
        game.LoadScene(_ => car = new SceneObject("Car").Transform);
        var tween = Tweens.Path(car, [new(5f, 0f, 0f), new(5f, 0f, 5f)], 1f).SetStartAtCurrentPosition(fromCurrent);

        // Puts the car at the start of the path without any time passing.
        tween.Goto(0f);

        Assert.Equal(new Vector3(startX, 0f, 0f), car.Position);
        // From the origin there are two stretches, to (5, 0, 0) and on to (5, 0, 5); from the
        // first waypoint only the second is left.
        Assert.Equal(fromCurrent ? 2 : 1, tween.Path!.Segments);
    }

    /// <summary>
    /// One tween throws whenever its setter is called, the other only when it completes after 0.25
    /// s. Both texts hold "broken" and the entry's name, which the log check looks for.
    /// </summary>
    public static TheoryData<string, Func<Tween>> FailingTweens => new()
    {
        { "setter", () => Tweens.Float(0f, 1f, 0.5f, _ => throw new InvalidOperationException("broken setter")) },
        { "completion", () => Tweens.Float(0f, 1f, 0.25f, _ => { }).OnComplete(() => throw new InvalidOperationException("broken completion")) },
    };

    [Theory]
    [MemberData(nameof(FailingTweens))]
    public void A_failing_tween_is_logged_and_stopped_while_the_game_and_other_tweens_go_on(string part, Func<Tween> makeFailing)
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = 1f / FramesPerSecond;
        var failing = makeFailing();
        var value = 0f;
        // A healthy tween made after the failing one, which has to reach 1 despite the exception.
        Tweens.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);

        game.RunFrames(FramesPerSecond);

        Assert.True(failing.IsKilled, part);
        Assert.Equal(1f, value, 0.0001f);
        // The setter would throw again on later frames if its tween were kept, so a single log
        // line shows that it was stopped at the first failure.
        Assert.Single(game.Runtime.Log.Problems, line => line.Contains($"broken {part}"));
    }
}
