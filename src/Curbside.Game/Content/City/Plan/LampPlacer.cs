/*
 * Walks the draft's pavements and adds street lamps along the ones whose open side touches a road
 * or junction. Each pavement is reduced to its long axis and the edge on its open side; lamps are
 * spread evenly along that edge, and spots too near a place are skipped. It reads pavements, roads
 * and junctions, so those must be in the draft beforehand.
 */
using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>Stands lamp posts along every pavement that faces a road, clear of the named places.</summary>
internal static class LampPlacer
{
    private const float Spacing = 32f;
    private const float EndMargin = 6f;
    private const float KerbOffset = 0.6f;
    private const float PlaceClearance = 6f;

    public static void Place(PlanDraft draft, IReadOnlyList<Place> places)
    {
        foreach (var pavement in draft.Pavements)
        {
            var area = pavement.Area;
            bool alongX = area.Width >= area.Depth;
            float length = alongX ? area.Width : area.Depth;
            var edge = area.Centre + pavement.OpenSide * ((alongX ? area.Depth : area.Width) * 0.5f);
            if (length < EndMargin * 2f || !IsRoad(draft, edge + pavement.OpenSide))
                continue;
            // Rounding to the nearest spacing stretches or squeezes the gaps so lamps fall exactly
            // on both end margins: length 76 gives 3 lamps 32 apart, length 60 gives 3 lamps 24
            // apart. A count of one would divide by zero in the step, so that lamp goes in the
            // middle.
            int count = Math.Max(1, (int)MathF.Round((length - EndMargin * 2f) / Spacing) + 1);
            float step = count == 1 ? 0f : (length - EndMargin * 2f) / (count - 1);
            for (int i = 0; i < count; i++)
            {
                float along = count == 1 ? length * 0.5f : EndMargin + i * step;
                var onEdge = alongX ? new Vector2(area.MinX + along, edge.Y) : new Vector2(edge.X, area.MinZ + along);
                var position = onEdge - pavement.OpenSide * KerbOffset;
                if (places.Any(place => Vector2.Distance(place.Ground, position) < PlaceClearance))
                    continue;
                draft.Lamps.Add(new StreetLamp(position, pavement.OpenSide, 7.5f));
            }
        }
    }

    private static bool IsRoad(PlanDraft draft, Vector2 point) =>
        draft.Roads.Any(road => road.Area.Contains(point)) || draft.Junctions.Any(junction => junction.Area.Contains(point));
}
