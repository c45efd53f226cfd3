/*
 * Holds the fixed palette that the geometry builders assign to a MeshBuilder before adding shapes.
 * Most entries pass through On, which hands the colour and the surface's number to
 * SurfaceAtlas.Paint, so one Color value carries both the tint and the choice of texture. Entries
 * made with a plain new(...) have not been through On, though a caller may still do that itself.
 */
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Surfaces;
using Color = Raylib_cs.Color;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>The paint of the streets, ground and street furniture, each with the surface texture it is drawn with.</summary>
internal static class CityColours
{
    public static readonly Color Asphalt = On(new(72, 74, 80, 255), CitySurface.Asphalt);
    /// <summary>
    /// Four steps darker than Asphalt in each channel, so junctions read apart from the roads that
    /// meet there.
    /// </summary>
    public static readonly Color JunctionAsphalt = On(new(68, 70, 76, 255), CitySurface.Asphalt);
    /// <summary>
    /// Road paint takes the asphalt surface, so markings keep the grain of the road beneath them.
    /// </summary>
    public static readonly Color LineWhite = On(new(232, 232, 222, 255), CitySurface.Asphalt);
    public static readonly Color LineYellow = On(new(226, 184, 58, 255), CitySurface.Asphalt);
    public static readonly Color Pavement = On(new(178, 174, 166, 255), CitySurface.Slabs);
    public static readonly Color Kerb = On(new(142, 142, 138, 255), CitySurface.Kerb);
    public static readonly Color BaseGround = On(new(98, 128, 70, 255), CitySurface.Grass);
    public static readonly Color Grass = On(new(92, 142, 66, 255), CitySurface.Grass);
    public static readonly Color Paved = On(new(146, 144, 138, 255), CitySurface.Concrete);
    public static readonly Color Path = On(new(196, 178, 140, 255), CitySurface.Gravel);
    public static readonly Color Crop = On(new(198, 182, 92, 255), CitySurface.Grass);
    public static readonly Color Ploughed = On(new(120, 92, 64, 255), CitySurface.Gravel);
    public static readonly Color Bank = On(new(128, 122, 110, 255), CitySurface.Concrete);
    public static readonly Color RiverBed = On(new(74, 82, 70, 255), CitySurface.Gravel);
    public static readonly Color Water = On(new(64, 104, 140, 255), CitySurface.Water);
    public static readonly Color Deck = On(new(150, 146, 140, 255), CitySurface.Concrete);
    /// <summary>
    /// No surface is chosen here: the colour goes to the builder as it stands.
    /// </summary>
    public static readonly Color Railing = new(170, 172, 178, 255);
    public static readonly Color Trunk = On(new(98, 72, 50, 255), CitySurface.Bark);
    public static readonly Color Leaves = On(new(66, 120, 54, 255), CitySurface.Leaves);
    /// <summary>
    /// Shares the Leaves surface with broadleaf crowns; only the darker tint differs.
    /// </summary>
    public static readonly Color Needles = On(new(46, 94, 52, 255), CitySurface.Leaves);
    public static readonly Color LampPole = new(62, 66, 72, 255);
    public static readonly Color LampHead = new(250, 244, 214, 255);
    /// <summary>
    /// Left plain here because BuildingMeshes pairs it with the CurtainWall surface when it adds
    /// the shopfront box.
    /// </summary>
    public static readonly Color Shopfront = new(58, 68, 80, 255);
    public static readonly Color Door = new(92, 62, 44, 255);
    public static readonly Color RoomFloor = On(new(150, 112, 76, 255), CitySurface.Concrete);
    public static readonly Color RoomWall = On(new(222, 214, 196, 255), CitySurface.Plaster);

    /// <summary>The colour marked to draw with the surface's texture.</summary>
    public static Color On(Color colour, CitySurface surface) => SurfaceAtlas.Paint(colour, (int)surface);
}
