/*
 * Checks which wall and roof texture FacadeSurfaces picks for a building. Each row of Cases gives
 * a district, window style, roof shape and wall colour with the two expected surfaces, and the
 * test builds one building from it and asks for both.
 */
using Curbside.Game.Content.City.Geometry;
using Curbside.Game.Content.Surfaces;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Tests.Content.Surfaces;

public class FacadeSurfacesTests
{
    private static readonly Color RedBrick = new(172, 120, 100, 255);
    private static readonly Color Cream = new(232, 222, 200, 255);

    /// <summary>
    /// The rows show which input decides. Red walls give Brick in the Residential row but Plaster
    /// in Downtown with Bands, Curtain windows give CurtainWall, and the Industrial row is
    /// Corrugated on walls and roof despite its red colour and pitched shape.
    /// </summary>
    public static TheoryData<District, WindowStyle, RoofShape, Color, CitySurface, CitySurface> Cases => new()
    {
        { District.Residential, WindowStyle.Punched, RoofShape.Pitched, RedBrick, CitySurface.Brick, CitySurface.RoofTiles },
        { District.Residential, WindowStyle.Punched, RoofShape.Flat, Cream, CitySurface.Plaster, CitySurface.Gravel },
        { District.Village, WindowStyle.Punched, RoofShape.Pitched, Cream, CitySurface.Plaster, CitySurface.RoofTiles },
        { District.Downtown, WindowStyle.Bands, RoofShape.Flat, RedBrick, CitySurface.Plaster, CitySurface.Gravel },
        { District.Downtown, WindowStyle.Curtain, RoofShape.Flat, Cream, CitySurface.CurtainWall, CitySurface.Gravel },
        { District.Industrial, WindowStyle.Bands, RoofShape.Pitched, RedBrick, CitySurface.Corrugated, CitySurface.Corrugated },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Walls_and_roofs_take_the_texture_of_their_kind_of_building(District district, WindowStyle style, RoofShape roof, Color walls, CitySurface expectedWalls, CitySurface expectedRoof)
    {
        // Only a pitched roof gets a rise, 3 against 0 for a flat one.
        var building = new Building(new PlanRect(0f, 0f, 10f, 10f), 9f, walls, Color.Gray, roof, roof == RoofShape.Pitched ? 3f : 0f,
            new WindowPattern(style, 3f, 1.3f, 1.1f, 3f, Color.Blue), district);

        Assert.Equal(expectedWalls, FacadeSurfaces.Walls(building));
        Assert.Equal(expectedRoof, FacadeSurfaces.Roof(building));
    }
}
