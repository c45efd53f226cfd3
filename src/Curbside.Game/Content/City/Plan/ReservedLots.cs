/*
 * Edits a draft that is already filled, in two passes over the places. The first empties each lot
 * and puts an apartment building or paving on it; the second clears trees and buildings from
 * around each place's ground point. The second pass must come last, because it also tests the
 * apartments added by the first.
 */
using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>
/// Clears the ground the named places need: their lots lose whatever the block fillers put
/// there, apartments get their own building, and nothing stands on a place's spot.
/// </summary>
internal static class ReservedLots
{
    private const float LotMargin = 2f;
    private const float SpotClearance = 3f;

    public static void Apply(PlanDraft draft, IReadOnlyList<Place> places)
    {
        foreach (var place in places)
        {
            if (place.Lot is not { } lot)
                continue;
            // A negative inset grows the lot, so neighbours must stay 2 clear of it, while the
            // paving or apartment still covers only the lot itself.
            var keepOut = lot.Inset(-LotMargin);
            draft.Buildings.RemoveAll(building => building.Footprint.Overlaps(keepOut));
            draft.Trees.RemoveAll(tree => keepOut.DistanceTo(tree.Position) < tree.CrownRadius);
            if (place.Kind == PlaceKind.Apartment)
                draft.Buildings.Add(ApartmentBuilding(lot));
            else
                draft.Paint(lot, GroundKind.Paved);
        }
        foreach (var place in places)
        {
            // The crown radius is added so that the foliage, not just the trunk, stays 3 away from
            // the spot.
            draft.Trees.RemoveAll(tree => Vector2.Distance(tree.Position, place.Ground) < SpotClearance + tree.CrownRadius);
            draft.Buildings.RemoveAll(building => building.Footprint.DistanceTo(place.Ground) < 0.5f);
        }
    }

    private static Building ApartmentBuilding(PlanRect footprint) => new(
        footprint,
        Height: 15f,
        Walls: new Raylib_cs.Color(196, 168, 140, 255),
        Roof: new Raylib_cs.Color(90, 90, 95, 255),
        RoofShape.Flat,
        RoofRise: 0f,
        new WindowPattern(WindowStyle.Punched, 3f, 1.5f, 1.3f, 3.2f, new Raylib_cs.Color(60, 80, 100, 255)),
        District.Residential);
}
