using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>
/// Puts signals on the corners of every junction an avenue runs through: on each corner the
/// post faces the arm whose traffic has that corner on its right as it arrives.
/// </summary>
internal static class TrafficLightPlacer
{
    private const float CornerInset = 1f;

    public static void Place(PlanDraft draft)
    {
        foreach (var junction in draft.Junctions)
        {
            var area = junction.Area;
            if (!draft.Roads.Any(road => road.LaneCount >= 4 && road.Area.Inset(-1f).Overlaps(area)))
                continue;
            foreach (var (sx, sz) in new[] { (1f, 1f), (1f, -1f), (-1f, -1f), (-1f, 1f) })
            {
                var corner = new Vector2(sx > 0 ? area.MaxX : area.MinX, sz > 0 ? area.MaxZ : area.MinZ);
                var position = corner + new Vector2(sx, sz) * CornerInset;
                var facing = sx * sz > 0 ? new Vector2(0f, sz) : new Vector2(sx, 0f);
                var arm = area.Centre + facing * (MathF.Max(area.Width, area.Depth) * 0.5f + 2f);
                bool onPavement = draft.Pavements.Any(pavement => pavement.Area.Contains(position));
                bool armIsRoad = draft.Roads.Any(road => road.Area.Contains(arm));
                if (onPavement && armIsRoad)
                    draft.TrafficLights.Add(new TrafficLight(position, facing));
            }
        }
    }
}
