using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tweening;

/// <summary>Tween shortcuts on a transform, e.g. <c>transform.MoveTo(target, 1f)</c>.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 to, float duration) => Tweens.Move(transform, to, duration);

    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion to, float duration) => Tweens.Rotate(transform, to, duration);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 to, float duration) => Tweens.Scale(transform, to, duration);

    public static PathTween PathTo(this Transform transform, Vector3[] points, float duration, int resolution = 10) =>
        Tweens.Path(transform, points, duration, resolution);
}
