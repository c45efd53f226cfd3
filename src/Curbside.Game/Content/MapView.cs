using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.City;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The maps of a drivable scene: the city picture painted in the background, the minimap in the
/// HUD's top left corner and the icons' looks, which match the world markers of the same places.
/// </summary>
internal static class MapView
{
    public const float MinimapSize = 210f;
    public const float MinimapMargin = 20f;
    public const int IconPool = 24;
    public const string OpenKey = "Map_Open";

    public static readonly MapIconLook[] Looks =
    [
        new(MapIconKind.TaxiOffer, "T", new Color(240, 180, 20, 255), "Map_TaxiOffer"),
        new(MapIconKind.Target, "X", new Color(60, 200, 90, 255), "Map_Target"),
        new(MapIconKind.Waypoint, "●", new Color(230, 60, 200, 255), "Map_Waypoint"),
        new(MapIconKind.Warehouse, "W", new Color(60, 130, 230, 255), "Map_Warehouse"),
        new(MapIconKind.GasStation, "F", new Color(230, 90, 50, 255), "Map_GasStation"),
        new(MapIconKind.CarShop, "$", new Color(170, 90, 220, 255), "Map_CarShop"),
        new(MapIconKind.QuestGiver, "!", new Color(255, 150, 40, 255), "Map_QuestGiver"),
    ];

    public static readonly Color RouteColour = new(40, 150, 255, 255);
    private static readonly Color FrameColour = new(14, 18, 26, 230);

    /// <summary>The icon each kind of place shows on the maps; places of other kinds show none.</summary>
    public static MapIconKind? IconOf(PlaceKind kind) => kind switch
    {
        PlaceKind.Warehouse => MapIconKind.Warehouse,
        PlaceKind.GasStation => MapIconKind.GasStation,
        PlaceKind.CarShop => MapIconKind.CarShop,
        _ => null,
    };

    /// <summary>Starts painting the plan's picture and lays the minimap and the full map over the HUD.</summary>
    public static void Add(MainPanel panel, CityPlan plan)
    {
        var picture = new MapPicture(Task.Run(() => MapPainter.Paint(plan)), MapPainter.Projection(plan));
        var places = Places(plan);
        panel.Minimap = Minimap(panel.SceneObject, picture, places);
        panel.FullMap = FullMapView.Build(panel.SceneObject, picture, places, out var close);
        var toggle = panel.Minimap.SceneObject.AddComponent<MapToggle>();
        toggle.Map = panel.FullMap;
        toggle.OpenButton = panel.Minimap.GetComponent<UiButton>();
        toggle.CloseButton = close;
        if (panel.MarkersController != null)
            panel.MarkersController.KeepOut = HudBoxes(panel);
    }

    /// <summary>Narrower boxes, such as the crosshair, do not push markers aside.</summary>
    private const float MinHudBoxWidth = 40f;

    /// <summary>Wider buttons on the panel are screen-wide look areas, not buttons a marker could hide under.</summary>
    private const float MaxHudButtonWidth = 400f;

    /// <summary>What the HUD keeps on screen over the view, for the markers to stay clear of.</summary>
    private static List<UiRect> HudBoxes(MainPanel panel)
    {
        var boxes = new List<UiRect>();
        foreach (var group in new[] { panel.CarPanel, panel.FpsPanel })
            if (group != null)
                foreach (var child in group.Children)
                    if (child.GetComponent<UiRect>() is { SizeDelta.X: >= MinHudBoxWidth } rect && child.GetComponent<UiGraphic>() != null)
                        boxes.Add(rect);
        foreach (var widget in new Component?[] { panel.Minimap, panel.MoneyIndicator, panel.CancelTaxiOrderButton })
            if (widget?.GetComponent<UiRect>() is { } rect)
                boxes.Add(rect);
        // The corner buttons (pause, next track, showroom) sit on the panel itself.
        foreach (var child in panel.SceneObject.Children)
            if (child.GetComponent<UiButton>() != null && child.GetComponent<UiRect>() is { SizeDelta.X: >= MinHudBoxWidth and <= MaxHudButtonWidth } rect)
                boxes.Add(rect);
        return boxes;
    }

    public static IReadOnlyList<MapPlace> Places(CityPlan plan) =>
        [.. plan.Places.Where(place => IconOf(place.Kind) != null).Select(place => new MapPlace(place.Position, IconOf(place.Kind)!.Value))];

    private static Minimap Minimap(SceneObject parent, MapPicture source, IReadOnlyList<MapPlace> places)
    {
        var frame = UiFactory.Image(parent, "Minimap", FrameColour);
        frame.CornerRadius = 10f;
        frame.Rect.Place(Vector2.Zero, new Vector2(MinimapMargin, MinimapMargin), new Vector2(MinimapSize, MinimapSize));
        // A tap or click on the minimap opens the full map.
        frame.SceneObject.AddComponent<UiButton>();
        var window = Window(frame.SceneObject, inset: 4f);
        var caption = LocalizedLabel.Create(frame.SceneObject, "Caption", OpenKey, 18f);
        caption.Color = Color.White;
        caption.RaycastTarget = false;
        caption.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 24f), new Vector2(MinimapSize, 22f));
        var minimap = frame.SceneObject.AddComponent<Minimap>();
        minimap.Source = source;
        minimap.Places = places;
        minimap.Picture = PictureIn(window);
        minimap.RouteLine = RouteIn(window, 5f);
        minimap.Icons = new MapIconLayer(window, Looks, IconPool, 22f);
        PlayerArrow(window, 26f);
        return minimap;
    }

    /// <summary>The clipped area a map picture shows through.</summary>
    public static SceneObject Window(SceneObject parent, float inset)
    {
        var window = new SceneObject("Window", parent);
        window.AddComponent<UiRect>().Stretch(inset, inset, inset, inset);
        window.AddComponent<UiClip>();
        return window;
    }

    public static UiPicture PictureIn(SceneObject window)
    {
        var picture = new SceneObject("Picture", window).AddComponent<UiPicture>();
        picture.RaycastTarget = false;
        picture.Rect.Stretch();
        return picture;
    }

    public static UiPolyline RouteIn(SceneObject window, float width)
    {
        var line = new SceneObject("Route", window).AddComponent<UiPolyline>();
        line.RaycastTarget = false;
        line.Color = RouteColour;
        line.Width = width;
        line.Rect.Stretch();
        return line;
    }

    /// <summary>The player, always in the middle and pointing up, the way the view looks.</summary>
    private static void PlayerArrow(SceneObject window, float size)
    {
        var arrow = UiFactory.Label(window, "PlayerArrow", "▲", size);
        arrow.Color = Color.White;
        arrow.RaycastTarget = false;
        arrow.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var core = UiFactory.Label(arrow.SceneObject, "Core", "▲", size * 0.6f);
        core.Color = new Color(230, 40, 40, 255);
        core.RaycastTarget = false;
    }
}
