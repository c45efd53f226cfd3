/*
 * Assembles the object tree of the map screen in one call and leaves it inactive until something
 * activates the panel. Build makes the backdrop, puts the map window in it, attaches a FullMap to
 * that window and fills in its data and drawing pieces, then lays out the side column from top to
 * bottom. The zoom and waypoint buttons get their handlers here, while the Close button goes back
 * through the out parameter for the caller to wire. The helper methods only create widgets and
 * hold no state.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.UI.Map;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The full-screen map over the HUD: the map window on the left, and down the right a title, the
/// legend of every icon, a hint, the zoom buttons, "Clear waypoint" and "Close".
/// </summary>
internal static class FullMapView
{
    public const string TitleKey = "Map_Title";
    public const string HintKey = "Map_Hint";
    public const string YouKey = "Map_You";
    public const string ClearWaypointKey = "Map_ClearWaypoint";
    public const string CloseKey = "Map_Close";

    /// <summary>
    /// Used both as the column's width and, with a margin on either side, as the 340 units kept
    /// free beside the map window, so the two stay in step.
    /// </summary>
    private const float SideWidth = 300f;
    private const float Margin = 20f;
    private const float RowHeight = 34f;

    private static readonly Color Backdrop = new(10, 14, 20, 255);
    private static readonly Color ButtonColor = new(40, 52, 72, 255);
    private static readonly Color PlayerColour = new(230, 40, 40, 255);

    public static FullMap Build(SceneObject parent, MapPicture source, IReadOnlyList<MapPlace> places, out UiButton closeButton)
    {
        var panel = UiFactory.Image(parent, "FullMap", Backdrop);
        panel.Rect.Stretch();
        var window = MapView.Window(panel.SceneObject, inset: 0f);
        window.GetComponent<UiRect>()!.Stretch(Margin, Margin, SideWidth + Margin * 2f, Margin);
        var map = window.AddComponent<FullMap>();
        // FullMap sits on the window but is handed the enclosing panel, because the backdrop and
        // side column must show and hide together with the map.
        map.Panel = panel.SceneObject;
        map.Source = source;
        map.Places = places;
        map.Picture = MapView.PictureIn(window);
        map.RouteLine = MapView.RouteIn(window, 6f);
        map.Icons = new MapIconLayer(window, MapView.Looks, MapView.IconPool, 28f);
        map.PlayerDot = PlayerDot(window);
        map.HeadingArrow = HeadingArrow(map.PlayerDot.SceneObject);

        var side = new SceneObject("Side", panel.SceneObject);
        side.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(-Margin, Margin), new Vector2(SideWidth, 680f));
        var title = LocalizedLabel.Create(side, "Title", TitleKey, 34f, HorizontalAlignment.Left);
        title.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(SideWidth, 44f));
        var top = 56f;
        // The icon layer gets this same list, so a look added to it gains its legend row without a
        // change here. Each row pushes everything below down by 34: with nine looks the Close
        // button ends at 672 of the column's 680, with ten it would end at 706.
        foreach (var look in MapView.Looks)
        {
            LegendRow(side, look.Symbol, look.Color, look.LegendKey, top);
            top += RowHeight;
        }
        // The player is not one of the looks, so this row is added by hand, in the colour
        // PlayerDot also uses.
        LegendRow(side, "●", PlayerColour, YouKey, top);
        top += RowHeight + 10f;
        var hint = LocalizedLabel.Create(side, "Hint", HintKey, 20f, HorizontalAlignment.Left);
        hint.Color = new Color(200, 206, 216, 255);
        hint.Wrap = true;
        hint.AlignY = VerticalAlignment.Top;
        hint.Rect.Place(Vector2.Zero, new Vector2(0f, top), new Vector2(SideWidth, 80f));
        top += 90f;

        // Two buttons of 144 with a gap of 12 fill the 300: the first spans 0 to 144, the second
        // 156 to 300.
        var zoomIn = Button(side, "ZoomIn", "+", top, SideWidth / 2f - 6f, 0f);
        var zoomOut = Button(side, "ZoomOut", "–", top, SideWidth / 2f - 6f, SideWidth / 2f + 6f);
        zoomIn.OnClick += () => map.Zoom(1);
        zoomOut.OnClick += () => map.Zoom(-1);
        top += 62f;
        var clear = Button(side, "ClearWaypoint", ClearWaypointKey, top, SideWidth, 0f);
        LocalizedLabel.LocalizeButton(clear, ClearWaypointKey);
        // The targets are looked up at each click, not during the build.
        clear.OnClick += () => MapTargets.Of(parent.Scene).ClearWaypoint();
        top += 62f;
        closeButton = Button(side, "Close", CloseKey, top, SideWidth, 0f);
        LocalizedLabel.LocalizeButton(closeButton, CloseKey);

        panel.SceneObject.SetActive(false);
        return map;
    }

    private static void LegendRow(SceneObject side, string symbol, Color colour, string key, float top)
    {
        var badge = UiFactory.Image(side, "Legend", colour);
        badge.CornerRadius = 13f;
        badge.RaycastTarget = false;
        // A 26-unit square with a corner radius of 13 draws as a circle. Its middle is at top +
        // 15, level with the middle of the 30-high text beside it.
        badge.Rect.Place(Vector2.Zero, new Vector2(0f, top + 2f), new Vector2(26f, 26f));
        UiFactory.Label(badge.SceneObject, "Symbol", symbol, 16f).Color = Color.White;
        var text = LocalizedLabel.Create(side, "LegendText", key, 22f, HorizontalAlignment.Left);
        text.Color = Color.White;
        text.Rect.Place(Vector2.Zero, new Vector2(38f, top), new Vector2(SideWidth - 38f, 30f));
    }

    private static UiButton Button(SceneObject side, string name, string text, float top, float width, float left)
    {
        var button = UiFactory.Button(side, name, text, ButtonColor, 26f);
        button.GetComponent<UiImage>()!.CornerRadius = 10f;
        button.Rect.Place(Vector2.Zero, new Vector2(left, top), new Vector2(width, 52f));
        return button;
    }

    private static UiPolyline HeadingArrow(SceneObject dot)
    {
        // No points are set here: the line is empty until the FullMap that receives it supplies
        // them.
        var arrow = new SceneObject("Heading", dot).AddComponent<UiPolyline>();
        arrow.Color = Color.White;
        arrow.Width = 5f;
        arrow.RaycastTarget = false;
        arrow.Rect.Stretch();
        return arrow;
    }

    private static UiRect PlayerDot(SceneObject window)
    {
        var dot = UiFactory.Image(window, "Player", PlayerColour);
        dot.CornerRadius = 9f;
        dot.OutlineWidth = 3f;
        dot.OutlineColor = Color.White;
        dot.RaycastTarget = false;
        dot.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 18f));
        return dot.Rect;
    }
}
