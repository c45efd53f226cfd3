/*
 * Creates the marker objects once, up front, and hands them with the table of looks to a
 * WorldMarkersController. Build makes the holder and fills the pool, and Marker assembles one
 * badge and wires its parts into a WorldSpaceMarker. Symbols and distances start as empty text.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Markers;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The HUD's pool of world markers: round coloured badges with a symbol and the distance underneath.</summary>
internal static class WorldMarkersView
{
    public const int PoolSize = 8;

    private static readonly Vector2 MarkerSize = new(96f, 124f);
    /// <summary>
    /// The icon's part of the marker height: 96 of 124, which makes the icon area 96 by 96, a
    /// square, and leaves 28 for the distance. Change it together with MarkerSize.
    /// </summary>
    private const float IconShare = 96f / 124f;

    /// <summary>One look per kind of place: taxi yellow, a job's target green, the warehouse blue.</summary>
    public static readonly WorldMarkerInfo[] Looks =
    [
        new(WorldMarkerType.DefaultTarget, "X", new Color(60, 200, 90, 235)),
        new(WorldMarkerType.QuestAvailable, "!", new Color(255, 150, 40, 235)),
        new(WorldMarkerType.TaxiAvailable, "T", new Color(240, 180, 20, 235)),
        new(WorldMarkerType.CarShop, "$", new Color(170, 90, 220, 235)),
        new(WorldMarkerType.OlegQuests, "O", new Color(225, 70, 60, 235)),
        new(WorldMarkerType.KabanQuests, "K", new Color(160, 105, 60, 235)),
        new(WorldMarkerType.Autoshop, "R", new Color(40, 180, 200, 235)),
        new(WorldMarkerType.Club, "C", new Color(230, 80, 170, 235)),
        new(WorldMarkerType.Warehouse, "W", new Color(60, 130, 230, 235)),
    ];

    /// <summary>Builds the pool over the whole of <paramref name="parent"/>, every marker free.</summary>
    public static WorldMarkersController Build(SceneObject parent)
    {
        var holder = new SceneObject("WorldMarkers", parent);
        holder.AddComponent<UiRect>().Stretch();
        var controller = holder.AddComponent<WorldMarkersController>();
        // The controller receives the shared array itself, not a copy, so a change to an entry
        // would reach all users of Looks.
        controller.MarkersInfo = Looks;
        var markers = new WorldSpaceMarker[PoolSize];
        for (var i = 0; i < PoolSize; i++)
            markers[i] = Marker(holder, i);
        controller.Markers = markers;
        return controller;
    }

    private static WorldSpaceMarker Marker(SceneObject holder, int index)
    {
        var root = new SceneObject($"WorldMarker {index}", holder);
        root.AddComponent<UiRect>();
        var view = new SceneObject("View", root);
        view.AddComponent<UiRect>().Stretch();

        var icon = UiFactory.Image(view, "Icon", Color.White);
        // Keeps the badge from catching pointer input meant for what lies beneath it.
        icon.RaycastTarget = false;
        icon.OutlineWidth = 4f;
        icon.OutlineColor = new Color(20, 24, 32, 230);
        // Anchors are shares of the view with Y growing downward: the icon takes the top down to
        // IconShare, and the distance label starts exactly there.
        icon.Rect.AnchorMin = Vector2.Zero;
        icon.Rect.AnchorMax = new Vector2(1f, IconShare);
        var glyph = UiFactory.Label(icon.SceneObject, "Symbol", "", 44f);
        glyph.Color = Color.White;
        var distance = UiFactory.Label(view, "Distance", "", 30f);
        distance.Color = Color.White;
        distance.Rect.AnchorMin = new Vector2(0f, IconShare);
        distance.Rect.AnchorMax = Vector2.One;
        // Only the view is switched off, which is what makes a marker start out free. The root
        // with the WorldSpaceMarker component stays active.
        view.SetActive(false);

        var marker = root.AddComponent<WorldSpaceMarker>();
        marker.View = view;
        marker.IconImage = icon;
        marker.IconText = glyph;
        marker.DistanceText = distance;
        marker.Size = MarkerSize;
        return marker;
    }
}
