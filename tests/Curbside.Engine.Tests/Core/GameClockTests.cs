/*
 * Checks that GameClock does not drift over long sessions: a running float total would leave the
 * 0.01 s band well before 30 hours, which is 6,480,000 frames.
 */
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class GameClockTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void Hours_of_frames_add_up_to_their_real_time(int hours)
    {
        const float frame = 1f / 60f;
        var clock = new GameClock();
        var frames = hours * 3600 * 60;

        for (var i = 0; i < frames; i++)
            clock.BeginFrame(frame);

        // Uses the same float frame, widened to double, so the rounding of 1/60 is not counted as
        // drift.
        var expected = (double)frames * frame;
        Assert.InRange(clock.Time, expected - 0.01, expected + 0.01);
        Assert.InRange(clock.UnscaledTime, expected - 0.01, expected + 0.01);
    }
}
