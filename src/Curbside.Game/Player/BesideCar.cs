using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Player;

/// <summary>Stands the walking player a step out from the driver's door of the car just spawned, facing it.</summary>
public static class BesideCar
{
    public const float StepBack = 1.5f;

    /// <param name="spot">A spare transform to put the player's spawn point on.</param>
    public static void Place(PlayerController player, Transform spot)
    {
        if (GameManager.Instance?.ActiveCar is not { IsAlive: true } car)
        {
            player.SpawnFpsPlayer(spot);
            return;
        }
        // The car's own physics tick runs before the body follows a moved transform, so the body is
        // put at the start point now; else the first step pushes it from where it was made.
        var (position, rotation) = (car.Transform.Position, car.Transform.Rotation);
        car.Rigidbody.Rotation = rotation;
        car.Rigidbody.Position = position;
        var exitPoint = car.GetComponent<MyCarController>()?.InteractionHandler?.ExitPlayerPoint?.Transform.Position ?? position;
        // A step out from where the driver gets out, far enough to read the door's button.
        var towardsCar = (position - exitPoint) with { Y = 0f };
        var standAt = towardsCar.LengthSquared() > 1e-4f
            ? exitPoint - Vector3.Normalize(towardsCar) * StepBack
            : position - car.Transform.Right * 3f;
        towardsCar = (position - standAt) with { Y = 0f };
        spot.SetPositionAndRotation(standAt, MathUtil.LookRotation(towardsCar, Vector3.UnitY));
        player.SpawnFpsPlayer(spot);
    }
}
