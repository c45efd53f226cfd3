/*
 * Splits an outline into index triples that point into the caller's own corner list, so no
 * vertices are added. Triangulate uses the sign of SignedArea to put the corners in
 * counter-clockwise order, which the tests in IsEar and Inside depend on. It then cuts off one ear
 * at a time until three corners remain.
 */
using System.Numerics;

namespace Curbside.Engine.Rendering;

/// <summary>Cuts a simple polygon, convex or not, into triangles by clipping ears.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Twice-halved shoelace area; positive when the corners run counter-clockwise in (X, Y).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Corner indices, three per triangle; a self-crossing outline gets a fan for what is left.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = new List<int>(polygon.Count);
        for (var i = 0; i < polygon.Count; i++)
            remaining.Add(i);
        if (SignedArea(polygon) < 0f)
            remaining.Reverse();

        var triangles = new List<int>((polygon.Count - 2) * 3);
        // Each pass, clip or step, uses up one count, so an outline with no ear left still ends:
        // four corners allow 16 passes.
        var guard = polygon.Count * polygon.Count;
        var cursor = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var count = remaining.Count;
            var prev = remaining[(cursor + count - 1) % count];
            var ear = remaining[cursor % count];
            var next = remaining[(cursor + 1) % count];
            if (IsEar(polygon, remaining, prev, ear, next))
            {
                triangles.Add(prev);
                triangles.Add(ear);
                triangles.Add(next);
                // The cursor stays put and so lands on the next corner; after removing index 4 of
                // 5, the modulo wraps it to 0.
                remaining.RemoveAt(cursor % count);
            }
            else
            {
                cursor = (cursor + 1) % count;
            }
        }
        // Three corners left give exactly one triangle here.
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[i]);
            triangles.Add(remaining[i + 1]);
        }
        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> remaining, int prev, int ear, int next)
    {
        var (a, b, c) = (polygon[prev], polygon[ear], polygon[next]);
        // Zero or less means a straight or inward-bending corner, which cannot be cut off.
        if (Cross(b - a, c - b) <= 0f)
            return false;
        foreach (var index in remaining)
        {
            if (index == prev || index == ear || index == next)
                continue;
            if (Inside(polygon[index], a, b, c))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Edges count as inside, so a corner merely touching the candidate triangle blocks it.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
