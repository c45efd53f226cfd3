using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Player;

/// <summary>Keeps its object on a target with an offset, so others can read one position whatever the player is.</summary>
public sealed class SimpleFollowTarget : Component
{
    private Transform? _target;
    private Vector3 _offset;

    public Transform? Target => _target;

    public void SetTarget(Transform target, Vector3 offset)
    {
        _target = target;
        _offset = offset;
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (_target is not { Owner.IsAlive: true } target)
            return;
        Transform.SetPositionAndRotation(target.Position + _offset, target.Rotation);
    }
}
