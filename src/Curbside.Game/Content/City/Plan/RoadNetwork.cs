/*
 * Turns road lines into the junctions and road segments of a plan. Build first tests each X line
 * against each Z line, recording a junction and, for both lines, a stop with the half-width of the
 * road crossed. It then sorts each line's stops and lays segments in the gaps between them,
 * marking those over water as bridges.
 */
using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>Cuts straight road lines into junctions where they meet and segments between them.</summary>
internal static class RoadNetwork
{
    public static (List<RoadSegment> Roads, List<Junction> Junctions) Build(IReadOnlyList<RoadLine> lines, IReadOnlyList<WaterBody> water)
    {
        var junctions = new List<Junction>();
        // Lines are records compared by value, so two equal lines in the input make ToDictionary
        // throw.
        var stops = lines.ToDictionary(line => line, _ => new List<(float Along, float Half)>());
        foreach (var alongX in lines.Where(line => line.AlongX))
        {
            foreach (var alongZ in lines.Where(line => !line.AlongX))
            {
                if (!alongX.Covers(alongZ.At) || !alongZ.Covers(alongX.At))
                    continue;
                var centre = new Vector2(alongZ.At, alongX.At);
                var area = PlanRect.Around(centre, alongZ.HalfWidth * 2f, alongX.HalfWidth * 2f);
                // Both lines' arms are summed: 4 for a full crossing, 3 where one line ends on the
                // other, 2 at a corner.
                int meeting = Arms(alongX, alongZ.At) + Arms(alongZ, alongX.At);
                junctions.Add(new Junction(area, meeting));
                stops[alongX].Add((alongZ.At, alongZ.HalfWidth));
                stops[alongZ].Add((alongX.At, alongX.HalfWidth));
            }
        }
        var roads = new List<RoadSegment>();
        foreach (var line in lines)
        {
            var points = stops[line].OrderBy(stop => stop.Along).ToList();
            // An end without a junction becomes a stop of zero half-width, so the road runs right
            // up to it. A line from 0 to 100 crossed at 50 by a road of half-width 4 yields
            // segments 0 to 46 and 54 to 100.
            if (points.Count == 0 || points[0].Along > line.From + 0.01f)
                points.Insert(0, (line.From, 0f));
            if (points[^1].Along < line.To - 0.01f)
                points.Add((line.To, 0f));
            for (int i = 0; i + 1 < points.Count; i++)
            {
                float from = points[i].Along + points[i].Half;
                float to = points[i + 1].Along - points[i + 1].Half;
                // Junctions that touch or overlap leave a tiny or negative gap, which gets no
                // segment.
                if (to - from < 0.5f)
                    continue;
                var start = line.AlongX ? new Vector2(from, line.At) : new Vector2(line.At, from);
                var end = line.AlongX ? new Vector2(to, line.At) : new Vector2(line.At, to);
                var segment = new RoadSegment(start, end, line.Lanes, CityPlanner.LaneWidth, IsBridge: false);
                // The segment is built first because the water test needs the area it derives from
                // its ends and lanes.
                roads.Add(segment with { IsBridge = water.Any(body => body.Area.Overlaps(segment.Area)) });
            }
        }
        return (roads, junctions);
    }

    /// <summary>How many arms the line has at the crossing point: two through it, one where it ends there.</summary>
    private static int Arms(RoadLine line, float along) =>
        (along > line.From + 0.01f ? 1 : 0) + (along < line.To - 0.01f ? 1 : 0);
}
