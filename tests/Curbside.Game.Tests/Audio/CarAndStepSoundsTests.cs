/*
 * Checks car impact knocks, tyre squeal and the player's footsteps. The first two are plain
 * functions from speeds to numbers, tested row by row. Footsteps need a running city, where the
 * test holds a key and counts frames in which another one-shot joins those already playing on the
 * step source.
 */
using Curbside.Game.Player;
using Curbside.Game.Tests.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Audio;

public sealed class CarAndStepSoundsTests
{
    [Theory]
    [InlineData(1f, 0f, 0)]
    [InlineData(3f, 0.12f, 0)]
    [InlineData(8f, 0.52f, 1)]
    [InlineData(14f, 1f, 2)]
    [InlineData(40f, 1f, 2)]
    public void A_harder_hit_knocks_louder_and_heavier(float speed, float strength, int knock)
    {
        // The rows fit a ramp of 0.08 per m/s starting at 1.5: (8 - 1.5) / 12.5 = 0.52. From 14
        // m/s up it stays at 1.
        Assert.Equal(strength, CarImpactSound.Strength(speed), 2);
        // The index picks among three knocks, so full strength must give 2, the last one, and not
        // 3.
        Assert.Equal(knock, CarImpactSound.KnockIndex(CarImpactSound.Strength(speed), 3));
    }

    /// <summary>
    /// Direction does not matter: a slide of -9 is as loud as one of 9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(4.5f, 0f, 0.5f)]
    [InlineData(9f, 0f, 1f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 0.3f, 0f)]
    [InlineData(-9f, 0.2f, 1f)]
    public void Tyres_squeal_when_sliding_or_spinning_and_louder_the_more(float lateral, float longitudinal, float loudness) =>
        Assert.Equal(loudness, TyreScreechSound.Loudness(lateral, longitudinal), 2);

    [Fact]
    public void Walking_sounds_steps_and_standing_still_does_not()
    {
        using var city = PlayerCity.Start();
        var steps = city.Scene.Find<FootstepSounds>()!.Source!;

        // Two seconds of settling keep start-up out of the silent count.
        city.Game.RunFrames(120);
        Assert.Equal(0, StepsHeard(city, steps, 60));

        city.Game.Host.Input.Hold(Raylib_cs.KeyboardKey.W);
        var walking = StepsHeard(city, steps, 120);
        city.Game.Host.Input.ReleaseAll();

        // Two seconds at a walk of 3.5 m/s are about nine strides.
        Assert.InRange(walking, 5, 12);
    }

    /// <summary>Frames, out of the next <paramref name="frames"/>, in which a new step sounded.</summary>
    private static int StepsHeard(PlayerCity city, Engine.Audio.AudioSource steps, int frames)
    {
        var heard = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            // Read afresh each frame, because the count falls again as steps end.
            var before = steps.PlayingOneShots;
            city.Game.RunFrames(1);
            if (steps.PlayingOneShots > before)
                heard++;
        }
        return heard;
    }
}
