using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tweening;

/// <summary>
/// Moves a transform along a Catmull-Rom curve through waypoints, in world space, at an even
/// speed; it ends exactly on the last waypoint. By default the curve begins where the transform
/// is when the tween starts. With a look-ahead the transform also turns to face along the curve.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly int _resolution;
    private CatmullRomPath? _path;

    internal PathTween(Transform transform, Vector3[] waypoints, float duration, int resolution)
        : base(duration)
    {
        if (waypoints.Length == 0)
            throw new ArgumentException("A path tween needs at least one waypoint.", nameof(waypoints));
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        _transform = transform;
        _waypoints = [.. waypoints];
        _resolution = resolution;
        Target = transform.Owner;
    }

    /// <summary>The curve followed; built when the tween starts.</summary>
    public CatmullRomPath? Path => _path;

    /// <summary>Begins at the transform's position when the tween starts (true) or at the first waypoint.</summary>
    public bool StartAtCurrentPosition { get; private set; } = true;

    /// <summary>How far ahead, as a fraction of the curve, the transform looks; 0 leaves rotation alone.</summary>
    public float LookAhead { get; private set; }

    public PathTween SetStartAtCurrentPosition(bool fromCurrent)
    {
        StartAtCurrentPosition = fromCurrent;
        return this;
    }

    public PathTween SetLookAhead(float fraction)
    {
        LookAhead = Math.Clamp(fraction, 0f, 1f);
        return this;
    }

    private protected override void Capture() =>
        _path = new CatmullRomPath(StartAtCurrentPosition ? [_transform.Position, .. _waypoints] : _waypoints, _resolution);

    private protected override void Apply(int loop, float fraction)
    {
        var path = _path!;
        var progress = Eased(loop, fraction);
        var shift = (path.End - path.Start) * Increments(loop);
        _transform.Position = path.Evaluate(progress) + shift;
        if (LookAhead <= 0f)
            return;
        // At the very end there is nothing ahead; look along the last stretch instead.
        var from = progress + LookAhead <= 1f ? progress : 1f - LookAhead;
        var direction = path.Evaluate(from + LookAhead) - path.Evaluate(from);
        if (direction.LengthSquared() > 1e-10f)
            _transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }
}
