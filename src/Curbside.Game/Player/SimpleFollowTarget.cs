using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Player;

/// <summary>
/// Keeps its object on a target with an offset, and with the target's rotation when asked, on the
/// loop step chosen; the player controller's own object follows the walking body or the car with
/// one, so others can read one position whatever the player is.
/// </summary>
public sealed class SimpleFollowTarget : Component
{
    private Transform? _target;
    private Vector3 _offset;

    internal FollowUpdateType UpdateType { get; set; } = FollowUpdateType.LateFrame;

    /// <summary>Also copy the target's rotation.</summary>
    internal bool Rotation { get; set; }

    public Transform? Target => _target;

    public void SetTarget(Transform target) => SetTarget(target, Vector3.Zero);

    /// <summary>Follows the target from now on; the object is put on it at once, so the player's position is right straight away.</summary>
    public void SetTarget(Transform target, Vector3 offset)
    {
        _target = target;
        _offset = offset;
        Follow();
    }

    public void Stop() => _target = null;

    protected override void OnFrame()
    {
        if (UpdateType == FollowUpdateType.Frame)
            Follow();
    }

    protected override void OnLateFrame()
    {
        if (UpdateType == FollowUpdateType.LateFrame)
            Follow();
    }

    protected override void OnPhysicsStep()
    {
        if (UpdateType == FollowUpdateType.Physics)
            Follow();
    }

    private void Follow()
    {
        if (_target is not { Owner.IsAlive: true } target)
            return;
        Transform.Position = target.Position + _offset;
        if (Rotation)
            Transform.Rotation = target.Rotation;
    }
}
