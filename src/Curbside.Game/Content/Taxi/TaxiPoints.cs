using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Taxi;

/// <summary>
/// Turns every taxi place of the plan into a <see cref="TaxiCityPoint"/> under its place marker:
/// the point and its start and finish markers lie in the kerb lane of the nearest road, where a
/// car pulls up, and the client waits on the pavement at the place itself.
/// </summary>
internal static class TaxiPoints
{
    /// <summary>How far a marker keeps from a junction, so the car stops on a straight stretch.</summary>
    private const float JunctionClearance = 10f;

    /// <summary>Adds a point to each taxi place marker under <paramref name="places"/>.</summary>
    public static void Add(SceneObject places, CityPlan plan, GameContent content)
    {
        foreach (var place in plan.Places.Where(place => place.Kind == PlaceKind.TaxiPoint))
        {
            if (places.FindChild(place.Id) is { } holder)
                Build(holder, place, plan, content);
        }
    }

    private static void Build(SceneObject holder, Place place, CityPlan plan, GameContent content)
    {
        var (kerb, along) = KerbStop(place.Ground, plan);
        var stop = new Vector3(kerb.X, 0f, kerb.Y);
        var laneRotation = Facing(along);
        var pointObject = new SceneObject("Taxi point " + place.Id, holder);
        pointObject.Transform.Position = stop;
        pointObject.Transform.Rotation = laneRotation;
        var point = pointObject.AddComponent<TaxiCityPoint>();
        point.Info = Info(place, content);
        point.StartMarker = TaxiMarkerView.Build(pointObject, "Start marker", stop, laneRotation);
        point.FinishMarker = TaxiMarkerView.Build(pointObject, "Finish marker", stop, laneRotation);

        var spawn = new SceneObject("Client spawn point", pointObject);
        spawn.Transform.Position = new Vector3(place.Position.X, CityPlanner.KerbHeight, place.Position.Z);
        var towardsRoad = kerb - place.Ground;
        spawn.Transform.Rotation = towardsRoad.LengthSquared() > 0.0001f ? Facing(Vector2.Normalize(towardsRoad)) : holder.Transform.Rotation;
        point.ClientSpawnPoint = spawn;
    }

    /// <summary>The place's city point record, or for a place without one a record named by the place itself.</summary>
    private static CityPointSO Info(Place place, GameContent content) =>
        place.RecordId is { } id && content.CityPoints.Find(id) is { } record ? record : new CityPointSO(place.Id, place.Key);

    /// <summary>The centre of the lane nearest the place on the nearest road, kept clear of the junctions, and the way that lane runs.</summary>
    internal static (Vector2 Stop, Vector2 Along) KerbStop(Vector2 place, CityPlan plan)
    {
        var road = plan.Roads.Where(road => !road.IsBridge).MinBy(road => road.Area.DistanceTo(place))
            ?? throw new InvalidOperationException("The plan has no road for a taxi point.");
        var lane = road.Lanes.MinBy(lane => DistanceToLine(place, lane.Start, lane.End))!;
        var direction = Vector2.Normalize(lane.End - lane.Start);
        var length = Vector2.Distance(lane.Start, lane.End);
        var clearance = MathF.Min(JunctionClearance, length * 0.5f);
        var t = Math.Clamp(Vector2.Dot(place - lane.Start, direction), clearance, length - clearance);
        return (lane.Start + direction * t, direction);
    }

    private static float DistanceToLine(Vector2 point, Vector2 start, Vector2 end)
    {
        var direction = Vector2.Normalize(end - start);
        var offset = point - start;
        return MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
    }

    /// <summary>The rotation whose forward (-Z) runs along the ground direction (X east, Z south).</summary>
    private static Quaternion Facing(Vector2 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-direction.X, -direction.Y));
}
