using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.City;

namespace Curbside.Game.Content.Cutscenes;

/// <summary>Finds a place on a pavement to stand a scene on: the walkway point nearest a wish, on the kerb's height, turned with its back to the buildings.</summary>
internal static class PavementSpot
{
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
        var best = target;
        var bestDistance = float.MaxValue;
        foreach (var node in plan.Walkway)
        {
            var distance = Vector2.DistanceSquared(node.Position, target);
            if (distance < bestDistance)
                (best, bestDistance) = (node.Position, distance);
        }
        var roadSide = Vector2.UnitY;
        foreach (var pavement in plan.Pavements)
            if (pavement.Area.Contains(best))
            {
                roadSide = pavement.OpenSide;
                break;
            }
        var position = new Vector3(best.X, CityPlanner.KerbHeight, best.Y);
        return (position, MathUtil.LookRotation(new Vector3(-roadSide.X, 0f, -roadSide.Y), Vector3.UnitY));
    }
}
