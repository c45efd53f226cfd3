using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Player.Carrying;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Jobs.Warehouse;

/// <summary>The volume inside a car's trunk that notices a carriable object thrown into it.</summary>
public sealed class CargoThrowDetector : Component
{
    public string TargetTag { get; internal set; } = PickableObject.PickableTag;

    public event Action<PickableObject>? PickableObjectEnterEvent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!EventTags.Matches(TargetTag, other.SceneObject))
            return;
        if (other.GetComponentInParent<PickableObject>() is { IsAlive: true } pickable)
            PickableObjectEnterEvent?.Invoke(pickable);
    }
}
