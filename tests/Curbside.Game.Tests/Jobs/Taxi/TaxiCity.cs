using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Services;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Jobs.Taxi;

/// <summary>The real City for the taxi job: the player beside the start car, with ways to seat them, drive into markers and press the panels.</summary>
internal sealed class TaxiCity : IDisposable
{
    private TaxiCity(PlayerCity city) => City = city;

    public PlayerCity City { get; }

    public TaxiManager Taxi => TaxiManager.Instance!;

    public MainPanel Hud => UiManager.Instance!.MainPanel!;

    /// <summary>Adverts are switched off, so no interstitial covers the panels between rides and a rewarded one counts as watched.</summary>
    public static TaxiCity Start()
    {
        var city = PlayerCity.Start();
        AdsManager.Instance!.SkipAds = true;
        return new TaxiCity(city);
    }

    public void RunSeconds(float seconds) => City.RunSeconds(seconds);

    public void RunFrames(int frames = 1) => City.Game.RunFrames(frames);

    public void SeatPlayer()
    {
        City.Player.EnterCarForced(City.Car, ownCar: true);
        RunFrames(2);
    }

    /// <summary>Puts the car in the marker's bay, standing, and lets the physics notice.</summary>
    public void DriveInto(TargetMarker marker)
    {
        City.Car.SetPositionAndRotation(marker.Transform.Position + Vector3.UnitY * 0.3f, marker.Transform.Rotation);
        City.Car.StopCar();
        RunFrames(4);
    }

    /// <summary>Moves the car far out of every marker it stood in.</summary>
    public void DriveAway(Vector3 to)
    {
        City.Car.SetPositionAndRotation(to + Vector3.UnitY * 0.3f, City.Car.Transform.Rotation);
        City.Car.StopCar();
        RunFrames(4);
    }

    public void Press(UiButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " is not shown");
        City.Game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        RunFrames(2);
    }

    /// <summary>Seated, with short cutscenes: drives into the offered client's ring, accepts, and waits until the client is on board.</summary>
    public TaxiOrder StartCarrying()
    {
        SeatPlayer();
        ShortenCutscenes(0.5f);
        DriveInto(Taxi.OfferedPoint!.StartMarker!);
        Press(Hud.TaxiInitialPanel!.AcceptButton);
        var order = Taxi.ActiveOrder!;
        Assert.True(City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Carrying, 600), $"boarding ended in {order.State}");
        return order;
    }

    public void ShortenCutscenes(float seconds)
    {
        Taxi.ClientEnterCutscene!.DurationSec = seconds;
        Taxi.ClientExitCutscene!.DurationSec = seconds;
    }

    /// <summary>
    /// Moves the points, in turn, onto two spots exactly 300 m apart on one straight road, so
    /// every ride between them is 300 m long and every ride starts where the last one ended.
    /// Returns the two spots.
    /// </summary>
    public (Vector3 First, Vector3 Second) PutPointsOnTwoSpots()
    {
        var plan = City.Scene.GetService<CityPlan>()!;
        foreach (var point in Taxi.Points)
        {
            var along = point.Transform.Forward with { Y = 0f };
            var first = point.Position;
            var second = first + Vector3.Normalize(along) * TaxiManager.MinOrderRadius;
            if (MathF.Abs(along.X) < 0.99f && MathF.Abs(along.Z) < 0.99f)
                continue;
            second = new Vector3(MathF.Round(second.X * 4f) / 4f, 0f, MathF.Round(second.Z * 4f) / 4f);
            if (plan.SurfaceAt(new Vector2(second.X, second.Z)) != Surface.Road || Vector3.Distance(first, second) != TaxiManager.MinOrderRadius)
                continue;
            for (var i = 0; i < Taxi.Points.Count; i++)
                Taxi.Points[i].Transform.Position = i % 2 == 0 ? first : second;
            return (first, second);
        }
        throw new InvalidOperationException("No taxi point lies on a straight road 300 m long.");
    }

    /// <summary>Rides the ride on from wherever it is to its result: drives to the client if needed, waits for boarding, drives to the end and waits.</summary>
    public void FinishRide(TaxiOrder order)
    {
        if (order.State == TaxiOrderState.ToPickup)
        {
            var start = order.StartPoint.StartMarker!;
            DriveAway(start.Transform.Position + start.Transform.Forward * 40f);
            DriveInto(start);
        }
        Assert.True(City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Carrying, 600), $"boarding ended in {order.State}");
        DriveInto(order.EndPoint.FinishMarker!);
        Assert.Equal(TaxiOrderState.Alighting, order.State);
        Assert.True(City.Game.Host.RunUntil(() => order.State == TaxiOrderState.Completed, 600), $"alighting ended in {order.State}");
    }

    public void Dispose() => City.Dispose();
}
