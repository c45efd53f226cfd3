/*
 * Lays the land in three passes over the plan. Colliders come first, covering the bounds with the
 * water cut out and drawing nothing. Lawn tiles follow, drawn only where no patch, road, junction,
 * pavement or water lies. The planned patches come last, as drawn pieces with no collider, so what
 * stands on them rests on the boxes from the first pass.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>The land: solid ground around the water, the base lawn, and the patches of grass, yards, paths and fields.</summary>
internal static class GroundGeometry
{
    private const float TileSize = 120f;
    private const float FurrowWidth = 5f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        foreach (var area in RectCut.Subtract(plan.Bounds, plan.Water.Select(water => water.Area)))
        {
            var centre = area.Centre;
            // Without a mesh this is a collider only; centring it half its depth down puts its top
            // at Y = 0.
            pieces.Solid("Ground", "Ground", new Vector3(centre.X, -SurfaceLevels.GroundDepth * 0.5f, centre.Y), new Vector3(area.Width, SurfaceLevels.GroundDepth, area.Depth));
        }
        // Made into a list once, since every tile below searches it again.
        var covered = plan.Ground.Select(patch => patch.Area)
            .Concat(plan.Roads.Select(road => road.Area))
            .Concat(plan.Junctions.Select(junction => junction.Area))
            .Concat(plan.Pavements.Select(pavement => pavement.Area))
            .Concat(plan.Water.Select(water => water.Area))
            .ToList();
        foreach (var tile in RectCut.Tiles(plan.Bounds, TileSize))
        {
            // Bare ground only where nothing else is drawn, so no two flat layers fight in the distance.
            var bare = RectCut.Subtract(tile, covered.Where(area => area.Overlaps(tile)));
            // A fully covered tile would give an empty mesh, so it adds no piece.
            if (bare.Count == 0)
                continue;
            var builder = new MeshBuilder { Color = CityColours.BaseGround };
            var centre = tile.Centre;
            // Positions are taken relative to the tile's centre, because the finished piece is
            // placed there.
            foreach (var piece in bare)
                builder.AddSlab(new Vector3(piece.Centre.X - centre.X, 0f, piece.Centre.Y - centre.Y), piece.Width, piece.Depth, SurfaceLevels.BaseGround);
            pieces.Visual("Ground", new Vector3(centre.X, SurfaceLevels.BaseGround, centre.Y), builder.Build("Lawn"));
        }
        foreach (var patch in plan.Ground)
        {
            var centre = patch.Area.Centre;
            float level = patch.Kind == GroundKind.Path ? SurfaceLevels.Path : SurfaceLevels.Patch;
            pieces.Visual("Ground", new Vector3(centre.X, level, centre.Y), PatchMesh(patch, level));
        }
    }

    private static Mesh PatchMesh(GroundPatch patch, float level)
    {
        // The last arm catches ploughed fields and any kind not named above; such a kind would get
        // this colour but a plain slab, as only the two field kinds have furrows.
        var colour = patch.Kind switch
        {
            GroundKind.Grass => CityColours.Grass,
            GroundKind.Paved => CityColours.Paved,
            GroundKind.Path => CityColours.Path,
            GroundKind.CropField => CityColours.Crop,
            _ => CityColours.Ploughed,
        };
        if (patch.Kind is not (GroundKind.CropField or GroundKind.PloughedField))
            return new MeshBuilder { Color = colour }.AddSlab(Vector3.Zero, patch.Area.Width, patch.Area.Depth, level).Build(patch.Kind.ToString());
        // Furrows: alternate strips a shade apart along the field's longer side.
        var builder = new MeshBuilder();
        var area = patch.Area;
        bool alongX = area.Width >= area.Depth;
        float across = alongX ? area.Depth : area.Width;
        // Rounding down keeps strips at least FurrowWidth wide unless the field itself is
        // narrower: 23 m across gives 4 strips of 5.75 m, and 3 m gives one strip of 3 m.
        int strips = Math.Max(1, (int)(across / FurrowWidth));
        float strip = across / strips;
        for (int i = 0; i < strips; i++)
        {
            builder.Color = SceneParts.Shade(colour, i % 2 == 0 ? 1f : 0.88f);
            // Strip centres run evenly about the middle: 20 m in 4 strips gives -7.5, -2.5, 2.5
            // and 7.5.
            float offset = -across * 0.5f + (i + 0.5f) * strip;
            var centre = alongX ? new Vector3(0f, 0f, offset) : new Vector3(offset, 0f, 0f);
            builder.AddSlab(centre, alongX ? area.Width : strip, alongX ? strip : area.Depth, level);
        }
        return builder.Build("Field");
    }
}
