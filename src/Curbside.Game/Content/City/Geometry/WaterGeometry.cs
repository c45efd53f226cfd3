/*
 * Builds each water body of the plan as a solid bed with a visible plane on it, a ring of bank
 * walls, a surface plane and a trigger box filling the space between bed and surface. Build adds
 * the solid and drawn pieces through CityPieces, taking the wall mesh from Banks, and then
 * AddVolume hangs the trigger under the same "Water" group. The bed and surface heights come from
 * the water body alone, so a change to them there moves the drawn, solid and trigger parts
 * together.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Story.Events;
using Curbside.Game.World.Hazards;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// Rivers and ponds: a solid bed, stone banks, the surface, and a trigger volume on the water
/// layer; a player's car that falls in restarts the scene.
/// </summary>
internal static class WaterGeometry
{
    public const string WaterTag = "Water";

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        foreach (var water in plan.Water)
        {
            var area = water.Area;
            var centre = area.Centre;
            var bed = new MeshBuilder { Color = CityColours.RiverBed }.AddPlane(Vector3.Zero, area.Width, area.Depth).Build("Bed");
            // The solid is 2 m thick and centred 1 m under the bed height, so its top face meets
            // the drawn bed: a bed at -4.5 gives a box from -6.5 to -4.5.
            pieces.Solid("Water", water.Name + " bed", new Vector3(centre.X, water.BedHeight - 1f, centre.Y), new Vector3(area.Width, 2f, area.Depth));
            pieces.Visual("Water", new Vector3(centre.X, water.BedHeight, centre.Y), bed);
            // The bank corners are already plan coordinates, so this piece stands at the origin;
            // placing it at the centre would shift the banks twice.
            pieces.Visual("Water", Vector3.Zero, Banks(water));
            var surface = new MeshBuilder { Color = CityColours.Water }.AddPlane(Vector3.Zero, area.Width, area.Depth).Build(water.Name);
            pieces.Visual("Water", new Vector3(centre.X, water.SurfaceHeight, centre.Y), surface, pieces.Water);
            AddVolume(pieces.Group("Water"), water);
        }
    }

    private static Mesh Banks(WaterBody water)
    {
        var a = water.Area;
        float top = SurfaceLevels.BaseGround, bottom = water.BedHeight;
        var builder = new MeshBuilder { Color = CityColours.Bank };
        Vector2[] corners = [new(a.MinX, a.MinZ), new(a.MaxX, a.MinZ), new(a.MaxX, a.MaxZ), new(a.MinX, a.MaxZ)];
        for (int i = 0; i < 4; i++)
        {
            var p = corners[i];
            var q = corners[(i + 1) % 4];
            var edge = Vector2.Normalize(q - p);
            // A quarter turn of the edge points over the water only because the corners go
            // MinX/MinZ, MaxX/MinZ and so on: the first edge runs along +X and gets +Z. Reversing
            // the corner order would turn the normals outwards.
            var inward = new Vector3(-edge.Y, 0f, edge.X);
            builder.AddQuad(new Vector3(p.X, bottom, p.Y), new Vector3(q.X, bottom, q.Y), new Vector3(q.X, top, q.Y), new Vector3(p.X, top, p.Y), inward);
        }
        return builder.Build(water.Name + " banks");
    }

    private static void AddVolume(SceneObject parent, WaterBody water)
    {
        var centre = water.Area.Centre;
        float depth = water.SurfaceHeight - water.BedHeight;
        var volume = new SceneObject(water.Name + " volume", parent) { Layer = CityLayers.Water, Tag = WaterTag };
        // Half the depth above the bed centres the box between bed and surface: -4.5 and -1.5 give
        // a depth of 3 and a centre at -3.
        volume.Transform.LocalPosition = new Vector3(centre.X, water.BedHeight + depth * 0.5f, centre.Y);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(water.Area.Width, depth, water.Area.Depth);
        trigger.IsTrigger = true;
        var carIn = volume.AddComponent<TriggerEvent>();
        carIn.TargetTag = PlayerCarBuilder.PlayerCarTag;
        carIn.IsDisposable = true;
        volume.AddComponent<WaterTriggerHandler>();
    }
}
