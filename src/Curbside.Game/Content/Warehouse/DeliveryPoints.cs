using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.City;
using Curbside.Game.Content.Taxi;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;

namespace Curbside.Game.Content.Warehouse;

/// <summary>
/// The delivery points: one at every named city point of the plan, in the kerb lane a little
/// down the road from where taxis stop, so a delivery never pulls up in a taxi client's ring.
/// </summary>
internal static class DeliveryPoints
{
    /// <summary>Metres along the lane between a place's taxi stop and its delivery stop.</summary>
    public const float OffsetFromTaxiStop = 25f;

    public static SceneObject Add(SceneObject parent, CityPlan plan, GameContent content)
    {
        var holder = new SceneObject("Delivery points", parent);
        foreach (var place in plan.Places.Where(place => place.Kind == PlaceKind.TaxiPoint))
        {
            if (place.RecordId is not { } id || content.CityPoints.Find(id) is not { } info)
                continue;
            var (taxiStop, along) = TaxiPoints.KerbStop(place.Ground, plan);
            var (stop, lane) = TaxiPoints.KerbStop(taxiStop + along * OffsetFromTaxiStop, plan);
            var position = new Vector3(stop.X, 0f, stop.Y);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-lane.X, -lane.Y));
            var pointObject = new SceneObject("Delivery point " + id, holder);
            pointObject.Transform.Position = position;
            pointObject.Transform.Rotation = rotation;
            var point = pointObject.AddComponent<WarehouseDeliveryPoint>();
            point.Info = info;
            point.Marker = TaxiMarkerView.Build(pointObject, "Delivery marker", position, rotation);
        }
        return holder;
    }
}
