using System.Numerics;
using Curbside.Engine.Core;
using Color = Raylib_cs.Color;

namespace Curbside.Engine.Tweening;

/// <summary>Makes tweens. Each one starts playing on the next frame tick.</summary>
public static class Tweens
{
    public static ValueTween<float> Float(float from, float to, float duration, Action<float> setter) =>
        new(() => from, to, duration, setter, static (a, b, t) => a + (b - a) * t);

    /// <summary>A colour blended per channel, rounded to whole steps.</summary>
    public static ValueTween<Color> Color(Color from, Color to, float duration, Action<Color> setter) =>
        new(() => from, to, duration, setter, LerpColor);

    /// <summary>Moves a transform in world space from where it is when the tween starts.</summary>
    public static ValueTween<Vector3> Move(Transform transform, Vector3 to, float duration) =>
        OnObject(new ValueTween<Vector3>(() => transform.Position, to, duration, p => transform.Position = p, LerpVector), transform);

    /// <summary>Turns a transform in world space to <paramref name="to"/>, always the shorter way round.</summary>
    public static ValueTween<Quaternion> Rotate(Transform transform, Quaternion to, float duration) =>
        OnObject(new ValueTween<Quaternion>(() => transform.Rotation, Quaternion.Normalize(to), duration, r => transform.Rotation = r, Quaternion.Slerp), transform);

    /// <summary>
    /// Moves a transform along a Catmull-Rom curve from where it is through <paramref name="points"/>;
    /// <paramref name="resolution"/> is the number of length samples per segment.
    /// </summary>
    public static PathTween Path(Transform transform, Vector3[] points, float duration, int resolution = 10) =>
        new(transform, points, duration, resolution);

    public static Sequence Sequence() => new();

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Current.Kill(target, complete);

    private static T OnObject<T>(T tween, Transform transform) where T : Tween => tween.SetTarget(transform.Owner);

    private static Vector3 LerpVector(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private static Color LerpColor(Color a, Color b, float t) =>
        new(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
