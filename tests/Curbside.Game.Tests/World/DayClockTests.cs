using System.Numerics;
using Curbside.Game.World.Ambience;

namespace Curbside.Game.Tests.World;

public sealed class DayClockTests
{
    /// <summary>The lamps and windows come on at dusk and go out at dawn, round midnight and back.</summary>
    [Theory]
    [InlineData(13f, false)]
    [InlineData(18.9f, false)]
    [InlineData(19f, true)]
    [InlineData(23.9f, true)]
    [InlineData(0f, true)]
    [InlineData(6.9f, true)]
    [InlineData(7f, false)]
    [InlineData(43f, true)]
    [InlineData(-1f, true)]
    public void The_lights_come_on_at_dusk_and_go_out_at_dawn(float hour, bool on) =>
        Assert.Equal(on, DayClock.LightsOn(hour));

    [Theory]
    [InlineData(13f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(19.5f, 0f)]
    public void Full_day_at_noon_and_none_at_night(float hour, float daylight) =>
        Assert.Equal(daylight, DayClock.Daylight(hour), 3);

    [Fact]
    public void Daylight_fades_through_the_evening_and_the_sun_goes_round_from_east_to_west()
    {
        Assert.True(DayClock.Daylight(17f) > DayClock.Daylight(18.5f));
        Assert.True(DayClock.Daylight(18.5f) > 0f);
        Assert.InRange(DayClock.Daylight(18.5f), 0.01f, 0.99f);
        // The sun stands east (+X) in the morning, so its light travels west, and the other way at evening; always downward.
        var morning = DayClock.SunDirection(8f);
        var evening = DayClock.SunDirection(18f);
        Assert.True(morning.X < 0f && evening.X > 0f);
        Assert.All((Vector3[])[morning, DayClock.SunDirection(13f), evening], direction => Assert.True(direction.Y < 0f));
    }
}
