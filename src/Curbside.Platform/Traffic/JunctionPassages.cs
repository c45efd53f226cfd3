using System.Numerics;

namespace Curbside.Platform.Traffic;

/// <summary>
/// Who is crossing which junction: a car claims its way across before it enters and gives it up
/// once it is out. A claim is granted when every car already crossing keeps well clear of the
/// way asked for, or comes from the same lane (the gap keeps those apart). So cars give way at
/// junctions with and without signals alike, whoever was there first going first.
/// </summary>
internal sealed class JunctionPassages
{
    /// <summary>Metres two ways across a junction must keep apart to be crossed at once: parallel lanes are further apart.</summary>
    public const float Clearance = 2.6f;

    /// <summary>A claim this old lapses, so a car stuck in a junction (or wrecked in it) does not close it for good.</summary>
    public const float ClaimSeconds = 12f;

    private readonly Dictionary<int, List<Claim>> _claims = [];

    public bool TryClaim(int junction, object car, int fromLane, IReadOnlyList<Vector2> way, float now)
    {
        if (!_claims.TryGetValue(junction, out var claims))
            _claims[junction] = claims = [];
        for (var i = claims.Count - 1; i >= 0; i--)
        {
            if (now - claims[i].Since > ClaimSeconds)
                claims.RemoveAt(i);
        }
        foreach (var claim in claims)
        {
            if (claim.Car == car || claim.FromLane == fromLane)
                continue;
            if (PolylineDistance(claim.Way, way) < Clearance)
                return false;
        }
        claims.Add(new Claim(car, fromLane, way, now));
        return true;
    }

    public void Release(int junction, object car)
    {
        if (!_claims.TryGetValue(junction, out var claims))
            return;
        for (var i = claims.Count - 1; i >= 0; i--)
        {
            if (claims[i].Car == car)
                claims.RemoveAt(i);
        }
    }

    /// <summary>The least distance between two polylines: zero where they cross.</summary>
    public static float PolylineDistance(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        var best = float.PositiveInfinity;
        for (var i = 1; i < a.Count; i++)
        {
            for (var j = 1; j < b.Count; j++)
                best = MathF.Min(best, SegmentDistance(a[i - 1], a[i], b[j - 1], b[j]));
        }
        return best;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Crosses(a, b, c, d))
            return 0f;
        return MathF.Min(MathF.Min(PointDistance(a, c, d), PointDistance(b, c, d)), MathF.Min(PointDistance(c, a, b), PointDistance(d, a, b)));
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (d1, d2) = (Cross(d - c, a - c), Cross(d - c, b - c));
        var (d3, d4) = (Cross(b - a, c - a), Cross(b - a, d - a));
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    private static float PointDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A value, so a claim on every junction crossed adds no garbage.</summary>
    private readonly record struct Claim(object Car, int FromLane, IReadOnlyList<Vector2> Way, float Since);
}
