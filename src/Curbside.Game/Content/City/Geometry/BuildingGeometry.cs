/*
 * Turns each planned building into one solid box whose collider and drawn mesh share a centre at
 * half the total height, roof rise included.
 */
using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>Every building as a solid box with its own mesh.</summary>
internal static class BuildingGeometry
{
    public static void Build(CityPieces pieces, CityPlan plan)
    {
        foreach (var building in plan.Buildings)
        {
            float height = building.Height + building.RoofRise;
            var centre = building.Footprint.Centre;
            // BuildingMeshes works upward from the ground, so this drops the mesh to sit around
            // the box's centre.
            var mesh = BuildingMeshes.Build(building, Matrix4x4.CreateTranslation(0f, -height * 0.5f, 0f));
            pieces.Solid("Buildings", "Building", new Vector3(centre.X, height * 0.5f, centre.Y), new Vector3(building.Footprint.Width, height, building.Footprint.Depth), mesh);
        }
    }
}
