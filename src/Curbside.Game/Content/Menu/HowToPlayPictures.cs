/*
 * Draws the scenes of the how-to-play pages out of plain UI images. Walk, Taxi, Fuel and
 * Deliveries each make a coloured background through Frame, fill it through Box, and return the
 * frame's scene object, which HowToPlayView puts on a page. Coordinates inside a frame run right
 * and down from its top-left corner. Pieces are added back to front, because later ones cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Content.Menu;

/// <summary>The little scenes of the how-to-play pages, put together from rounded boxes in a frame.</summary>
internal static class HowToPlayPictures
{
    /// <summary>
    /// The scenes repeat this size as plain numbers, such as roads 560 wide and streets 240 tall,
    /// so a new size means changing those boxes too.
    /// </summary>
    public static readonly Vector2 FrameSize = new(560, 240);

    private static readonly Color Sky = new(70, 110, 160, 255);
    /// <summary>
    /// Also paints the walker's legs and the warehouse door, so a new shade shows there as well.
    /// </summary>
    private static readonly Color Road = new(60, 62, 70, 255);
    /// <summary>
    /// Shared by the cab, the minimap route and the coin.
    /// </summary>
    private static readonly Color Cab = new(255, 196, 40, 255);
    private static readonly Color Tyre = new(20, 20, 24, 255);
    private static readonly Color Glass = new(160, 200, 230, 255);
    private static readonly Color Skin = new(236, 190, 150, 255);
    private static readonly Color Shirt = new(60, 150, 90, 255);
    private static readonly Color Paper = new(235, 235, 240, 255);
    private static readonly Color Low = new(220, 60, 50, 255);
    private static readonly Color Crate = new(176, 122, 70, 255);

    /// <summary>A player walking up to the cab, with an arrow to its door.</summary>
    public static SceneObject Walk(SceneObject parent)
    {
        var frame = Frame(parent, "WalkPicture", Sky);
        Box(frame, "Road", Road, new Vector2(0, 190), new Vector2(560, 50), 0f);
        // Car draws its wheels 62 to 98 below this point, so at y 110 they reach from 172 to 208
        // and overlap the road, which starts at 190.
        Car(frame, new Vector2(250, 110));
        // Head, body and the pair of legs are all centred on x = 107, so the figure has to be
        // moved as a whole.
        Box(frame, "Head", Skin, new Vector2(92, 92), new Vector2(30, 30), 15f);
        Box(frame, "Body", Shirt, new Vector2(88, 124), new Vector2(38, 48), 8f);
        Box(frame, "LegLeft", Road, new Vector2(90, 170), new Vector2(14, 26), 4f);
        Box(frame, "LegRight", Road, new Vector2(110, 170), new Vector2(14, 26), 4f);
        Box(frame, "Arrow", Paper, new Vector2(146, 140), new Vector2(80, 10), 5f);
        // Overlaps the shaft, which ends at x = 226, and stops at 244, just short of the cab's
        // left edge at 250.
        Box(frame, "ArrowHead", Paper, new Vector2(218, 132), new Vector2(26, 26), 6f);
        return frame;
    }

    /// <summary>The minimap: streets, the route drawn to the passenger's stop, the cab and the stop.</summary>
    public static SceneObject Taxi(SceneObject parent)
    {
        var frame = Frame(parent, "TaxiPicture", new Color(40, 48, 40, 255));
        for (var i = 0; i < 4; i++)
        {
            Box(frame, "Street" + i, Road, new Vector2(40 + i * 140, 0), new Vector2(24, 240), 0f);
            // Three avenues fill the height: they start at 30, 110 and 190, and a fourth would
            // start at 270, below the 240-high frame.
            if (i < 3)
                Box(frame, "Avenue" + i, Road, new Vector2(0, 30 + i * 80), new Vector2(560, 24), 0f);
        }
        // Centred on x = 52, the middle of the first street (40 + 24 / 2); the route has to follow
        // if the streets move.
        Box(frame, "RouteUp", Cab, new Vector2(47, 36), new Vector2(10, 180), 5f);
        // Runs close to the middle of the top avenue at y = 42 and ends at x = 477, the centre of
        // the stop drawn over it.
        Box(frame, "RouteAcross", Cab, new Vector2(47, 37), new Vector2(430, 10), 5f);
        // A radius of half the size makes a circle, here centred on x = 52 at the lower end of the
        // route.
        Box(frame, "Car", Paper, new Vector2(38, 196), new Vector2(28, 28), 14f);
        Box(frame, "Stop", new Color(80, 210, 110, 255), new Vector2(460, 26), new Vector2(34, 34), 17f);
        return frame;
    }

    /// <summary>A pump beside a fuel gauge that reads nearly empty.</summary>
    public static SceneObject Fuel(SceneObject parent)
    {
        var frame = Frame(parent, "FuelPicture", Sky);
        Box(frame, "Ground", Road, new Vector2(0, 200), new Vector2(560, 40), 0f);
        Box(frame, "Pump", Low, new Vector2(90, 50), new Vector2(90, 150), 12f);
        Box(frame, "PumpScreen", Glass, new Vector2(104, 66), new Vector2(62, 38), 6f);
        Box(frame, "Hose", Tyre, new Vector2(180, 90), new Vector2(40, 10), 5f);
        Box(frame, "Nozzle", Tyre, new Vector2(212, 90), new Vector2(12, 60), 5f);
        Box(frame, "Gauge", Tyre, new Vector2(290, 90), new Vector2(220, 44), 12f);
        // Sits 8 inside the gauge and covers 34 of the 204 units between the insets, about a
        // sixth, which is what makes it read as nearly empty.
        Box(frame, "GaugeFill", Low, new Vector2(298, 98), new Vector2(34, 28), 8f);
        // Ends at x = 502, 8 short of the gauge's right edge at 510, matching the inset of the
        // fill on the left.
        Box(frame, "GaugeFull", new Color(90, 94, 104, 255), new Vector2(480, 98), new Vector2(22, 28), 8f);
        return frame;
    }

    /// <summary>A warehouse with crates waiting, the cab taking some away, and a coin for the pay.</summary>
    public static SceneObject Deliveries(SceneObject parent)
    {
        var frame = Frame(parent, "DeliveriesPicture", Sky);
        Box(frame, "Road", Road, new Vector2(0, 190), new Vector2(560, 50), 0f);
        Box(frame, "Warehouse", new Color(130, 134, 146, 255), new Vector2(30, 60), new Vector2(200, 130), 6f);
        Box(frame, "Roof", new Color(90, 60, 50, 255), new Vector2(20, 44), new Vector2(220, 24), 6f);
        Box(frame, "Door", Road, new Vector2(90, 110), new Vector2(80, 80), 4f);
        Box(frame, "CrateLow", Crate, new Vector2(180, 150), new Vector2(40, 40), 4f);
        // Its bottom edge, 112 + 38 = 150, is the top of the lower crate.
        Box(frame, "CrateHigh", Crate, new Vector2(186, 112), new Vector2(34, 38), 4f);
        Car(frame, new Vector2(300, 110));
        // Placed in frame coordinates, not relative to the car: the cabin spans x 340 to 450 with
        // its top at 110, so this crate must be moved along with the car.
        Box(frame, "CrateOnCar", Crate, new Vector2(372, 78), new Vector2(40, 30), 4f);
        Box(frame, "Coin", Cab, new Vector2(470, 30), new Vector2(56, 56), 28f);
        var sign = UiFactory.Label(frame, "CoinSign", "$", 34f);
        sign.Color = new Color(120, 80, 0, 255);
        // Takes exactly the coin's rectangle and is added after it, so the sign lies on top; move
        // the two together.
        sign.Rect.Place(Vector2.Zero, new Vector2(470, 30), new Vector2(56, 56));
        return frame;
    }

    /// <summary>
    /// Places the picture at the top centre of its parent, 100 down, which leaves room for the
    /// card's title. It ends at 340, just above the page text at 356.
    /// </summary>
    private static SceneObject Frame(SceneObject parent, string name, Color color)
    {
        var frame = UiFactory.Image(parent, name, color);
        frame.CornerRadius = 16f;
        frame.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 100), FrameSize);
        return frame.SceneObject;
    }

    /// <summary>The cab from the side, its top-left corner at the given point.</summary>
    private static void Car(SceneObject frame, Vector2 at)
    {
        Box(frame, "CarCabin", Cab, at + new Vector2(40, 0), new Vector2(110, 40), 14f);
        Box(frame, "CarWindow", Glass, at + new Vector2(54, 8), new Vector2(82, 26), 8f);
        // Starts 6 above the cabin's lower edge, so no gap shows between the two rounded shapes.
        Box(frame, "CarBody", Cab, at + new Vector2(0, 34), new Vector2(190, 46), 14f);
        Box(frame, "CarWheelFront", Tyre, at + new Vector2(26, 62), new Vector2(36, 36), 18f);
        Box(frame, "CarWheelBack", Tyre, at + new Vector2(128, 62), new Vector2(36, 36), 18f);
    }

    /// <summary>
    /// Anchors the piece to the frame's top-left corner and turns off its raycast target, so the
    /// decoration doesn't catch the pointer.
    /// </summary>
    private static void Box(SceneObject frame, string name, Color color, Vector2 topLeft, Vector2 size, float radius)
    {
        var box = UiFactory.Image(frame, name, color);
        box.CornerRadius = radius;
        box.RaycastTarget = false;
        box.Rect.Place(Vector2.Zero, topLeft, size);
    }
}
