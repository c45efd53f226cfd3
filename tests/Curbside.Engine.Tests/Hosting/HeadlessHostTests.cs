/*
 * Checks that RunSeconds rounds up to whole frames without float error adding one: 0.31 s at 0.02
 * s is 15.5 frames, so 16 run, while 0.3 s takes 15.
 */
namespace Curbside.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Theory]
    [InlineData(0.02f, 0.3f, 15)]
    [InlineData(0.02f, 0.6f, 30)]
    [InlineData(0.02f, 1.1f, 55)]
    [InlineData(0.02f, 0.31f, 16)]
    [InlineData(1f / 60f, 1f, 60)]
    public void Run_seconds_runs_just_enough_frames_to_cover_the_time(float frameTime, float seconds, int frames)
    {
        using var game = TestGame.Start();
        game.Host.FrameTime = frameTime;

        game.Host.RunSeconds(seconds);

        Assert.Equal(frames, game.Runtime.Clock.FrameCount);
    }
}
