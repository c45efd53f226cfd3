using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public sealed class GearboxTests
{
    /// <summary>Shifts up from first to the gear, each change given its pause.</summary>
    private static VehicleGearbox InGear(int gear)
    {
        var gearbox = new VehicleGearbox();
        while (gearbox.Gear < gear)
            gearbox.Update(1f, 1f, 1f);
        gearbox.Update(0.5f, 0.5f, 1f);
        Assert.Equal(gear, gearbox.Gear);
        return gearbox;
    }

    [Theory]
    // Flat out it holds a gear to near the limit, and pulls from low revs before it shifts down.
    [InlineData("flat out below the limit", 1, 0.85f, 1f, 1)]
    [InlineData("flat out at the limit", 1, 0.92f, 1f, 2)]
    [InlineData("flat out in second from town speed", 2, 0.36f, 1f, 2)]
    [InlineData("flat out, labouring", 2, 0.25f, 1f, 1)]
    // Foot off, a rolling car shifts up out of a howling gear and holds a gear down to near idle.
    [InlineData("foot off in first at town speed", 1, 0.6f, 0f, 2)]
    [InlineData("foot off in first, slow", 1, 0.45f, 0f, 1)]
    [InlineData("foot off, rolling in third", 3, 0.2f, 0f, 3)]
    [InlineData("foot off, nearly stopped in third", 3, 0.1f, 0f, 2)]
    [InlineData("half throttle between the two", 2, 0.68f, 0.5f, 2)]
    [InlineData("half throttle above its shift point", 2, 0.72f, 0.5f, 3)]
    [InlineData("flat out in top gear", 5, 0.95f, 1f, 5)]
    public void The_shift_points_follow_the_throttle(string name, int gear, float rpmFraction, float throttle, int expected)
    {
        var gearbox = InGear(gear);

        gearbox.Update(rpmFraction, throttle, 0.02f);

        Assert.True(expected == gearbox.Gear, $"{name}: gear {gearbox.Gear}, expected {expected}");
    }

    [Fact]
    public void A_gear_change_pauses_the_box_and_reverse_stays_put()
    {
        var gearbox = InGear(1);
        gearbox.Update(0.95f, 1f, 0.02f);
        Assert.True(gearbox.IsShifting);
        gearbox.Update(0.95f, 1f, 0.1f);
        Assert.Equal(2, gearbox.Gear);

        gearbox.SelectReverse();
        gearbox.Update(0.95f, 1f, 1f);
        gearbox.Update(0f, 0f, 1f);
        Assert.True(gearbox.IsReverse);
    }
}
