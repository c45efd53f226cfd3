using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tweening;

/// <summary>Tween shortcuts on a transform, e.g. <c>transform.MoveTo(target, 1f)</c>.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 to, float duration) => Tweens.Move(transform, to, duration);
}
