using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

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
            // The kerb stone and the slab behind it are two boxes side by side, so no faces lie on each other.
            var side = pavement.OpenSide;
            bool alongX = MathF.Abs(side.Y) > 0.5f;
            var kerbSize = alongX ? new Vector3(area.Width, height, KerbStone) : new Vector3(KerbStone, height, area.Depth);
            var slabSize = alongX ? new Vector3(area.Width, height, area.Depth - KerbStone) : new Vector3(area.Width - KerbStone, height, area.Depth);
            var kerbCentre = new Vector3(side.X * (area.Width - KerbStone) * 0.5f, 0f, side.Y * (area.Depth - KerbStone) * 0.5f);
            var builder = new MeshBuilder { Color = CityColours.Kerb }.AddBox(kerbCentre, kerbSize);
            builder.Color = CityColours.Pavement;
            builder.AddBox(new Vector3(-side.X, 0f, -side.Y) * (KerbStone * 0.5f), slabSize);
            var centre = new Vector3(area.Centre.X, SurfaceLevels.PavementBottom + height * 0.5f, area.Centre.Y);
            pieces.Solid("Pavements", "Pavement", centre, size, builder.Build("Pavement"));
        }
    }
}
