using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core;
using Raylib_cs;

namespace Curbside.Game.World.Ambience;

/// <summary>
/// Day and night in the City while the player has the day cycle on: the hours run, the sun goes
/// round and the light, fog and sky dim towards night, and at dusk the street lamps and lit
/// windows come on. The light changes in small steps, a few seconds apart, so the sky is remade
/// rarely. Switched off, the scene's own daylight comes back at once.
/// </summary>
public sealed class DayCycle : Component
{
    /// <summary>Game hours a real second: a day lasts 24 minutes.</summary>
    public const float HoursPerSecond = 1f / 60f;

    /// <summary>Game hours between two changes of the light.</summary>
    private const float StepHours = 0.05f;

    private const float NightAmbient = 0.3f;

    private static readonly Vector3 NightFog = new(0.07f, 0.09f, 0.16f);
    private static readonly Vector3 NightZenith = new(0.02f, 0.03f, 0.08f);
    private static readonly Vector3 DuskGlow = new(0.95f, 0.55f, 0.35f);

    private DayLook? _day;
    private int _step = -1;

    /// <summary>The scene's light, which the cycle changes.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>The lamps' light and the lit windows, shown from dusk to dawn.</summary>
    public SceneObject? NightLights { get; set; }

    /// <summary>The hour of the day now, 0 to 24; a game starts in the late afternoon, so the first dusk comes soon.</summary>
    public float Hour { get; set; } = 17f;

    protected override void OnFirstFrame()
    {
        if (Lighting is { } lighting)
            _day = new DayLook(lighting.SunDirection, lighting.SunIntensity, lighting.AmbientIntensity, lighting.FogColor, lighting.Sky);
    }

    protected override void OnFrame()
    {
        if (Lighting is not { } lighting || _day is not { } day)
            return;
        if (!PlayerData.IsDayCycle)
        {
            if (_step >= 0)
                Restore(lighting, day);
            return;
        }
        Hour = (Hour + Clock.DeltaTime * HoursPerSecond) % 24f;
        var step = (int)(Hour / StepHours);
        if (step == _step)
            return;
        _step = step;
        Apply(lighting, day, Hour);
    }

    private void Apply(Lighting lighting, DayLook day, float hour)
    {
        var daylight = DayClock.Daylight(hour);
        // Low sun reddens the horizon a little at either end of the day.
        var low = daylight * (1f - daylight) * 4f;
        lighting.SunDirection = DayClock.SunDirection(hour);
        lighting.SunIntensity = day.SunIntensity * daylight;
        lighting.AmbientIntensity = NightAmbient + (day.AmbientIntensity - NightAmbient) * daylight;
        var fog = Vector3.Lerp(Vector3.Lerp(NightFog, ToVector(day.Fog), daylight), DuskGlow, low * 0.25f);
        lighting.FogColor = ToColor(fog);
        if (day.Sky is { } sky)
        {
            lighting.Sky = new SkyLook
            {
                ZenithColor = ToColor(Vector3.Lerp(NightZenith, ToVector(sky.ZenithColor), daylight)),
                SunDiscColor = sky.SunDiscColor,
                // The sun stays a little over the horizon at night to light the street: its disc would read as a moon.
                SunShown = daylight,
                CloudColor = ToColor(Vector3.Lerp(NightFog * 1.6f, ToVector(sky.CloudColor), daylight)),
                Clouds = sky.Clouds,
                Seed = sky.Seed,
            };
        }
        NightLights?.SetActive(DayClock.LightsOn(hour));
    }

    private void Restore(Lighting lighting, DayLook day)
    {
        lighting.SunDirection = day.SunDirection;
        lighting.SunIntensity = day.SunIntensity;
        lighting.AmbientIntensity = day.AmbientIntensity;
        lighting.FogColor = day.Fog;
        lighting.Sky = day.Sky;
        NightLights?.SetActive(false);
        _step = -1;
    }

    private static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    private static Color ToColor(Vector3 colour)
    {
        var c = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255f;
        return new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)255);
    }

    /// <summary>The scene's own daylight, as it was built.</summary>
    private sealed record DayLook(Vector3 SunDirection, float SunIntensity, float AmbientIntensity, Color Fog, SkyLook? Sky);
}
