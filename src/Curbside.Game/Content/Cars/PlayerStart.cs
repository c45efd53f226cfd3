using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Starts the scene with the saved car parked at the start point and the player standing on foot
/// beside its driver's door, facing it. Stands in for the story's start-up stage until that takes over.
/// </summary>
public sealed class PlayerStart : Component
{
    public const float StepBack = 1.5f;

    protected override void OnFirstFrame()
    {
        WorldManager.Instance?.SpawnCar();
        if (PlayerController.Instance is not { } player)
            return;
        if (GameManager.Instance?.ActiveCar is not { IsAlive: true } car)
        {
            player.SpawnFpsPlayer(Transform);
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
        Transform.SetPositionAndRotation(standAt, MathUtil.LookRotation(towardsCar, Vector3.UnitY));
        player.SpawnFpsPlayer(Transform);
    }
}
