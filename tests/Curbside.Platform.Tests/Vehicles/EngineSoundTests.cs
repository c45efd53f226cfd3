/*
 * Checks that the car's AudioSource follows its engine: the pitch climbs above the settled idle
 * value under throttle, and playback stops and resumes with the engine. Two frames run after each
 * switch, because the source is updated by the game loop.
 */
using Curbside.Engine.Audio;
using Raylib_cs;

namespace Curbside.Platform.Tests.Vehicles;

public class EngineSoundTests
{
    [Fact]
    public void The_hum_rises_with_the_revs_and_falls_silent_with_the_engine()
    {
        using var range = DrivingRange.Start();
        var car = range.Car;
        var source = car.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        var idlePitch = source.Pitch;

        range.Hold(KeyboardKey.Up);
        range.Game.RunFrames(60);
        Assert.True(source.Pitch > idlePitch + 0.3f, $"Pitch {source.Pitch} at {car.Engine.Rpm} rpm against {idlePitch} at idle.");

        car.StopEngine();
        range.Game.RunFrames(2);
        Assert.False(source.IsPlaying);
        car.StartEngine();
        range.Game.RunFrames(2);
        Assert.True(source.IsPlaying);
    }
}
