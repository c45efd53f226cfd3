/*
 * Checks how the day cycle drives a scene's sun, sky and night lamps from its clock, and how a
 * stored preference switches it on and off. Every test gets its scene from one helper, which sets
 * the preference and the starting hour, then runs frames and reads the lighting. The last test
 * flips the preference in mid-play and expects the scene's own daylight back.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Ambience;

namespace Curbside.Game.Tests.World;

public sealed class DayCycleTests
{
    /// <summary>
    /// The preference is stored before the scene loads, so the cycle finds it from its first frame.
    /// The lamps begin switched off, so lamps seen burning were lit by the cycle.
    /// </summary>
    private static (TestGame Game, DayCycle Cycle, Lighting Lighting, SceneObject Lights) Start(bool cycleOn, float hour)
    {
        var game = TestGame.Start();
        game.Runtime.Preferences.SetInt("IsDayCycle", cycleOn ? 1 : 0);
        DayCycle? cycle = null;
        SceneObject? lights = null;
        var scene = game.LoadScene(scene =>
        {
            lights = new SceneObject("Night lights", scene: scene);
            lights.SetActive(false);
            cycle = new SceneObject("Day", scene: scene).AddComponent<DayCycle>();
            cycle.Lighting = Lighting.Of(scene);
            cycle.Lighting.Sky = new SkyLook();
            cycle.NightLights = lights;
            cycle.Hour = hour;
        });
        return (game, cycle!, Lighting.Of(scene), lights!);
    }

    /// <summary>Seconds of play that move the clock on by the given game hours.</summary>
    private static int Frames(float hours) => (int)MathF.Ceiling(hours / DayCycle.HoursPerSecond / HeadlessHost.DefaultFrameTime);

    [Fact]
    public void At_dusk_the_lights_come_on_and_the_sun_goes_down()
    {
        var (game, cycle, lighting, lights) = Start(cycleOn: true, hour: 18.8f);
        // The game comes out of a tuple, which can't be declared with using, so this second
        // variable is what disposes it when the test ends.
        using var _ = game;
        var daySun = lighting.SunIntensity;
        game.RunFrames(2);
        Assert.False(lights.ActiveSelf);

        // Starting at 18.8, another 0.4 hours brings the clock to about 19.2, just past dusk and
        // within the 0.3 allowed below.
        game.RunFrames(Frames(0.4f));

        Assert.InRange(cycle.Hour, DayClock.DuskHour, DayClock.DuskHour + 0.3f);
        Assert.True(lights.ActiveSelf);
        Assert.True(lighting.SunIntensity < daySun * 0.5f);
    }

    [Theory]
    [InlineData(12f, 1f)]
    [InlineData(23f, 0f)]
    [InlineData(3f, 0f)]
    public void The_sun_shows_in_the_sky_by_day_and_not_at_night_though_it_lights_the_street_from_low_down(float hour, float shown)
    {
        var (game, _, lighting, _) = Start(cycleOn: true, hour);
        using var _ = game;

        game.RunFrames(2);

        // The sky's sun disc and the light's direction are separate: at 23 and 3 o'clock the disc
        // is gone, yet the light must still point downward.
        Assert.Equal(shown, lighting.Sky!.SunShown, 2);
        Assert.True(lighting.SunDirection.Y < 0f, "the sun still shines down");
    }

    [Fact]
    public void Switched_off_the_scene_keeps_or_gets_back_its_own_daylight_and_the_lights_go_out()
    {
        // Starting at 22, a night hour, shows that with the cycle off the lamps stay dark and the
        // clock stands still.
        var (game, cycle, lighting, lights) = Start(cycleOn: false, hour: 22f);
        using var _ = game;
        // These are the scene's own values, kept to compare with once the cycle has overwritten
        // them.
        var (sun, intensity, fog) = (lighting.SunDirection, lighting.SunIntensity, lighting.FogColor);
        game.RunFrames(10);
        Assert.False(lights.ActiveSelf);
        Assert.Equal(22f, cycle.Hour);

        game.Runtime.Preferences.SetInt("IsDayCycle", 1);
        game.RunFrames(2);
        Assert.True(lights.ActiveSelf);
        Assert.NotEqual(intensity, lighting.SunIntensity);

        game.Runtime.Preferences.SetInt("IsDayCycle", 0);
        game.RunFrames(2);
        Assert.False(lights.ActiveSelf);
        // The comparison is exact, so the saved values themselves must come back, not ones worked
        // out again from the hour.
        Assert.Equal((sun, intensity, fog), (lighting.SunDirection, lighting.SunIntensity, lighting.FogColor));
    }
}
