using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.City.Geometry;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City;

/// <summary>
/// Turns a plan (the City's or the outskirts') into scene objects: solid boxes for everything
/// that stops a car, a trigger volume on the water layer for each body of water, and static
/// meshes merged into batches per ground cell so the whole area draws in a few hundred calls.
/// </summary>
public static class CityBuilder
{
    /// <summary>Side of the ground cells batches are merged within: large enough to keep calls few, small enough to cull.</summary>
    public const float BatchCellSize = 100f;

    /// <summary>A material with no more vertices than this in the whole City (a traffic light's lamp, the water) draws in one call, not one a cell.</summary>
    public const int SparseVertices = 4096;

    public static SceneObject Build(Scene scene, CityPlan plan, string name)
    {
        var root = new SceneObject(name, scene: scene);
        var painted = new Material(name + " surfaces", Color.White) { Textured = true };
        var water = new Material(name + " water", Color.White) { Emissive = new Color(14, 22, 30, 255), Textured = true };
        var pieces = new CityPieces(root, painted, water);
        GroundGeometry.Build(pieces, plan);
        WaterGeometry.Build(pieces, plan);
        RoadGeometry.Build(pieces, plan);
        PavementGeometry.Build(pieces, plan);
        BridgeGeometry.Build(pieces, plan);
        BuildingGeometry.Build(pieces, plan);
        FurnitureGeometry.Build(pieces, plan);
        TrafficLightGeometry.Build(pieces, plan);
        InteriorGeometry.Build(pieces, plan);
        BoundaryGeometry.Build(pieces, plan);
        StaticBatcher.Combine(root, BatchCellSize, sparseVertices: SparseVertices);
        return root;
    }
}
