using Curbside.Game.Content.Surfaces;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>Which texture a building's walls and roof are drawn with, from its district, style and colours.</summary>
internal static class FacadeSurfaces
{
    /// <summary>How much redder than green a house's walls must be to be brick rather than plaster.</summary>
    public const int BrickWarmth = 24;

    public static CitySurface Walls(Building building) => building switch
    {
        { Windows.Style: WindowStyle.Curtain } => CitySurface.CurtainWall,
        { District: District.Industrial } => CitySurface.Corrugated,
        { District: District.Downtown } => CitySurface.Plaster,
        _ => IsWarm(building.Walls) ? CitySurface.Brick : CitySurface.Plaster,
    };

    public static CitySurface Roof(Building building) => building switch
    {
        { RoofShape: RoofShape.Flat } => CitySurface.Gravel,
        { District: District.Industrial } => CitySurface.Corrugated,
        _ => CitySurface.RoofTiles,
    };

    /// <summary>Punched windows carry their frame; bands of glass are curtain wall.</summary>
    public static CitySurface Windows(WindowStyle style) => style == WindowStyle.Punched ? CitySurface.Window : CitySurface.CurtainWall;

    private static bool IsWarm(Color walls) => walls.R - walls.G >= BrickWarmth;
}
