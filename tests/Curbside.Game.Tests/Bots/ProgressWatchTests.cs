using System.Globalization;
using Curbside.Game.Bots;

namespace Curbside.Game.Tests.Bots;

public sealed class ProgressWatchTests
{
    private const float Patience = 100f;

    /// <summary>
    /// Each move is "begin NAME", "reach NAME" or "near METRES", at game seconds 0, 10, 20 and so
    /// on; the watch is asked at 10 s after the last move plus the patience less 5 s.
    /// </summary>
    [Theory]
    // New steps, one after another, are progress.
    [InlineData("begin walk,begin press,begin drive", false)]
    // Walking to a button and pressing it, round and round: only the first two count.
    [InlineData("begin walk,begin press,begin walk,begin press,begin walk,begin press", true)]
    // Getting nearer the goal in between lets the same steps count again.
    [InlineData("begin walk,begin press,near 100,near 90,begin walk,begin press", false)]
    // Creeping nearer by less than the headway is no progress.
    [InlineData("begin walk,near 100,near 98,near 96,near 94,near 92", true)]
    // A milestone (a stage done) is progress, and the steps after it count afresh.
    [InlineData("begin walk,begin press,begin walk,reach stage 2,begin walk,begin press", false)]
    public void Only_new_steps_and_real_headway_count_as_progress(string moves, bool stuck)
    {
        var watch = new ProgressWatch(Patience, () => 0);
        var now = 0f;
        foreach (var move in moves.Split(','))
        {
            var (kind, what) = (move[..move.IndexOf(' ')], move[(move.IndexOf(' ') + 1)..]);
            switch (kind)
            {
                case "begin": watch.Begin(what, now); break;
                case "reach": watch.Reached(what, now); break;
                default: watch.Observe(float.Parse(what, CultureInfo.InvariantCulture), now); break;
            }
            now += 10f;
        }
        var asked = now - 10f + Patience - 5f;

        Assert.Equal(stuck, watch.IsStuck(asked));
    }

    [Fact]
    public void A_game_clock_that_stands_still_is_caught_by_real_time_with_more_patience()
    {
        var real = 0.0;
        var watch = new ProgressWatch(Patience, () => real);
        watch.Begin("waiting", 0f);

        real = Patience * ProgressWatch.RealTimePatienceFactor - 1;
        Assert.False(watch.IsStuck(0f));
        real += 2;
        Assert.True(watch.IsStuck(0f));

        watch.Begin("something new", 0f);
        Assert.False(watch.IsStuck(0f));
        Assert.Equal(0f, watch.RealSecondsIdle());
    }
}
