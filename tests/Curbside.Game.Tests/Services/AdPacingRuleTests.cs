/*
 * Checks the pacing arithmetic by itself, with plain numbers and no running game. The rule adds
 * its period to the time of the last advert to get the next allowed time, which is then compared
 * with the present; separately, a count of taxi rides decides which rides bring an advert.
 */
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

public sealed class AdPacingRuleTests
{
    [Theory]
    [InlineData(110f, 0f, 110f)]
    [InlineData(110f, 30.5f, 140.5f)]
    // A remote period of zero lets the next advert come at once.
    [InlineData(0f, 42f, 42f)]
    public void The_next_advert_waits_the_minimal_period_after_the_last(float period, float shownAt, float next) =>
        Assert.Equal(next, new AdPacingRule(period).NextAllowedAfter(shownAt));

    /// <summary>
    /// The bound is inclusive: at exactly 110 an advert may show, at 109.9 it may not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(109.9f, 110f, false)]
    [InlineData(110f, 110f, true)]
    [InlineData(500f, 110f, true)]
    public void An_advert_may_show_from_the_allowed_time_on(float now, float allowed, bool mayShow) =>
        Assert.Equal(mayShow, AdPacingRule.MayShow(now, allowed));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Every_second_taxi_ride_brings_an_advert(int rides, bool advert) =>
        Assert.Equal(advert, AdPacingRule.RideBringsAdvert(rides));
}
