/*
 * Checks that the minimap's taxi icon follows the offer across the city, and that HoldAtEdge keeps
 * a distant icon on the border. The first test runs a whole TaxiCity; the second calls the edge
 * calculation alone with plain numbers.
 */
using System.Numerics;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.UI.Map;

namespace Curbside.Game.Tests.UI.Map;

public sealed class MinimapTests
{
    [Fact]
    public void The_offered_clients_icon_shows_from_any_distance_and_moves_when_the_offer_moves()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var minimap = taxi.Hud.Minimap!;
        var first = taxi.Taxi.OfferedPoint!;
        var icon = minimap.IconLayer!.Find(MapIconKind.TaxiOffer);
        Assert.NotNull(icon);
        var before = icon.Local;

        // Far across the city, where another point is nearest: the offer and its icon go there.
        var far = taxi.Taxi.Points.MaxBy(point => Vector3.Distance(point.Position, first.Position))!;
        taxi.DriveAway(far.Position + far.StartMarker!.Transform.Forward * 30f);
        taxi.RunFrames(3);
        var offered = taxi.Taxi.OfferedPoint!;
        Assert.NotSame(first, offered);
        icon = minimap.IconLayer.Find(MapIconKind.TaxiOffer)!;

        Assert.NotEqual(before, icon.Local);
        var expected = minimap.ToLocal(offered.Position);
        // The expected place is worked out with the same HoldAtEdge, on half the picture's size
        // less a margin of 13, so the check holds whether the offer is on the map or beyond it.
        var held = MapIconLayer.HoldAtEdge(expected, taxi.Hud.Minimap!.Picture!.Rect.Bounds.Size * 0.5f - new Vector2(13f), out _);
        Assert.True(Vector2.Distance(held, icon.Local) < 0.5f, $"icon at {icon.Local}, the point at {expected}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(50f, 20f, 50f, 20f, false)]
    [InlineData(200f, 0f, 100f, 0f, true)]
    [InlineData(-300f, 150f, -100f, 50f, true)]
    [InlineData(0f, -400f, 0f, -100f, true)]
    public void An_icon_beyond_the_map_is_held_on_its_edge_in_the_places_direction(float x, float y, float heldX, float heldY, bool atEdge)
    {
        // The offset is shrunk as a whole, so its direction is kept: with a half size of 100,
        // (-300, 150) is scaled by 100/300 to (-100, 50), while (50, 20) fits and is unchanged.
        var held = MapIconLayer.HoldAtEdge(new Vector2(x, y), new Vector2(100f, 100f), out var edge);

        Assert.Equal(atEdge, edge);
        Assert.Equal(heldX, held.X, 3);
        Assert.Equal(heldY, held.Y, 3);
    }
}
