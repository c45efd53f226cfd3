/*
 * Turns the car's pose, inputs and fuel, the follower's progress along its path and a physics
 * overlap query around the car into one line of text, all sampled at the moment of the call.
 */
using Curbside.Engine.Physics;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Bots;

/// <summary>Describes where a driving bot stands and what touches its car, for the line written when it gives up.</summary>
public static class DriveSituation
{
    /// <summary>Metres around the car in which other bodies are named.</summary>
    private const float NearRadius = 4f;

    public static string Describe(VehicleController car, PathFollower follower, TrafficDriver? driver)
    {
        var position = car.Transform.Position;
        var input = car.Input;
        // A null driver adds nothing, and an obstacle takes precedence: when both flags are set,
        // only the obstacle is reported.
        var held = driver == null ? "" : driver.IsHeldByObstacle ? ", held by an obstacle" : driver.IsWaitingAtSignal ? ", held at a signal" : "";
        var near = new List<Collider>();
        car.SceneObject.Scene.Physics.OverlapSphere(position, NearRadius, near);
        // Filtering is by name, so a collider on a differently named child of the car still
        // appears, while another body sharing the car's name drops out. Several colliders with one
        // name are listed once.
        var names = near.Select(collider => collider.SceneObject.Name).Where(name => name != car.SceneObject.Name).Distinct();
        // Heading is the X and Z of the forward vector, so (0.00, -1.00) means facing along
        // negative Z.
        return $"car at ({position.X:F1}, {position.Y:F1}, {position.Z:F1}) heading ({car.Transform.Forward.X:F2}, {car.Transform.Forward.Z:F2}), "
            + $"{car.ForwardSpeed:F1} m/s, throttle {input.Throttle:F2} brake {input.Brake:F2} steer {input.Steer:F2}{(input.Handbrake ? " handbrake" : "")}, "
            + $"fuel {car.FuelAmount:F1} l{(car.EngineRunning ? "" : ", engine off")}{(car.CanControl ? "" : ", the keys taken from the car")}, "
            + $"{follower.RemainingDistance:F0} m to go, {follower.DistanceFromPath:F1} m off the way, stop in {follower.StopDistance:F1} m{held}; "
            + $"near: {string.Join(", ", names)}";
    }
}
