using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>Raised pavement slabs with a darker kerb stone along the road edge, each a solid box.</summary>
internal static class PavementGeometry
{
    private const float KerbStone = 0.3f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        float top = CityPlanner.KerbHeight;
        float height = top - SurfaceLevels.PavementBottom;
        foreach (var pavement in plan.Pavements)
        {
            var area = pavement.Area;
            var size = new Vector3(area.Width, height, area.Depth);
            var builder = new MeshBuilder { Color = CityColours.Pavement }.AddBox(Vector3.Zero, size);
            builder.Color = CityColours.Kerb;
            var side = pavement.OpenSide;
            var edge = new Vector3(side.X * (area.Width - KerbStone) * 0.5f, height * 0.5f + 0.01f, side.Y * (area.Depth - KerbStone) * 0.5f);
            bool alongX = MathF.Abs(side.Y) > 0.5f;
            builder.AddPlane(edge, alongX ? area.Width : KerbStone, alongX ? KerbStone : area.Depth);
            var centre = new Vector3(area.Centre.X, SurfaceLevels.PavementBottom + height * 0.5f, area.Centre.Y);
            pieces.Solid("Pavements", "Pavement", centre, size, builder.Build("Pavement"));
        }
    }
}
