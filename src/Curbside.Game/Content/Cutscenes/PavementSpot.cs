using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>Finds a place on a pavement to stand a scene on: the pavement point nearest a wish, on the kerb's height, turned with its back to the buildings.</summary>
internal static class PavementSpot
{
    /// <summary>How far a spot keeps from the edges of its pavement strip, in metres.</summary>
    private const float EdgeMargin = 0.8f;

    /// <summary>A point <paramref name="distance"/> metres ahead of the player's start car, or the origin when the plan has no start.</summary>
    public static Vector3 Ahead(CityPlan plan, float distance)
    {
        if (plan.Places.FirstOrDefault(place => place.Kind == PlaceKind.CarStart) is not { } start)
            return Vector3.Zero;
        var heading = MathUtil.FromEulerDegrees(new Vector3(0f, start.Heading, 0f));
        return start.Position + Vector3.Transform(Transform.WorldForward, heading) * distance;
    }

    /// <summary>The spot's position and a rotation whose forward looks from the road to the buildings, so local +Z points at the road.</summary>
    public static (Vector3 Position, Quaternion Rotation) Near(CityPlan plan, Vector3 wish)
    {
        var target = new Vector2(wish.X, wish.Z);
        Pavement? best = null;
        var bestDistance = float.MaxValue;
        foreach (var pavement in plan.Pavements)
        {
            var distance = pavement.Area.DistanceTo(target);
            if (distance < bestDistance)
                (best, bestDistance) = (pavement, distance);
        }
        if (best == null)
            return (wish, Quaternion.Identity);
        // Off the kerb's edge and the building line, on the strip's middle when it is narrow.
        var area = best.Area;
        var x = Math.Clamp(target.X, MathF.Min(area.MinX + EdgeMargin, area.Centre.X), MathF.Max(area.MaxX - EdgeMargin, area.Centre.X));
        var z = Math.Clamp(target.Y, MathF.Min(area.MinZ + EdgeMargin, area.Centre.Y), MathF.Max(area.MaxZ - EdgeMargin, area.Centre.Y));
        var roadSide = best.OpenSide;
        return (new Vector3(x, CityPlanner.KerbHeight, z), MathUtil.LookRotation(new Vector3(-roadSide.X, 0f, -roadSide.Y), Vector3.UnitY));
    }
}
