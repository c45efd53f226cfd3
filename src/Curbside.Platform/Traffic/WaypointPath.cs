using System.Numerics;

namespace Curbside.Platform.Traffic;

/// <summary>
/// A polyline on the ground with distances along it: finds the nearest point ahead of a
/// position, the point some metres further on, and the speed each bend allows. It can be
/// filled with a new polyline, keeping its buffers, so a car planning its way on allocates nothing.
/// </summary>
internal sealed class WaypointPath
{
    private readonly float _corneringAcceleration;
    private Vector2[] _points = [];
    private float[] _arc = [];
    private float[] _bendSpeed = [];
    private int _count;

    public WaypointPath(IReadOnlyList<Vector3> waypoints, float corneringAcceleration)
    {
        _corneringAcceleration = corneringAcceleration;
        Set(waypoints);
    }

    /// <summary>Takes a new polyline in place of the old one.</summary>
    public void Set(IReadOnlyList<Vector3> waypoints)
    {
        if (waypoints.Count == 0)
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        _count = waypoints.Count;
        if (_points.Length < _count)
        {
            _points = new Vector2[_count];
            _arc = new float[_count];
            _bendSpeed = new float[_count];
        }
        for (var i = 0; i < _count; i++)
            _points[i] = new Vector2(waypoints[i].X, waypoints[i].Z);
        _arc[0] = 0f;
        for (var i = 1; i < _count; i++)
            _arc[i] = _arc[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        for (var i = 0; i < _count; i++)
            _bendSpeed[i] = BendSpeed(i, _corneringAcceleration);
    }

    public float Length => _arc[_count - 1];

    public int Count => _count;

    public float ArcAt(int index) => _arc[index];

    /// <summary>The fastest a car may pass the waypoint: from the bend's sharpness; zero at the last one.</summary>
    public float BendSpeedAt(int index) => _bendSpeed[index];

    public Vector2 PointAt(float arc)
    {
        if (_count == 1 || arc <= 0f)
            return _points[0];
        if (arc >= Length)
            return _points[_count - 1];
        var i = Array.BinarySearch(_arc, 0, _count, arc);
        if (i >= 0)
            return _points[i];
        var next = ~i;
        var share = (arc - _arc[next - 1]) / (_arc[next] - _arc[next - 1]);
        return Vector2.Lerp(_points[next - 1], _points[next], share);
    }

    /// <summary>The arc of the path point nearest the position, looking only from <paramref name="fromArc"/> up to <paramref name="window"/> metres on.</summary>
    public (float Arc, float Distance) Nearest(Vector2 position, float fromArc, float window)
    {
        if (_count == 1)
            return (0f, Vector2.Distance(position, _points[0]));
        var best = (Arc: fromArc, Distance: Vector2.Distance(position, PointAt(fromArc)));
        for (var i = 1; i < _count; i++)
        {
            if (_arc[i] < fromArc)
                continue;
            if (_arc[i - 1] > fromArc + window)
                break;
            var (a, b) = (_points[i - 1], _points[i]);
            var length = _arc[i] - _arc[i - 1];
            if (length <= 0f)
                continue;
            var along = Math.Clamp(Vector2.Dot(position - a, (b - a) / length), 0f, length);
            var arc = _arc[i - 1] + along;
            var distance = Vector2.Distance(position, a + (b - a) * (along / length));
            if (arc >= fromArc && distance < best.Distance)
                best = (arc, distance);
        }
        return best;
    }

    private float BendSpeed(int i, float acceleration)
    {
        if (i == _count - 1)
            return 0f;
        if (i == 0)
            return float.PositiveInfinity;
        var into = _points[i] - _points[i - 1];
        var outOf = _points[i + 1] - _points[i];
        var (inLength, outLength) = (into.Length(), outOf.Length());
        if (inLength < 1e-3f || outLength < 1e-3f)
            return float.PositiveInfinity;
        var cos = Math.Clamp(Vector2.Dot(into, outOf) / (inLength * outLength), -1f, 1f);
        var turn = MathF.Acos(cos);
        if (turn < 0.02f)
            return float.PositiveInfinity;
        // The bend is spread over the shorter of its two legs: a long straight then a kink is still a kink.
        var radius = MathF.Min(inLength, outLength) / turn;
        return MathF.Sqrt(acceleration * radius);
    }
}
