using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Story.Events;
using Curbside.Game.World.Hazards;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Hazards;

/// <summary>
/// Stands breakable props (cones, bins, hydrants, barriers) along the pavements that face a road,
/// on the kerb line between every other pair of lamps, clear of the places and their lots, the trees,
/// the lamps and the traffic lights. A car that runs one over passes through and leaves it knocked over.
/// </summary>
internal static class StreetProps
{
    /// <summary>Metres between the spots for props along a pavement.</summary>
    public const float Spacing = 64f;

    /// <summary>One spot in so many gets a prop: a few hundred in the City, enough to meet one every street or two.</summary>
    public const int SpotsPerProp = 3;

    private const float EndMargin = 22f;

    /// <summary>
    /// Metres from the kerb's edge in to a prop's middle: on the kerb line, where bins are put out
    /// and cones stand, so a car that scrapes the kerb catches it.
    /// </summary>
    public const float KerbOffset = 0.45f;
    private const float PlaceClearance = 12f;

    /// <summary>Metres from the camera past which a prop is not drawn: a cone or a bin there is a speck of a few pixels.</summary>
    public const float DrawDistance = 90f;
    private const float FurnitureClearance = 2.5f;

    public static IReadOnlyList<Destructable> Add(SceneObject root, CityPlan plan)
    {
        var holder = new SceneObject("Street props", root);
        var nearby = holder.AddComponent<NearbyBreakables>();
        var material = new Material("Street props", Color.White);
        var props = new List<Destructable>();
        foreach (var (position, facing) in Spots(plan).Where((_, index) => index % SpotsPerProp == 0))
        {
            var prop = Build(holder, props.Count, new Vector3(position.X, CityPlanner.KerbHeight, position.Y), facing, material);
            nearby.Add(prop);
            props.Add(prop);
        }
        return props;
    }

    /// <param name="position">Where the prop stands, on top of the pavement.</param>
    public static Destructable Build(SceneObject parent, int kind, Vector3 position, Vector2 facing, Material material)
    {
        var (whole, broken) = PropMeshes.Of(kind);
        var prop = new SceneObject(whole.Name, parent);
        prop.Transform.Position = position;
        // Broadside to the kerb, so a barrier stands along the road.
        prop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-facing.X, -facing.Y));
        var view = new SceneObject("View", prop);
        // Props never move, so their renderers are static; they stay out of the batches, as they swap models.
        SceneParts.AddRenderer(view, whole, material, isStatic: true).DrawDistance = DrawDistance;
        BlobShadow.Add(view, PropMeshes.Reach * 2.2f, PropMeshes.Reach * 2.2f);
        var destroyed = new SceneObject("Destroyed view", prop);
        SceneParts.AddRenderer(destroyed, broken, material, isStatic: true).DrawDistance = DrawDistance;
        destroyed.SetActive(false);

        var box = prop.AddComponent<BoxCollider>();
        box.Size = new Vector3(PropMeshes.Reach * 2f, 1.2f, PropMeshes.Reach * 2f);
        box.Center = new Vector3(0f, 0.6f, 0f);
        box.IsTrigger = true;
        var trigger = prop.AddComponent<TriggerEvent>();
        trigger.TargetTag = PlayerCarBuilder.PlayerCarTag;
        trigger.IsDisposable = true;
        var destructable = prop.AddComponent<Destructable>();
        destructable.View = view;
        destructable.DestroyedView = destroyed;
        return destructable;
    }

    private static IEnumerable<(Vector2 Position, Vector2 Facing)> Spots(CityPlan plan)
    {
        foreach (var pavement in plan.Pavements)
        {
            var area = pavement.Area;
            bool alongX = area.Width >= area.Depth;
            float length = alongX ? area.Width : area.Depth;
            var edge = area.Centre + pavement.OpenSide * ((alongX ? area.Depth : area.Width) * 0.5f);
            if (length < EndMargin * 2f || !IsRoad(plan, edge + pavement.OpenSide))
                continue;
            for (float along = EndMargin; along <= length - EndMargin; along += Spacing)
            {
                var onEdge = alongX ? new Vector2(area.MinX + along, edge.Y) : new Vector2(edge.X, area.MinZ + along);
                var position = onEdge - pavement.OpenSide * KerbOffset;
                if (IsClear(plan, position))
                    yield return (position, pavement.OpenSide);
            }
        }
    }

    private static bool IsClear(CityPlan plan, Vector2 point) =>
        !plan.Places.Any(place => Vector2.Distance(place.Ground, point) < PlaceClearance || place.Lot is { } lot && lot.DistanceTo(point) < PlaceClearance)
        && !plan.Lamps.Any(lamp => Vector2.Distance(lamp.Position, point) < FurnitureClearance)
        && !plan.Trees.Any(tree => Vector2.Distance(tree.Position, point) < FurnitureClearance)
        && !plan.TrafficLights.Any(light => Vector2.Distance(light.Position, point) < FurnitureClearance);

    private static bool IsRoad(CityPlan plan, Vector2 point) =>
        plan.Roads.Any(road => road.Area.Contains(point)) || plan.Junctions.Any(junction => junction.Area.Contains(point));
}
