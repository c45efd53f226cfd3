/*
 * Checks how a sequence places tweens, gaps and callbacks on one timeline and plays them as frames
 * run. A test builds the sequence on a started game, runs a counted number of frames, then
 * compares values and the number of completions. The camera tests count on frames of 1/60 s; those
 * that compare exact times set 1/16 s, which a float holds without rounding.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Tweening;

namespace Curbside.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private static readonly Vector3[] Waypoints = [new(0f, 1f, -4f), new(3f, 1.5f, -6f), new(3.3f, 1.2f, -7.1f)];

    [Fact]
    public void A_camera_flight_ends_on_its_last_point_and_turns_only_in_its_inserted_window()
    {
        using var game = TestGame.Start();
        Transform camera = null!;
        game.LoadScene(_ => camera = new SceneObject("Camera").Transform);
        var seat = MathUtil.FromEulerDegrees(new Vector3(10f, 120f, 0f));
        var completions = 0;
        var completedAt = 0f;
        // The path fills 0 s to 2 s and the turn is inserted from 1 s to 2 s, so both end together
        // and the sequence lasts 2 s.
        var sequence = Tweens.Sequence()
            .Append(Tweens.Path(camera, Waypoints, 2f))
            .Insert(1f, Tweens.Rotate(camera, seat, 1f))
            .OnComplete(() =>
            {
                completions++;
                completedAt = game.Runtime.Clock.Time;
            });

        // 54 frames are 0.9 s, just before the turn begins: the camera is on its way but has not
        // rotated.
        game.RunFrames(54);
        Assert.Equal(0f, MathUtil.AngleBetween(Quaternion.Identity, camera.Rotation), 0.001f);
        Assert.NotEqual(Waypoints[^1], camera.Position);

        // 90 frames in all, or 1.5 s, is the middle of the turn, so the angle must be clear of
        // both ends.
        game.RunFrames(36);
        var halfWay = MathUtil.AngleBetween(Quaternion.Identity, camera.Rotation);
        Assert.InRange(halfWay, 1f, MathUtil.AngleBetween(Quaternion.Identity, seat) - 1f);

        // 130 frames are about 2.17 s. The frames after the end would show a second completion or
        // a drift off the last point.
        game.RunFrames(40);
        Assert.Equal(Waypoints[^1], camera.Position);
        Assert.Equal(0f, MathUtil.AngleBetween(seat, camera.Rotation), 0.01f);
        Assert.True(sequence.IsComplete);
        Assert.Equal(1, completions);
        // Completion is noticed on a frame, so it may come up to one frame off 2 s, plus a little
        // rounding.
        Assert.Equal(2f, completedAt, 1f / 60f + 0.0001f);
    }

    /// <summary>
    /// Times such as 0.15 and 0.35 have no exact float form, so the tween's end may fall slightly
    /// before or after a frame. The position must still equal the last waypoint exactly.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.15f, 0.5f)]
    [InlineData(0f, 0.35f, 0.7f)]
    [InlineData(0.35f, 0f, 0.7f)]
    [InlineData(0.7f, 0.35f, 0.9f)]
    [InlineData(0f, 0f, 2f)]
    public void An_inner_tween_lands_exactly_on_its_end_wherever_it_starts(float insertAt, float delay, float duration)
    {
        using var game = TestGame.Start();
        Transform camera = null!;
        game.LoadScene(_ => camera = new SceneObject("Camera").Transform);
        var completions = 0;
        var path = Tweens.Path(camera, Waypoints, duration).SetDelay(delay).OnComplete(() => completions++);
        Tweens.Sequence().Insert(insertAt, path);

        // The cast cuts fractions off, and the two extra frames make up for that and for rounding:
        // 0.15 + 0.5 s is about 39 frames, so about 41 run.
        game.RunFrames((int)((insertAt + delay + duration) * 60f) + 2);

        Assert.Equal(Waypoints[^1], camera.Position);
        Assert.True(path.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Append_join_insert_interval_and_callbacks_land_at_their_times()
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = 1f / 16f;
        var calls = new List<(string What, float At)>();
        float a = 0f, b = 0f;
        void Mark(string what) => calls.Add((what, game.Runtime.Clock.Time));
        // "a" runs from 0 s to 1 s. Join starts "b" together with it, so the delay and length end
        // it at 0.25 + 0.5 = 0.75 s. The interval follows "a" and ends at 1.5 s, where the
        // appended callback sits.
        var sequence = Tweens.Sequence()
            .Append(Tweens.Float(0f, 1f, 1f, v => a = v).OnComplete(() => Mark("a done")))
            .Join(Tweens.Float(0f, 1f, 0.5f, v => b = v).SetDelay(0.25f).OnComplete(() => Mark("b done")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("after interval"))
            .InsertCallback(0.25f, () => Mark("at 0.25"))
            .OnComplete(() => Mark("sequence done"));

        Assert.Equal(1.5f, sequence.Duration);
        // 40 frames are 2.5 s, a second past the end, so a repeated call would show up in the
        // list.
        game.RunFrames(40);

        // Ordered by time, not by the order of adding. At 1.5 s the inner callback must come
        // before the sequence's own completion.
        Assert.Equal(
            [("at 0.25", 0.25f), ("b done", 0.75f), ("a done", 1f), ("after interval", 1.5f), ("sequence done", 1.5f)],
            calls);
        Assert.Equal((1f, 1f), (a, b));
    }

    /// <summary>
    /// After one pass of 1 s, Restart is back at 0 and Yoyo stands at 1 and turns round. The
    /// callback at time 0 runs at the start of both Restart passes, but Yoyo's way back does not
    /// call it again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0f, 0.25f, 1f, 2)]
    [InlineData(LoopType.Yoyo, 1f, 0.75f, 0f, 1)]
    public void A_looping_sequence_replays_its_timeline_and_completes_once(LoopType type, float atOne, float atOneAndAQuarter, float atEnd, int starts)
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = 1f / 16f;
        var value = -1f;
        var started = 0;
        var completions = 0;
        var sequence = Tweens.Sequence()
            .AppendCallback(() => started++)
            .Append(Tweens.Float(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear))
            .SetLoops(2, type)
            .OnComplete(() => completions++);

        game.RunFrames(16);
        Assert.Equal(atOne, value);
        game.RunFrames(4);
        Assert.Equal(atOneAndAQuarter, value);
        Assert.Equal(0, completions);
        // 52 frames in all are 3.25 s, beyond the two passes of 1 s.
        game.RunFrames(32);
        Assert.Equal(atEnd, value);

        Assert.Equal(starts, started);
        Assert.Equal(1, completions);
        Assert.True(sequence.IsComplete);
    }
}
