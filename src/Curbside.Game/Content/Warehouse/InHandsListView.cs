/*
 * Builds the clipboard as a canvas placed in the world instead of on the HUD. Build lays board,
 * sheet, clip and title over one another, then has Row add a line for each warehouse item, and Row
 * has Entry add a fixed set of unit icons with a cross on each. The finished objects are handed to
 * the list, row and entry components, which hold the references needed to drive the view later.
 * The root and the icons are left inactive, so nothing shows until other code switches them on.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Core.Data;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.Player.Carrying;
using Raylib_cs;

namespace Curbside.Game.Content.Warehouse;

/// <summary>The delivery clipboard held up on the left: a sheet with a line per good, an icon per unit, red crosses on the loaded ones.</summary>
internal static class InHandsListView
{
    public const string TitleKey = "Warehouse_Goods";
    public const string GoodsKeyPrefix = "Goods_";

    /// <summary>Icons a line holds: the largest hold's capacity.</summary>
    public const int EntriesPerRow = 12;

    /// <summary>
    /// At this scale the 380 by 500 sheet is about 0.25 m wide and 0.33 m high.
    /// </summary>
    private const float PixelsPerMetre = 1500f;
    private const float FirstRowTop = 56f;
    /// <summary>
    /// Rows are 74 high, so 4 is left between them. The sheet is 446 high inside its margins and
    /// the fifth row ends at 56 + 4 * 78 + 74 = 442, so a sixth would start right at the lower
    /// edge.
    /// </summary>
    private const float RowPitch = 78f;
    private static readonly Vector2 SheetSize = new(380f, 500f);
    private static readonly Color Board = new(120, 84, 52, 255);
    /// <summary>The sheet the goods' icons are drawn on.</summary>
    public static readonly Color Paper = new(246, 244, 236, 255);
    private static readonly Color Ink = new(40, 40, 50, 255);
    private static readonly Color Cross = new(220, 30, 30, 255);

    public static WarehouseInHandsList Build(SceneObject holder, PickableObjectSO kind, GameContent content)
    {
        var canvas = UiFactory.WorldCanvas("View " + kind.Id, SheetSize, PixelsPerMetre, holder);
        var root = canvas.SceneObject;
        // Held low on the left, clear of the middle of the view, tilted a little back like a board read from above.
        root.Transform.LocalPosition = new Vector3(-0.52f, 0.06f, 0.1f);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
        var board = UiFactory.Image(root, "Board", Board);
        board.CornerRadius = 18f;
        board.Rect.Stretch();
        var sheet = UiFactory.Image(root, "Sheet", Paper);
        sheet.Rect.Stretch(14f, 40f, 14f, 14f);
        var clip = UiFactory.Image(root, "Clip", new Color(170, 172, 180, 255));
        clip.CornerRadius = 6f;
        // Spans 8 to 48 from the board's top while the sheet starts at 40, so the clip grips the
        // sheet's edge by 8.
        clip.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(120f, 40f));
        var title = LocalizedLabel.Create(sheet.SceneObject, "Title", TitleKey, 30f);
        title.Color = Ink;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(320f, 40f));

        var view = root.AddComponent<PickableView>();
        view.PickableObjectInfo = kind;
        var list = root.AddComponent<WarehouseInHandsList>();
        // Rows follow the order of the item collection, and the position in it sets the row's
        // height on the sheet.
        list.Rows = [.. content.WarehouseItems.All.Select((item, i) => Row(sheet.SceneObject, item, i))];
        list.FirstRowTop = FirstRowTop;
        list.RowPitch = RowPitch;
        // The clipboard is only looked at: clicks go past it to the world buttons behind.
        foreach (var image in root.GetComponentsInChildren<UiImage>(includeInactive: true))
            image.RaycastTarget = false;
        root.SetActive(false);
        return list;
    }

    private static WarehouseInHandsListRow Row(SceneObject sheet, WarehouseItemSO item, int index)
    {
        var rowObject = new SceneObject("Row " + item.Id, sheet);
        rowObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, FirstRowTop + index * RowPitch), new Vector2(340f, 74f));
        var name = LocalizedLabel.Create(rowObject, "Name", GoodsKeyPrefix + item.Id, 24f, HorizontalAlignment.Left);
        name.Color = Ink;
        name.Rect.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(340f, 32f));
        // The text key uses the item's own id, but the colour is found by the id of its carried
        // kind. A kind without a look falls back to the ink colour instead of failing.
        var color = GoodsLooks.All.TryGetValue(item.PickableObjectInfo.Id, out var look) ? look.IconColor : Ink;
        for (var i = 0; i < EntriesPerRow; i++)
            Entry(rowObject, color, i);
        var row = rowObject.AddComponent<WarehouseInHandsListRow>();
        row.ItemInfo = item;
        return row;
    }

    private static void Entry(SceneObject row, Color color, int index)
    {
        var icon = UiFactory.Image(row, "Entry " + (index + 1), color);
        icon.CornerRadius = 4f;
        // Twelve icons at a step of 28 end at 11 * 28 + 24 = 332, inside the row's 340. Raising
        // the count or the step needs a wider row.
        icon.Rect.Place(new Vector2(0f, 0f), new Vector2(index * 28f, 38f), new Vector2(24f, 24f));
        var cross = UiFactory.Label(icon.SceneObject, "Cross", "X", 30f);
        cross.Color = Cross;
        cross.Rect.Stretch();
        var entry = icon.SceneObject.AddComponent<WarehouseInHandsListEntry>();
        entry.CrossIndicator = cross.SceneObject;
        // Hiding the icon hides its cross as well, because the cross is its child.
        icon.SceneObject.SetActive(false);
    }
}
