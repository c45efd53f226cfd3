using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Cameras;

/// <summary>
/// Keeps the ragdoll rig on the thrown body, turned the way the body was thrown, so the camera under
/// the rig looks at it from behind and above: from the side it came from, not from behind what it hit.
/// </summary>
public sealed class RagdollCamera : Component
{
    private Transform? _target;
    private Camera? _cam;

    /// <summary>The camera under the rig's root.</summary>
    internal Transform? CameraTransform { get; set; }

    public Transform? Target => _target;

    public Camera? ActualCamera => _cam is { IsAlive: true } ? _cam : _cam = CameraTransform?.Owner.GetComponent<Camera>();

    /// <summary>Follows <paramref name="target"/>, seen along <paramref name="thrownTowards"/>; a direction with no level part keeps the last heading.</summary>
    public void SetTarget(Transform? target, Vector3 thrownTowards)
    {
        _target = target;
        var level = thrownTowards with { Y = 0f };
        if (level.LengthSquared() > 1e-6f)
            Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(level), Vector3.UnitY);
    }

    protected override void OnLateFrame()
    {
        if (_target is { Owner.IsAlive: true } target)
            Transform.Position = target.Position;
    }
}
