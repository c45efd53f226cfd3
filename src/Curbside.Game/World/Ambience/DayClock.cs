using System.Numerics;

namespace Curbside.Game.World.Ambience;

/// <summary>
/// The City's hours of light: where the sun stands at an hour of the day, how much daylight
/// there is, and whether the street lamps and windows are lit. Hours run from 0 to 24.
/// </summary>
public static class DayClock
{
    /// <summary>The lamps and windows light up at this hour and go out at <see cref="DawnHour"/>.</summary>
    public const float DuskHour = 19f;

    public const float DawnHour = 7f;

    /// <summary>The sun rises at this hour and sets twelve hours later, at dusk.</summary>
    private const float SunriseHour = 7f;

    /// <summary>The hour the sun stands highest.</summary>
    private const float NoonHour = SunriseHour + 6f;

    /// <summary>Degrees over the horizon the sun climbs at noon.</summary>
    private const float NoonElevation = 58f;

    /// <summary>Degrees the sun stands under the horizon when the last daylight goes.</summary>
    private const float NightElevation = -6f;

    /// <summary>Degrees the sun climbs from the last of the night to full daylight.</summary>
    private const float TwilightDegrees = 16f;

    public static bool LightsOn(float hour)
    {
        var h = Wrap(hour);
        return h >= DuskHour || h < DawnHour;
    }

    /// <summary>How far the sun stands over the horizon, in degrees; under it at night.</summary>
    public static float SunElevation(float hour) => NoonElevation * MathF.Sin((Wrap(hour) - SunriseHour) / 12f * MathF.PI);

    /// <summary>0 at night to 1 in full day: the sun's light, and the sky's, follow it; twilight lies between.</summary>
    public static float Daylight(float hour) => Math.Clamp((SunElevation(hour) - NightElevation) / TwilightDegrees, 0f, 1f);

    /// <summary>The way sunlight travels at the hour: from the east (+X) in the morning, from +Z at noon, from the west at evening.</summary>
    public static Vector3 SunDirection(float hour)
    {
        var elevation = MathF.Max(SunElevation(hour), 4f) * MathF.PI / 180f;
        var azimuth = (Wrap(hour) - NoonHour) / 24f * MathF.Tau;
        var toSun = new Vector3(-MathF.Sin(azimuth) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(azimuth) * MathF.Cos(elevation));
        return -toSun;
    }

    private static float Wrap(float hour) => (hour % 24f + 24f) % 24f;
}
