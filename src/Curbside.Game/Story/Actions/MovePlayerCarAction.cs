using Curbside.Engine.Core;
using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>Stops the player's car dead and puts it at a point, heading as the point heads.</summary>
public sealed class MovePlayerCarAction : MyAction
{
    public SceneObject? TargetPoint { get; internal set; }

    public override void Play()
    {
        if (PlayerController.Instance?.ActiveCar is not { } car)
        {
            SceneObject.Scene.Runtime.Log.Error("No active car.");
            return;
        }
        if (TargetPoint == null)
            return;
        car.StopCar();
        var (position, rotation) = (TargetPoint.Transform.Position, TargetPoint.Transform.Rotation);
        car.Transform.SetPositionAndRotation(position, rotation);
        // The body follows at once, else the next physics step puts the car back where it was.
        var body = car.PackageCar.Rigidbody;
        body.Position = position;
        body.Rotation = rotation;
    }
}
