using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// The edge of the playable ground: walls that keep cars in, a farm fence along them so a driver
/// crossing the fields sees where the ground ends, and open land drawn beyond them to the horizon
/// so the world does not end in a cliff.
/// </summary>
internal static class BoundaryGeometry
{
    private const float WallHeight = 12f;
    private const float WallThickness = 2f;
    private const float Horizon = 1500f;
    private const float FenceInset = 0.3f;
    private const float FencePostSpacing = 6f;
    private const float FenceHeight = 1.6f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        var b = plan.Bounds;
        float y = WallHeight * 0.5f - 1f;
        var centre = b.Centre;
        pieces.Solid("Boundary", "Boundary", new Vector3(centre.X, y, b.MinZ - WallThickness * 0.5f), new Vector3(b.Width + WallThickness * 2f, WallHeight, WallThickness));
        pieces.Solid("Boundary", "Boundary", new Vector3(centre.X, y, b.MaxZ + WallThickness * 0.5f), new Vector3(b.Width + WallThickness * 2f, WallHeight, WallThickness));
        pieces.Solid("Boundary", "Boundary", new Vector3(b.MinX - WallThickness * 0.5f, y, centre.Y), new Vector3(WallThickness, WallHeight, b.Depth));
        pieces.Solid("Boundary", "Boundary", new Vector3(b.MaxX + WallThickness * 0.5f, y, centre.Y), new Vector3(WallThickness, WallHeight, b.Depth));
        Fence(pieces, b);
        PlanRect[] land =
        [
            new(b.MinX - Horizon, b.MinZ - Horizon, b.MaxX + Horizon, b.MinZ),
            new(b.MinX - Horizon, b.MaxZ, b.MaxX + Horizon, b.MaxZ + Horizon),
            new(b.MinX - Horizon, b.MinZ, b.MinX, b.MaxZ),
            new(b.MaxX, b.MinZ, b.MaxX + Horizon, b.MaxZ),
        ];
        var colour = SceneParts.Shade(CityColours.BaseGround, 0.92f);
        foreach (var area in land)
        {
            var mesh = new MeshBuilder { Color = colour }.AddPlane(Vector3.Zero, area.Width, area.Depth).Build("Outer land");
            pieces.Visual("Boundary", new Vector3(area.Centre.X, SurfaceLevels.BaseGround, area.Centre.Y), mesh);
        }
    }

    /// <summary>One straight fence a little inside each wall, corner to corner.</summary>
    private static void Fence(CityPieces pieces, PlanRect b)
    {
        var (minX, maxX, minZ, maxZ) = (b.MinX + FenceInset, b.MaxX - FenceInset, b.MinZ + FenceInset, b.MaxZ - FenceInset);
        (Vector3 From, Vector3 To)[] sides =
        [
            (new(minX, 0f, minZ), new(maxX, 0f, minZ)),
            (new(minX, 0f, maxZ), new(maxX, 0f, maxZ)),
            (new(minX, 0f, minZ), new(minX, 0f, maxZ)),
            (new(maxX, 0f, minZ), new(maxX, 0f, maxZ)),
        ];
        foreach (var (from, to) in sides)
        {
            var builder = new MeshBuilder();
            FenceMesh.Add(builder, from, to, FencePostSpacing, FenceHeight);
            var centre = (from + to) * 0.5f;
            pieces.Visual("Boundary", new Vector3(centre.X, SurfaceLevels.BaseGround, centre.Z), builder.Build("Edge fence"));
        }
    }
}
