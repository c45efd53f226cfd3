using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content.Taxi;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Story.Events;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Warehouse;

/// <summary>
/// The delivery points: one at every named city point of the plan, in the kerb lane a little
/// down the road from where taxis stop, so a delivery never pulls up in a taxi client's ring.
/// </summary>
internal static class DeliveryPoints
{
    /// <summary>Metres along the lane between a place's taxi stop and its delivery stop.</summary>
    public const float OffsetFromTaxiStop = 25f;

    /// <summary>The tag of the walking player's body.</summary>
    private const string WalkingPlayerTag = "Player";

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
            point.FootTrigger = FootVolume(pointObject);
        }
        return holder;
    }

    /// <summary>The marker's bay as a volume the walking player sets off, so a player on foot is told to come back in the car.</summary>
    private static TriggerEvent FootVolume(SceneObject point)
    {
        var volume = new SceneObject("Foot trigger", point);
        volume.Transform.LocalPosition = new Vector3(0f, TaxiMarkerView.EnterSize.Y * 0.5f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = TaxiMarkerView.EnterSize;
        box.IsTrigger = true;
        var trigger = volume.AddComponent<TriggerEvent>();
        trigger.TargetTag = WalkingPlayerTag;
        volume.SetActive(false);
        return trigger;
    }
}
