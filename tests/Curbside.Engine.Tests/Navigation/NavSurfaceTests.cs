using System.Numerics;
using Curbside.Engine.Navigation;

namespace Curbside.Engine.Tests.Navigation;

public sealed class NavSurfaceTests
{
    /// <summary>
    /// A 20 m square: a raised pavement along the north edge (Z 0 to 4) with a kiosk on it
    /// (X 5 to 10, Z 0 to 3), a dearer road south of it (Z 4 to 10), nothing further south.
    /// </summary>
    private static NavSurface Street()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, 20f, 20f), 0.5f);
        surface.AddRect("Walkable", new NavRect(0f, 0f, 20f, 4f), 0.15f);
        surface.AddRect("Road", new NavRect(0f, 4f, 20f, 10f), 0f, cost: 4f);
        surface.AddObstacle(new NavRect(5f, 0f, 10f, 3f));
        return surface;
    }

    public static TheoryData<string, Vector3, Vector3> NearestCases => new()
    {
        // On the area: the point itself, on its ground.
        { "on the pavement", new Vector3(2f, 1f, 2f), new Vector3(2f, 0.15f, 2f) },
        // On the road: the kerb edge of the pavement straight across.
        { "on the road", new Vector3(3f, 0f, 8f), new Vector3(3f, 0.15f, 4f) },
        // Inside the kiosk: the strip of pavement left in front of it.
        { "inside the kiosk", new Vector3(7.5f, 0f, 1f), new Vector3(7.5f, 0.15f, 3f) },
        // Beyond the surface's edge, with no distance limit: still found.
        { "far outside", new Vector3(-50f, 0f, 2f), new Vector3(0f, 0.15f, 2f) },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void The_nearest_point_of_an_area_lies_on_it_and_off_obstacles(string where, Vector3 query, Vector3 expected)
    {
        Assert.True(Street().TryFindNearest("Walkable", query, out var nearest), where);
        Assert.InRange(Vector3.Distance(expected, nearest), 0f, 0.3f);
    }

    [Theory]
    [InlineData("Water", float.PositiveInfinity)]
    [InlineData("Walkable", 3f)]
    public void No_nearest_point_for_an_unknown_area_or_beyond_the_limit(string area, float maxDistance)
    {
        Assert.False(Street().TryFindNearest(area, new Vector3(5f, 0f, 19f), out var nearest, maxDistance));
        Assert.Equal(new Vector3(5f, 0f, 19f), nearest);
    }

    [Fact]
    public void An_area_whose_every_cell_is_built_over_has_no_nearest_point()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, 10f, 10f), 0.5f);
        surface.AddRect("Walkable", new NavRect(2f, 2f, 4f, 4f), 0f);
        surface.AddRect("Road", new NavRect(5f, 0f, 10f, 10f), 0f);
        surface.AddObstacle(new NavRect(1f, 1f, 5f, 5f));

        Assert.False(surface.TryFindNearest("Walkable", new Vector3(3f, 0f, 3f), out _));
    }

    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(5f, 10f, true)]
    [InlineData(15f, 5f, true)]
    public void A_removed_pond_stays_out_of_the_park_but_a_bridge_laid_later_crosses_it(float x, float z, bool walkable)
    {
        var surface = new NavSurface(new NavRect(0f, 0f, 20f, 20f), 0.5f);
        surface.AddRect("Walkable", new NavRect(0f, 0f, 20f, 20f), 0f);
        surface.RemoveRect(new NavRect(0f, 0f, 10f, 20f));
        surface.AddRect("Walkable", new NavRect(0f, 9f, 10f, 11f), 0.5f);

        Assert.Equal(walkable, surface.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void A_way_past_a_building_goes_round_it_and_never_through()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, 30f, 30f), 0.5f);
        surface.AddRect("Walkable", new NavRect(0f, 0f, 30f, 30f), 0f);
        var building = new NavRect(10f, 0f, 20f, 25f);
        surface.AddObstacle(building);
        var corners = new List<Vector3>();

        Assert.True(surface.FindPath(new Vector3(5f, 0f, 5f), new Vector3(25f, 0f, 5f), corners));

        Assert.Equal(new Vector3(25f, 0f, 5f), corners[^1]);
        var from = new Vector3(5f, 0f, 5f);
        var length = 0f;
        foreach (var corner in corners)
        {
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var point = Vector3.Lerp(from, corner, t);
                Assert.False(point.X > building.MinX && point.X < building.MaxX && point.Z < building.MaxZ, $"{point} is inside the building");
            }
            length += Vector3.Distance(from, corner);
            from = corner;
        }
        // Round the far end of the building: about 21 m up, 10 m across and 21 m down; the straight line is 20 m.
        Assert.InRange(length, 51f, 58f);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(10f, true)]
    public void A_dear_strip_is_walked_round_when_the_way_round_costs_less(float stripCost, bool goesRound)
    {
        // A strip across the middle, open at the east end: straight across is 10 m, round the end about 26 m.
        var surface = new NavSurface(new NavRect(0f, 0f, 20f, 20f), 0.5f);
        surface.AddRect("Walkable", new NavRect(0f, 0f, 20f, 20f), 0f);
        surface.AddRect("Walkable", new NavRect(0f, 8f, 16f, 12f), 0f, stripCost);
        var corners = new List<Vector3>();

        Assert.True(surface.FindPath(new Vector3(4f, 0f, 5f), new Vector3(4f, 0f, 15f), corners));

        Assert.Equal(goesRound, corners.Any(corner => corner.X > 15f));
    }

    [Fact]
    public void A_goal_walled_off_gives_a_way_that_ends_short_of_it()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, 20f, 20f), 0.5f);
        surface.AddRect("Walkable", new NavRect(0f, 0f, 20f, 20f), 0f);
        surface.AddObstacle(new NavRect(0f, 9f, 20f, 11f));
        var corners = new List<Vector3>();

        Assert.False(surface.FindPath(new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, 15f), corners));

        Assert.InRange(corners[^1].Z, 7f, 9f);
    }
}
