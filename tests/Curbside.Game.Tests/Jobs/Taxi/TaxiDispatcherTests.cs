/*
 * Drives the taxi job in the real city through the panels a player would press, then checks money,
 * combo, offers and order state. Ride tests open with StartOnTwoSpots, which makes each trip 300
 * m, so the base fare is 60 and only the tips vary by luck. AcceptOffer then turns the current
 * offer into an order, and TaxiCity.FinishRide carries that order to its payout. The other tests
 * place the points themselves to check which one is offered and when the offer goes away. Money,
 * counters and managers are read from static state, so a test compares balances before and after a
 * ride.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Localisation;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Jobs.Taxi;

public sealed class TaxiDispatcherTests
{
    private static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Seated, with every ride 300 m long and short boarding shots; the car waits 20 m short of the first spot's client.</summary>
    private static TaxiCity StartOnTwoSpots()
    {
        // The player is seated before the points move, and the closing DriveAway runs four frames.
        // The dispatcher uses those frames to settle on an offer, which AcceptOffer then reads
        // without running a frame of its own.
        var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        taxi.ShortenCutscenes(0.5f);
        var (first, _) = taxi.PutPointsOnTwoSpots();
        // Points with an even index lie on the first spot, so the marker of point 0 gives the
        // direction in which to back the car off from it.
        var marker = taxi.Taxi.Points[0].StartMarker!;
        taxi.DriveAway(first + marker.Transform.Forward * 20f);
        return taxi;
    }

    /// <summary>
    /// Needs a seated player and a standing offer, because a car without its player in it opens no
    /// panel. The order is read after Press has run two frames, by which time the panel must have
    /// closed itself.
    /// </summary>
    private static TaxiOrder AcceptOffer(TaxiCity taxi)
    {
        var offered = taxi.Taxi.OfferedPoint;
        Assert.NotNull(offered);
        taxi.DriveInto(offered.StartMarker!);
        taxi.Press(taxi.Hud.TaxiInitialPanel!.AcceptButton);
        Assert.False(taxi.Hud.TaxiInitialPanel.SceneObject.ActiveSelf);
        return taxi.Taxi.ActiveOrder!;
    }

    [Fact]
    public void Five_rides_in_a_row_pay_x1_to_x5_the_fifth_offers_the_double_reward_and_the_sixth_pays_x1_again()
    {
        using var taxi = StartOnTwoSpots();
        var order = AcceptOffer(taxi);
        for (var ride = 1; ride <= 6; ride++)
        {
            // The combo climbs by one a ride up to x5 and then starts over, so ride 6 expects 1
            // and not 6.
            var multiplier = ride == 6 ? 1 : ride;
            // The points were set 300 m apart in world space; reading them back through their parent may differ in the
            // last bits, and the fare rounds the distance up, so it is worked out from the distance the order has.
            Assert.Equal(300f, order.Distance, 0.001f);
            var fare = (int)MathF.Ceiling(order.Distance / 5f);
            var before = PlayerData.Money;
            taxi.FinishRide(order);
            var paid = PlayerData.Money - before;
            // No hit is made here, so whatever was paid beyond the multiplied fare is tips: 192
            // paid on ride 3 leaves 192 - 60 * 3 = 12. Tips are a fifth of the plain fare times a
            // luck of 0.5 to 2, so they stay within 6 to 24 however high the combo is.
            var tips = paid - fare * multiplier;
            Assert.InRange(tips, 6, 24);
            if (ride == 5)
            {
                // The fifth ride shows the reward panel in place of the result panel. The payout
                // is already in the balance by then, so the double button adds the same sum once
                // more and the gain becomes 2 * paid.
                var reward = taxi.Hud.TaxiComboRewardPanel!;
                Assert.True(reward.SceneObject.ActiveSelf);
                Assert.False(taxi.Hud.TaxiOrderCompletePanel!.SceneObject.ActiveSelf);
                Assert.Equal(paid, Parse(reward.RewardNormalText!.Text));
                Assert.Equal(2 * paid, Parse(reward.RewardDoubleText!.Text));
                taxi.Press(reward.DoubleRewardButton);
                Assert.Equal(2 * paid, PlayerData.Money - before);
                Assert.False(reward.SceneObject.ActiveSelf);
            }
            else
            {
                var result = taxi.Hud.TaxiOrderCompletePanel!;
                Assert.Equal($"60 <color=white>x{multiplier}</color> = {60 * multiplier}", result.RewardText!.Text);
                Assert.Equal(tips, Parse(result.TipsText!.Text));
                Assert.Equal(paid, Parse(result.TotalText!.Text));
                if (ride < 6)
                    taxi.Press(result.ProceedButton);
            }
            if (ride < 6)
            {
                // Closing either panel starts the next ride, so the finished order has to be
                // swapped for the new one. The state check proves that this is not the completed
                // order still in place.
                order = taxi.Taxi.ActiveOrder!;
                Assert.NotEqual(TaxiOrderState.Completed, order.State);
            }
        }
        Assert.Equal(6, PlayerData.TaxiOrdersCounter);
    }

    /// <summary>
    /// The test compares only the first two names; "leaving the car" is what its last branch does,
    /// so a further name would need a branch of its own.
    /// </summary>
    public static TheoryData<string> Endings => new() { "quit", "cancel button", "leaving the car" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Quitting_or_cancelling_resets_the_combo_and_a_cancelled_ride_pays_nothing(string ending)
    {
        using var taxi = StartOnTwoSpots();
        taxi.FinishRide(AcceptOffer(taxi));
        var result = taxi.Hud.TaxiOrderCompletePanel!;
        Assert.Equal(1, taxi.Taxi.ComboIndex);
        // Taken after the first ride was paid, so any later change could come only from the ride
        // that is cancelled.
        var money = PlayerData.Money;

        if (ending == "quit")
        {
            taxi.Press(result.QuitButton);
            Assert.Null(taxi.Taxi.ActiveOrder);
            taxi.RunFrames(2);
            Assert.NotNull(taxi.Taxi.OfferedPoint);
        }
        else
        {
            // The next ride starts where the last one ended. With the car 40 m off, it opens in
            // ToPickup, so it can be cancelled before the client boards.
            var end = taxi.City.Car.Transform;
            taxi.DriveAway(end.Position + end.Forward * 40f);
            taxi.Press(result.ProceedButton);
            var next = taxi.Taxi.ActiveOrder!;
            Assert.Equal(TaxiOrderState.ToPickup, next.State);
            // A hit of 0.5 costs floor(0.5 * 50) = 25. The sum stays on the stopped order, yet the
            // balance checked below must not move.
            taxi.Taxi.OnCarDamage(next, 0.5f);
            Assert.Equal(25, next.Penalty);
            if (ending == "cancel button")
                taxi.Press(taxi.Hud.CancelTaxiOrderButton);
            else
                taxi.City.Player.ExitCar(instant: true);
            taxi.RunFrames(2);
            Assert.Equal(TaxiOrderState.Stopped, next.State);
            Assert.Equal(25, next.Penalty);
        }

        Assert.Equal(0, taxi.Taxi.ComboIndex);
        Assert.Equal(money, PlayerData.Money);
        Assert.False(taxi.Taxi.IsOrderActive);
    }

    /// <summary>
    /// Each hit is rounded down by itself before the sum: 0.5 gives 25, 0.039 gives 1 (from 1.95)
    /// and 0.999 gives 49 (from 49.95), 75 in all. Rounding the total instead would give 76.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0)]
    [InlineData(new[] { 1f, 1f }, 100)]
    [InlineData(new[] { 0.5f, 0.039f, 0.999f }, 25 + 1 + 49)]
    public void Damage_is_charged_at_up_to_50_a_hit_and_can_make_the_ride_cost_money(float[] hits, int penalty)
    {
        using var taxi = StartOnTwoSpots();
        // The car's own handler makes way for one the test strikes by hand.
        taxi.City.Car.GetComponent<CarDamageHandler>()!.Destroy();
        // The old handler gets a frame to go before the fake is added, and the fake is in place
        // before the ride starts, so that the ride subscribes to the one the test can strike.
        taxi.RunFrames(1);
        var damage = taxi.City.Car.SceneObject.AddComponent<FakeCarDamage>();
        var order = AcceptOffer(taxi);
        foreach (var hit in hits)
            damage.Hit(hit);
        if (hits.Length > 0)
        {
            var notice = taxi.Hud.PenaltyNotification!;
            Assert.True(notice.SceneObject.ActiveSelf);
            // The notice shows the latest hit alone, not the running sum: after the three hits it
            // reads -49, while the order holds 75.
            Assert.Equal($"{LocalizationManager.GetText("penaltyNotification")} -{(int)MathF.Floor(hits[^1] * 50f)}", notice.Text!.Text);
            Assert.True(taxi.Taxi.ScreamSoundPlayer!.Source!.IsPlaying, "the client screams");
        }
        // Read after the hits, so the whole penalty has to come off in the payout and not at the
        // moment of impact.
        var before = PlayerData.Money;
        taxi.FinishRide(order);

        var result = taxi.Hud.TaxiOrderCompletePanel!;
        var tips = Parse(result.TipsText!.Text);
        Assert.Equal(60 + tips - penalty, PlayerData.Money - before);
        Assert.Equal(penalty > 0 ? "-" + penalty : "0", result.PenaltyText!.Text);
        // Even the best tips cannot cover this penalty: 60 + 24 - 100 = -16.
        if (penalty == 100)
            Assert.True(PlayerData.Money < before, "a ride with penalty 100 costs money");
        Assert.False(damage.IsHeard, "the ride stops listening to the car once it is over");
        // The event has no listener left, so the late hit goes straight to the dispatcher, which
        // must leave a finished order's penalty alone.
        taxi.Taxi.OnCarDamage(order, 1f);
        Assert.Equal(penalty, order.Penalty);
    }

    /// <summary>
    /// The starting balance is 47 below int.MaxValue, and the smallest payout is 60 + 6 = 66. Every
    /// outcome therefore passes the limit, and plain addition would wrap to a negative balance.
    /// </summary>
    [Fact]
    public void A_ride_paid_to_a_player_near_the_top_of_the_money_range_stops_at_the_top()
    {
        using var taxi = StartOnTwoSpots();
        var order = AcceptOffer(taxi);
        PlayerData.Money = 2147483600;

        taxi.FinishRide(order);

        Assert.Equal(int.MaxValue, PlayerData.Money);
    }

    /// <summary>
    /// Both rows expect point 3, so the winner follows from the order in the list and not from
    /// which point was placed first.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(7, 3)]
    public void Of_two_points_as_near_as_each_other_the_earlier_is_offered(int placed, int joined)
    {
        using var taxi = TaxiCity.Start();
        var points = taxi.Taxi.Points;
        var player = taxi.City.Player.PlayerTransform.Position with { Y = 0f };
        for (var i = 0; i < points.Count; i++)
            points[i].Transform.Position = player + new Vector3(0f, 0f, 400f + i);
        // Two points on one spot under one parent are exactly as near as each other, wherever the player stands.
        points[joined].SceneObject.SetParent(points[placed].SceneObject.Parent);
        points[placed].Transform.Position = player + new Vector3(15f, 0f, 0f);
        // Copying the local position under a shared parent keeps the two bit for bit equal.
        // Setting both in world space could round them apart and decide the tie by accident.
        points[joined].Transform.LocalPosition = points[placed].Transform.LocalPosition;
        taxi.RunFrames(2);

        Assert.Same(points[3], taxi.Taxi.OfferedPoint);
        Assert.True(points[3].StartMarker!.IsActive);
        Assert.False(points[7].StartMarker!.IsActive);
    }

    [Fact]
    public void Switching_the_job_off_while_offering_takes_the_client_and_markers_away_at_once()
    {
        using var taxi = TaxiCity.Start();
        var offered = taxi.Taxi.OfferedPoint!;
        // Kept in a local because the point drops its reference at once, while the client object
        // itself is only checked for removal after three frames.
        var client = offered.Client!;
        Assert.True(offered.StartMarker!.LocalMarkerView!.ActiveSelf);

        taxi.Taxi.SetActive(false);

        Assert.Null(taxi.Taxi.OfferedPoint);
        Assert.Null(offered.Client);
        Assert.False(offered.StartMarker.IsActive);
        Assert.False(offered.StartMarker.LocalMarkerView.ActiveSelf);
        Assert.False(offered.StartMarker.EnterTrigger!.SceneObject.ActiveSelf);
        taxi.RunFrames(3);
        Assert.False(client.IsAlive);
        Assert.Null(taxi.Taxi.OfferedPoint);
        Assert.All(taxi.Taxi.Points, point => Assert.Null(point.Client));
    }

    [Fact]
    public void The_car_driven_in_without_the_player_brings_no_offer_and_the_player_driving_in_does()
    {
        using var taxi = TaxiCity.Start();
        var offered = taxi.Taxi.OfferedPoint!;
        var panel = taxi.Hud.TaxiInitialPanel!;
        taxi.DriveInto(offered.StartMarker!);
        Assert.False(panel.SceneObject.ActiveSelf);

        taxi.SeatPlayer();
        var marker = offered.StartMarker!.Transform;
        // The car already stood in the bay when the player got in, so it is driven out and back to
        // make a proper entry. The 20 m trip must not cost the point its offer.
        taxi.DriveAway(marker.Position + marker.Forward * 20f);
        Assert.Same(offered, taxi.Taxi.OfferedPoint);
        taxi.DriveInto(offered.StartMarker);
        Assert.True(panel.SceneObject.ActiveSelf);
        taxi.DriveAway(marker.Position + marker.Forward * 20f);
        Assert.False(panel.SceneObject.ActiveSelf, "leaving the bay takes the offer away");

        taxi.DriveInto(offered.StartMarker);
        Assert.True(panel.SceneObject.ActiveSelf);
        taxi.City.Player.ExitCar(instant: true);
        taxi.RunFrames(2);
        Assert.False(panel.SceneObject.ActiveSelf, "getting out takes the offer away");
    }

    [Fact]
    public void A_point_with_nothing_300_m_away_offers_nothing_and_says_so_once()
    {
        using var taxi = TaxiCity.Start();
        var player = taxi.City.Player.PlayerTransform.Position with { Y = 0f };
        // Points 10 m apart span less than 300 m only while there are at most 30 of them: the last
        // is then 290 m from the first.
        for (var i = 0; i < taxi.Taxi.Points.Count; i++)
            taxi.Taxi.Points[i].Transform.Position = player + new Vector3(i * 10f, 0f, 0f);
        // Several frames pass so that a message repeated on each failed search would break the
        // single-line check below.
        taxi.RunFrames(10);

        Assert.Null(taxi.Taxi.OfferedPoint);
        Assert.All(taxi.Taxi.Points, point => Assert.False(point.StartMarker!.IsActive));
        Assert.Single(taxi.City.Game.Runtime.Log.Problems, line => line.Contains("300 m or more away"));
        // The call still returns the nearest point's position when no ride can start from it, so a
        // returned position is no proof of an active order.
        Assert.Equal(taxi.Taxi.Points[0].Position, taxi.Taxi.ActivateNearestOrder());
        Assert.Null(taxi.Taxi.ActiveOrder);
    }

    [Fact]
    public void The_taxi_mission_seats_the_walking_player_and_starts_boarding_at_the_nearest_point()
    {
        using var taxi = TaxiCity.Start();
        var car = taxi.City.Car.Transform.Position;
        // Worked out before the mission starts, because the mission moves the car to the point it
        // picks.
        var nearest = taxi.Taxi.Points.MinBy(point => Vector3.Distance(point.Position, car))!;

        taxi.City.Player.ActivateTaxiMission();
        taxi.RunFrames(2);

        Assert.True(taxi.City.Player.IsPlayerInCar);
        var order = taxi.Taxi.ActiveOrder!;
        Assert.Same(nearest, order.StartPoint);
        Assert.Equal(TaxiOrderState.Boarding, order.State);
        Assert.True(Vector2.Distance(new Vector2(nearest.Position.X, nearest.Position.Z),
            new Vector2(taxi.City.Car.Transform.Position.X, taxi.City.Car.Transform.Position.Z)) < 1f);
        Assert.True(Vector3.Distance(nearest.Position, order.EndPoint.Position) >= TaxiManager.MinOrderRadius);

        // A second call during a ride must keep the same order in the same state and only log a
        // problem.
        taxi.City.Player.ActivateTaxiMission();
        Assert.Same(order, taxi.Taxi.ActiveOrder);
        Assert.Equal(TaxiOrderState.Boarding, order.State);
        Assert.Single(taxi.City.Game.Runtime.Log.Problems, line => line.Contains("ride is on already"));
    }
}
