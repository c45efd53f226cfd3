using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Cameras;

/// <summary>Keeps the ragdoll rig on the thrown player's body; the camera under the rig looks at it from its authored place.</summary>
public sealed class RagdollCamera : Component
{
    private Transform? _cameraTransform;
    private Transform? _target;
    private Camera? _cam;

    /// <summary>The camera under the rig's root.</summary>
    internal Transform? CameraTransform
    {
        get => _cameraTransform;
        set => _cameraTransform = value;
    }

    public Transform? Target => _target;

    public Camera? ActualCamera => _cam is { IsAlive: true } ? _cam : _cam = _cameraTransform?.Owner.GetComponent<Camera>();

    public void SetTarget(Transform? target) => _target = target;

    protected override void OnLateFrame()
    {
        if (_target is { Owner.IsAlive: true } target)
            Transform.Position = target.Position;
    }
}
