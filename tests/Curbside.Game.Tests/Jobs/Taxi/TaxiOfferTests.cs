/*
 * Checks that an offer resists small gains, so that it does not flip between clients while the
 * player drives to one.
 */
using System.Numerics;

namespace Curbside.Game.Tests.Jobs.Taxi;

public sealed class TaxiOfferTests
{
    [Theory]
    // Another client a little nearer: the offer the player drives to stays.
    [InlineData(-80f, false)]
    // One much nearer: the offer moves to it.
    [InlineData(-20f, true)]
    public void The_offer_moves_to_a_nearer_client_only_when_it_is_much_nearer(float otherAt, bool moves)
    {
        // The offered point stays 100 m away: a rival at 80 m gains only 20 m and loses, while one
        // at 20 m gains 80 m and takes over.
        using var taxi = TaxiCity.Start();
        var player = taxi.City.Player.PlayerTransform.Position with { Y = 0f };
        var points = taxi.Taxi.Points;
        var (offered, other) = (points[0], points[1]);
        for (var i = 2; i < points.Count; i++)
            points[i].Transform.Position = player + new Vector3(0f, 0f, 500f + i * 10f);
        offered.Transform.Position = player + new Vector3(100f, 0f, 0f);
        other.Transform.Position = player + new Vector3(-300f, 0f, 0f);
        taxi.RunFrames(3);
        Assert.Same(offered, taxi.Taxi.OfferedPoint);

        other.Transform.Position = player + new Vector3(otherAt, 0f, 0f);
        taxi.RunFrames(3);

        Assert.Same(moves ? other : offered, taxi.Taxi.OfferedPoint);
    }
}
