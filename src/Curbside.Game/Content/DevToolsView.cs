using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.UI;
using Curbside.Game.UI.Dev;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The developer tools of a game scene, built in developer mode only: the teleport places (every
/// authored place but the taxi points, then a few of those), the developer panel with its money
/// button, a row of buttons that set the current car's tank and a grid of teleport buttons, the keypad keys (plus opens the panel, minus shows a sample warehouse result) and the frame counter.
/// </summary>
internal static class DevToolsView
{
    public const string TitleKey = "Dev_Title";
    public const string AddMoneyKey = "Dev_AddMoney";
    public const string CloseKey = "Button_Back";

    /// <summary>The fuel row: an empty tank, a few units over the out-of-fuel warning for the start car, a quarter and a full tank.</summary>
    private static readonly (string Key, float Share)[] FuelShares =
        [("Dev_FuelEmpty", 0f), ("Dev_FuelReserve", 0.05f), ("Dev_FuelQuarter", 0.25f), ("Dev_FuelFull", 1f)];

    public const int Columns = 4;
    public const int Rows = 5;
    private const int TaxiPointsShown = 4;
    private const float FuelRowTop = 170f;
    private const float TeleportGridTop = 246f;
    private static readonly Vector2 ButtonSize = new(250, 52);

    public static void Add(Scene scene, CityPlan plan, UiManager ui)
    {
        var tools = new SceneObject("DevTools", scene: scene);
        tools.AddComponent<DevTools>().ShowSampleResult = ShowSampleWarehouseResult;
        tools.AddComponent<TeleportSystem>().Locations = Locations(plan);
        ui.DevPanel = BuildPanel();
        var canvas = UiFactory.ScreenCanvas("FrameCounterCanvas", sortOrder: 95, tools);
        var label = UiFactory.Label(canvas.SceneObject, "FrameCounter", "0", 36f, HorizontalAlignment.Left);
        label.Color = Color.White;
        label.Rect.Place(Vector2.Zero, new Vector2(20, 60), new Vector2(200, 50));
        tools.AddComponent<FrameCounter>().Label = label;
    }

    /// <summary>The warehouse result panel with sample figures and nothing to do on closing.</summary>
    private static void ShowSampleWarehouseResult() =>
        WarehouseManager.Instance?.OrderCompletePanel?.Show(DeliveryResult.Sample(PlayerData.WarehouseLevelProgress), quitAction: null, proceedAction: null);

    private static TeleportLocationInfo[] Locations(CityPlan plan)
    {
        var places = plan.Places.Where(place => place.Kind != PlaceKind.TaxiPoint)
            .Concat(plan.Places.Where(place => place.Kind == PlaceKind.TaxiPoint).Take(TaxiPointsShown));
        return [.. places.Take(Columns * Rows).Select(place => new TeleportLocationInfo(place.Id, place.Position,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, place.Heading * MathF.PI / 180f)))];
    }

    private static DevPanel BuildPanel()
    {
        var (backdrop, card) = MenuWidgets.Screen("DevPanel", sortOrder: 90, new Vector2(1120, 590));
        MenuWidgets.Title(card, TitleKey);
        var panel = backdrop.AddComponent<DevPanel>();
        backdrop.AddComponent<CursorFreeWhileShown>();
        panel.AddMoneyButton = MenuWidgets.Button(card, "AddMoneyButton", AddMoneyKey, new Vector2(0.5f, 0f), new Vector2(-170, 96), new Vector2(320, 56), main: true);
        panel.CloseButton = MenuWidgets.Button(card, "CloseButton", CloseKey, new Vector2(0.5f, 0f), new Vector2(170, 96), new Vector2(320, 56));
        for (var i = 0; i < FuelShares.Length; i++)
        {
            var (key, share) = FuelShares[i];
            var button = MenuWidgets.Button(card, "FuelButton" + i, key, new Vector2(0.5f, 0f), GridCell(i, FuelRowTop), ButtonSize, fontSize: 24f);
            button.SceneObject.AddComponent<DevFuelButton>().Share = share;
        }
        var holder = new SceneObject("TeleportButtons", card);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var button = UiFactory.Button(holder, "TeleportButton" + i, "", MenuWidgets.Plain, 22f);
            button.Rect.Place(new Vector2(0.5f, 0f), GridCell(i, TeleportGridTop), ButtonSize);
            button.GetComponent<UiImage>()!.CornerRadius = 10f;
            button.SceneObject.AddComponent<DevTeleportButton>().LocationName = button.GetComponentInChildren<UiText>(includeInactive: true);
        }
        panel.TeleportButtonsHolder = holder;
        return panel;
    }

    /// <summary>The place of the i-th button of a grid of <see cref="Columns"/> columns whose first row starts at <paramref name="top"/>.</summary>
    private static Vector2 GridCell(int i, float top)
    {
        var (column, row) = (i % Columns, i / Columns);
        return new Vector2((column - (Columns - 1) * 0.5f) * (ButtonSize.X + 14), top + row * (ButtonSize.Y + 12));
    }
}
