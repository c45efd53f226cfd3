using System.Numerics;
using Curbside.Game.World.Roads;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot at the wheel: plans a way along the roads to a point, drives it through the keys and
/// stops there on the handbrake, keeping the traffic's rules on the way (gaps, signals, turns
/// across junctions) when the scene has traffic. A goal that moves (another client comes on
/// offer) or a car pushed well off its way gets a new way from where the car is.
/// </summary>
public static class RoadDrive
{
    private const float OffRouteDistance = 12f;
    private const float GoalMoved = 2f;

    /// <summary>Seconds between new ways for a car off its way, so the follower has time to back it out of where it is stuck.</summary>
    private const float ReplanPause = 5f;

    /// <summary>Seconds standing held by the traffic after which the bot, as an impatient player would, edges past for a while.</summary>
    private const float HeldPatience = 20f;

    /// <summary>Seconds the bot then drives its way with the traffic's rules set aside.</summary>
    private const float PushPastSeconds = 8f;

    /// <summary>Speed (m/s) below which a held car counts as standing.</summary>
    private const float StandingSpeed = 0.5f;

    /// <summary>Metres left to where the traffic wants the car to stand, below which it counts as held there.</summary>
    private const float HeldGap = 1.5f;

    /// <param name="reached">Ends the drive early, as when the car is stopped on arrival in a marker.</param>
    public static IEnumerable<object?> To(BotPlayer bot, VehicleController car, Func<Vector3> goal, string doing, Func<bool>? reached = null)
    {
        bot.Begin(doing);
        var graph = RoadGraph.Of(car.SceneObject.Scene);
        var settings = SteeringSettings.For(car);
        var planned = goal();
        var follower = new PathFollower(Route(graph, car, planned, doing).Waypoints, settings);
        var driver = car.SceneObject.Scene.Find<TrafficSystem>() is { IsInitialized: true } traffic ? new TrafficDriver(traffic, car) : null;
        driver?.Follow(follower);
        var plannedAt = bot.Seconds;
        var (heldSince, pushUntil) = (float.NaN, float.NegativeInfinity);
        bot.Situation = () => DriveSituation.Describe(car, follower, driver);
        while (true)
        {
            if (driver != null)
            {
                var stop = driver.StopDistance(bot.Runtime.Clock.Time);
                var held = stop < HeldGap && MathF.Abs(car.ForwardSpeed) < StandingSpeed;
                heldSince = held ? float.IsNaN(heldSince) ? bot.Seconds : heldSince : float.NaN;
                if (held && bot.Seconds - heldSince > HeldPatience)
                    (pushUntil, heldSince) = (bot.Seconds + PushPastSeconds, float.NaN);
                follower.StopDistance = bot.Seconds < pushUntil ? float.PositiveInfinity : stop;
            }
            var input = follower.Update(car.Transform.Position, car.Transform.Forward, car.ForwardSpeed, bot.Runtime.Clock.UnscaledDeltaTime);
            bot.Hands.Driving.Apply(input);
            bot.Progress.Observe(follower.RemainingDistance, bot.Seconds);
            if (follower.Arrived || reached?.Invoke() == true)
            {
                driver?.Release();
                yield break;
            }
            var now = goal();
            var moved = Vector3.Distance(now, planned) > GoalMoved;
            if (moved)
                bot.Progress.NewGoal();
            if (moved || follower.DistanceFromPath > OffRouteDistance && bot.Seconds - plannedAt > ReplanPause)
            {
                (planned, plannedAt) = (now, bot.Seconds);
                follower = new PathFollower(Route(graph, car, planned, doing).Waypoints, settings);
                driver?.Follow(follower);
            }
            yield return null;
        }
    }

    /// <summary>Stops the car where it is: the foot brake with the wheel kept as it was (a handbrake in a bend slides), then the handbrake.</summary>
    public static void Brake(BotPlayer bot, VehicleController car)
    {
        var moving = MathF.Abs(car.ForwardSpeed) > PathFollower.HandbrakeSpeed;
        bot.Hands.Driving.Apply(new VehicleInput(0f, moving ? 1f : 0f, moving ? car.Input.Steer : 0f, Handbrake: !moving));
    }

    /// <summary>Holds the car still on the handbrake, pedals and wheel let go.</summary>
    public static void Hold(BotPlayer bot) => bot.Hands.Driving.Apply(new VehicleInput(0f, 0f, 0f, Handbrake: true));

    private static RoadRoute Route(RoadGraph graph, VehicleController car, Vector3 goal, string doing) =>
        graph.FindRoute(car.Transform.Position, goal, car.Transform.Forward)
        ?? throw new BotFailedException($"{doing}: no road leads from {Format(car.Transform.Position)} to {Format(goal)}");

    private static string Format(Vector3 point) => $"({point.X:F0}, {point.Z:F0})";
}
