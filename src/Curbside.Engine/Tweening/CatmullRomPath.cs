using System.Numerics;

namespace Curbside.Engine.Tweening;

/// <summary>
/// A smooth curve through waypoints (centripetal Catmull-Rom), walked by distance: a table of
/// lengths, sampled <c>resolution</c> times per segment, turns a fraction of the length into a
/// point, so a tween along it moves at an even speed. It starts and ends exactly on the first
/// and last waypoint.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly int _resolution;

    public CatmullRomPath(IReadOnlyList<Vector3> waypoints, int resolution = 10)
    {
        if (waypoints.Count == 0)
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        _resolution = resolution;
        _points = WithoutRepeats(waypoints);
        Segments = _points.Length - 1;
        _lengths = new float[Segments * resolution + 1];
        var previous = _points[0];
        for (var i = 1; i < _lengths.Length; i++)
        {
            var point = Sample(i / (float)resolution);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>The waypoints the curve passes through, repeats removed.</summary>
    public IReadOnlyList<Vector3> Waypoints => _points;

    public int Segments { get; }

    /// <summary>Length of the curve as measured by the table.</summary>
    public float Length => _lengths[^1];

    public Vector3 Start => _points[0];

    public Vector3 End => _points[^1];

    /// <summary>The point <paramref name="fraction"/> of the way along the curve by distance.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (fraction >= 1f || Segments == 0)
            return End;
        if (fraction <= 0f)
            return Start;
        var distance = fraction * Length;
        var index = Array.BinarySearch(_lengths, distance);
        if (index < 0)
            index = ~index - 1;
        index = Math.Clamp(index, 0, _lengths.Length - 2);
        var span = _lengths[index + 1] - _lengths[index];
        var within = span > 0f ? (distance - _lengths[index]) / span : 0f;
        return Sample((index + within) / _resolution);
    }

    /// <summary>The curve at spline parameter <paramref name="s"/>: segment number plus the part of it.</summary>
    private Vector3 Sample(float s)
    {
        var segment = Math.Clamp((int)s, 0, Segments - 1);
        var u = Math.Clamp(s - segment, 0f, 1f);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        // Beyond the ends the curve continues straight, mirroring the neighbouring point.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : 2f * p2 - p1;
        // Centripetal spacing (knots at the square root of the chord lengths) keeps the curve
        // from overshooting and looping back where waypoints are spaced unevenly.
        var t1 = Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var t = t1 + (t2 - t1) * u;
        var a1 = Blend(p0, p1, 0f, t1, t);
        var a2 = Blend(p1, p2, t1, t2, t);
        var a3 = Blend(p2, p3, t2, t3, t);
        var b1 = Blend(a1, a2, 0f, t2, t);
        var b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Sqrt(Vector3.Distance(a, b));

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        a + (b - a) * ((t - ta) / (tb - ta));

    private static Vector3[] WithoutRepeats(IReadOnlyList<Vector3> waypoints)
    {
        var points = new List<Vector3>(waypoints.Count) { waypoints[0] };
        for (var i = 1; i < waypoints.Count; i++)
            if (Vector3.DistanceSquared(points[^1], waypoints[i]) > 1e-10f)
                points.Add(waypoints[i]);
        return [.. points];
    }
}
