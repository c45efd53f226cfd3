/*
 * Follows single rides through their states, from boarding to payout or to a stop partway, and
 * checks what each state shows and clears. A ride touches the client, camera, arrow, hint, markers
 * and cutscenes, so the tests look at all of these after it ends. Most rides come from the
 * dispatcher's offer, while one order is built by hand to watch its end event alone. The last test
 * plays a cutscene without any ride.
 */
using System.Numerics;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Jobs.Taxi;

public sealed class TaxiRideTests
{
    private static string Hint(TaxiCity taxi) => taxi.Hud.TaskHintBlock!.Text!.Text;

    [Fact]
    public void A_ride_in_the_city_from_the_offer_to_the_result_pays_the_total_shown()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var offered = taxi.Taxi.OfferedPoint!;
        var waiting = offered.Client!;
        var marker = offered.StartMarker!;
        Assert.True(marker.LocalMarkerView!.ActiveInHierarchy, "the waiting client's marker is lit");
        // Backing off 25 m first makes the next move a real entry into the bay, which is what
        // opens the offer panel.
        taxi.DriveAway(marker.Transform.Position + marker.Transform.Forward * 25f);
        taxi.DriveInto(marker);
        taxi.Press(taxi.Hud.TaxiInitialPanel!.AcceptButton);

        var order = taxi.Taxi.ActiveOrder!;
        Assert.Same(offered, order.StartPoint);
        Assert.Equal(TaxiOrderState.Boarding, order.State);
        // The ride puts a fresh client of the same kind at the point, and that one rides.
        var client = order.Client!;
        Assert.NotSame(waiting, client);
        // The names stand for the kind of client: a different object with the same name shows that
        // the ride kept the look of the one who was waiting.
        Assert.Equal(waiting.Name, client.Name);
        Assert.IsType<MovingToCarState>(client.States.State);
        Assert.True(AudioManager.Instance!.AcceptMissionSound!.Source!.IsPlaying);
        Assert.Equal(GameCameraType.TaxiClient, taxi.City.Cameras.State);
        Assert.False(taxi.Hud.CancelTaxiOrderButton!.SceneObject.ActiveSelf);
        Assert.True(taxi.City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Carrying, 600));
        Assert.Same(client, order.Client);
        Assert.IsType<SitState>(client.States.State);
        Assert.Same(taxi.City.Car.SceneObject, client.SceneObject.Parent);
        Assert.Equal(GameCameraType.Driver, taxi.City.Cameras.State);
        Assert.True(taxi.Hud.CancelTaxiOrderButton.SceneObject.ActiveSelf);
        Assert.Same(order.EndPoint.FinishMarker!.ArrowTarget, taxi.City.Player.Arrow.Target);
        Assert.Equal(LocalizationManager.GetText("taxiHintText") + " " + LocalizationManager.GetText(order.EndPoint.Info!.PointNameKey), Hint(taxi));
        Assert.True(Vector3.Distance(order.StartPoint.Position, order.EndPoint.Position) >= TaxiManager.MinOrderRadius);

        var before = PlayerData.Money;
        taxi.DriveInto(order.EndPoint.FinishMarker!);
        Assert.Equal(TaxiOrderState.Alighting, order.State);
        // The arrow keeps its target while the client gets out and is cleared only when the ride
        // completes.
        Assert.Same(order.EndPoint.FinishMarker!.ArrowTarget, taxi.City.Player.Arrow.Target);
        taxi.RunFrames(2);
        // The client was a child of the car for the drive and must be detached before walking, or
        // it would move along with the car.
        Assert.NotSame(taxi.City.Car.SceneObject, client.SceneObject.Parent);
        Assert.IsType<WalkFromCarState>(client.States.State);
        Assert.True(taxi.City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Completed, 600));

        var result = taxi.Hud.TaxiOrderCompletePanel!;
        Assert.True(result.SceneObject.ActiveSelf);
        // Compares the balance with the printed total, so a panel that showed one sum while the
        // ride paid another would fail.
        Assert.Equal(before + int.Parse(result.TotalText!.Text), PlayerData.Money);
        Assert.True(PlayerData.Money > before);
        Assert.Equal(1, PlayerData.TaxiOrdersCounter);
        Assert.True(AudioManager.Instance.CompleteMissionSound!.Source!.IsPlaying);
        Assert.False(client.IsAlive, "the client goes once the ride is over");
        Assert.Null(taxi.City.Player.Arrow.Target);
        Assert.False(taxi.Hud.TaskHintBlock!.SceneObject.ActiveSelf);
        Assert.Equal(GameCameraType.Driver, taxi.City.Cameras.State);
        Assert.Empty(taxi.City.Game.Runtime.Log.Problems);
    }

    [Fact]
    public void A_ride_stopped_on_the_way_to_the_client_clears_everything_and_ends_once_unpaid()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        // The ride on its own, away from the dispatcher's offers.
        taxi.Taxi.SetActive(false);
        var offered = taxi.Taxi.Points[0];
        // The order is built directly, so the test itself has to keep the rule of a minimum ride
        // length when it picks the end point.
        var order = new TaxiOrder(offered, taxi.Taxi.Points.First(point => Vector3.Distance(point.Position, offered.Position) >= TaxiManager.MinOrderRadius));
        var ends = new List<bool>();
        order.EndEvent += ends.Add;
        var money = PlayerData.Money;

        order.Activate();
        // Held here because stopping clears the reference on the point, and the test still has to
        // see that the client is gone.
        var client = order.Client!;
        Assert.Equal(TaxiOrderState.ToPickup, order.State);
        Assert.Same(offered.StartMarker!.ArrowTarget, taxi.City.Player.Arrow.Target);
        Assert.True(taxi.Hud.CancelTaxiOrderButton!.SceneObject.ActiveSelf);
        Assert.True(taxi.Hud.TaskHintBlock!.SceneObject.ActiveSelf);
        order.AddPenalty(30);
        order.Stop();
        // The second stop must do nothing: the list of ends holds one entry, and its false marks
        // the ride as not completed.
        order.Stop();
        taxi.RunFrames(2);

        Assert.Equal([false], ends);
        Assert.Equal(TaxiOrderState.Stopped, order.State);
        Assert.False(client.IsAlive);
        Assert.All(new[] { order.StartPoint, order.EndPoint }, point =>
        {
            Assert.False(point.StartMarker!.IsActive);
            Assert.False(point.FinishMarker!.IsActive);
            Assert.Null(point.Client);
        });
        Assert.Null(taxi.City.Player.Arrow.Target);
        Assert.DoesNotContain(taxi.Hud.MarkersController!.Markers, marker => marker.IsActive && marker.Target == offered.StartMarker.OverlayMarkerTarget);
        Assert.False(taxi.Hud.CancelTaxiOrderButton.SceneObject.ActiveSelf);
        Assert.False(taxi.Hud.TaskHintBlock.SceneObject.ActiveSelf);
        // The penalty stays recorded on the order but is never taken from the balance.
        Assert.Equal(30, order.Penalty);
        Assert.Equal(money, PlayerData.Money);
        // The end point was never armed: there is no navigation there to turn off, and nothing to report.
        Assert.Empty(taxi.City.Game.Runtime.Log.Problems);
    }

    /// <summary>
    /// Both cutscene states are stopped in the middle, when the camera and the car's controls are
    /// away from the player and have to be handed back.
    /// </summary>
    [Theory]
    [InlineData(TaxiOrderState.Boarding)]
    [InlineData(TaxiOrderState.Alighting)]
    public void A_ride_stopped_during_a_cutscene_gives_the_view_and_car_back_and_arms_nothing_afterwards(TaxiOrderState stopIn)
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        taxi.DriveInto(taxi.Taxi.OfferedPoint!.StartMarker!);
        taxi.Press(taxi.Hud.TaxiInitialPanel!.AcceptButton);
        var order = taxi.Taxi.ActiveOrder!;
        var cutscene = taxi.Taxi.ClientEnterCutscene!;
        if (stopIn == TaxiOrderState.Alighting)
        {
            // Alighting can be reached only by carrying the client to the end point, so the ride
            // is driven on and the other cutscene becomes the one to watch.
            Assert.True(taxi.City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Carrying, 600));
            taxi.DriveInto(order.EndPoint.FinishMarker!);
            cutscene = taxi.Taxi.ClientExitCutscene!;
        }
        Assert.Equal(stopIn, order.State);
        Assert.True(cutscene.IsActive);
        var client = order.Client!;
        var ends = 0;
        order.EndEvent += _ => ends++;

        taxi.Taxi.CancelActiveOrder();

        // No frame runs between the cancel and these checks, so the view and the controls must
        // return within the call itself.
        Assert.False(cutscene.IsActive);
        Assert.Equal(GameCameraType.Driver, taxi.City.Cameras.State);
        Assert.True(taxi.City.Car.PackageCar.CanControl, "the controls come back with the view");
        // Waits past the time at which the cutscene would have ended by itself. A callback left
        // behind would by then have ended the ride twice or armed the finish marker.
        taxi.RunSeconds(TaxiCutscene.DefaultDurationSec + 1f);
        Assert.Equal(1, ends);
        Assert.Equal(TaxiOrderState.Stopped, order.State);
        Assert.False(order.EndPoint.FinishMarker!.IsActive);
        Assert.Null(taxi.City.Player.Arrow.Target);
        Assert.False(client.IsAlive);
        Assert.Equal(GameCameraType.Driver, taxi.City.Cameras.State);
        Assert.False(taxi.Taxi.IsOrderActive);
    }

    [Fact]
    public void A_taxi_cutscene_holds_the_car_still_and_ends_three_seconds_after_it_starts()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var car = taxi.City.Car;
        var cutscene = taxi.Taxi.ClientEnterCutscene!;
        var stops = 0;
        cutscene.StopEvent += () => stops++;
        // At this speed a car left free would roll about 35 m during the wait, far beyond the 0.2
        // m allowed below.
        car.PackageCar.Rigidbody.Velocity = car.Transform.Forward * 12f;

        cutscene.Play(car.Transform);
        taxi.RunFrames(1);
        // Taken one frame after the start, so movement in that first frame is not counted.
        var held = car.Transform.Position;
        Assert.Equal(GameCameraType.TaxiClient, taxi.City.Cameras.State);
        taxi.RunSeconds(TaxiCutscene.DefaultDurationSec - 0.1f);
        Assert.True(cutscene.IsActive);
        // Height is left out, so only movement along the ground counts as the car slipping.
        Assert.True(Vector2.Distance(new Vector2(held.X, held.Z), new Vector2(car.Transform.Position.X, car.Transform.Position.Z)) < 0.2f,
            $"{held} -> {car.Transform.Position}");
        // The two waits bracket the end: still active about 0.1 s before the full duration and
        // over about 0.1 s after it, with one stop event.
        taxi.RunSeconds(0.2f);

        Assert.False(cutscene.IsActive);
        Assert.Equal(1, stops);
        Assert.Equal(GameCameraType.Driver, taxi.City.Cameras.State);
    }
}
