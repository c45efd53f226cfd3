using Curbside.Engine.Core;

namespace Curbside.Game.Story.Actions;

/// <summary>Moves a scene object to a point and turns it as the point is turned.</summary>
public sealed class SetTransformAction : MyAction
{
    public SceneObject? ObjectToMove { get; internal set; }

    public SceneObject? TargetPoint { get; internal set; }

    public override void Play()
    {
        if (ObjectToMove != null && TargetPoint != null)
            ObjectToMove.Transform.SetPositionAndRotation(TargetPoint.Transform.Position, TargetPoint.Transform.Rotation);
    }
}
