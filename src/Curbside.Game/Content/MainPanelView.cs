using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Taxi;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Platform.Touch;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The in-game HUD: a crosshair on foot, the driving buttons down the right edge in a car, the
/// world markers, the money counter in the top right corner and the hint and penalty lines.
/// </summary>
internal static class MainPanelView
{
    public const string ExitCarKey = "Hud_GetOut";
    public const string SwitchCamKey = "Hud_Camera";
    public const string CloseAllKey = "Hud_CloseAll";
    public const string RespawnKey = "Hud_Respawn";
    public const string CancelTaxiOrderKey = "Hud_CancelTaxiOrder";
    public const string CancelWarehouseOrderKey = "Hud_CancelWarehouseOrder";
    public const string ThrowKey = "Hud_Throw";

    private static readonly Color ButtonColor = new(24, 30, 42, 215);
    private static readonly Vector2 ButtonSize = new(230, 64);

    /// <summary>Builds the panel on its own HUD canvas, showing the on-foot group.</summary>
    public static MainPanel Build()
    {
        var canvas = UiFactory.ScreenCanvas("MainCanvas", sortOrder: 10);
        var root = new SceneObject("MainPanel", canvas.SceneObject);
        root.AddComponent<UiRect>().Stretch();
        var panel = root.AddComponent<MainPanel>();
        // First under the panel, so the buttons and texts draw over the markers.
        panel.MarkersController = WorldMarkersView.Build(root);

        // The look areas of the two driving views go first, so every button drawn after them takes its taps.
        panel.DriverLookControl = LookGroup(root, "DriverLookControl");
        panel.ThirdPersonLookControl = LookGroup(root, "ThirdPersonLookControl");

        var fps = Group(root, "FpsPanel");
        // The aim of a locked cursor: clicks go through the middle of the screen.
        var crosshair = UiFactory.Image(fps, "Crosshair", new Color(255, 255, 255, 200));
        crosshair.CornerRadius = 4f;
        crosshair.RaycastTarget = false;
        crosshair.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, 8));
        panel.ThrowButton = Button(fps, "ThrowButton", ThrowKey, 0);
        panel.ThrowButton.SceneObject.SetActive(false);
        panel.FpsPanel = fps;

        var car = Group(root, "CarPanel");
        panel.ExitCarButton = Button(car, "ExitCarButton", ExitCarKey, 0);
        panel.SwitchCamButton = Button(car, "SwitchCamButton", SwitchCamKey, 1);
        panel.CloseAllButton = Button(car, "CloseAllButton", CloseAllKey, 2);
        panel.RespawnCarButton = Button(car, "RespawnCarButton", RespawnKey, 3);
        panel.ExitCarButton.SceneObject.SetActive(false);
        car.SetActive(false);
        panel.CarPanel = car;

        panel.MoneyIndicator = HudWidgetsView.MoneyCounter(root);
        panel.TaskHintBlock = HudWidgetsView.Line(root, "TaskHintBlock", new Vector2(0.5f, 0f), 160f, 30f, Color.White);
        panel.PenaltyNotification = HudWidgetsView.Line(root, "PenaltyNotification", new Vector2(0.5f, 0.5f), -120f, 32f, new Color(255, 90, 70, 255));
        panel.CancelTaxiOrderButton = UiFactory.Button(root, "CancelTaxiOrderButton", CancelTaxiOrderKey, new Color(150, 36, 36, 220), 26f);
        panel.CancelTaxiOrderButton.Rect.Place(new Vector2(0f, 0f), new Vector2(24, 110), ButtonSize);
        LocalizedLabel.LocalizeButton(panel.CancelTaxiOrderButton, CancelTaxiOrderKey);
        panel.CancelTaxiOrderButton.SceneObject.SetActive(false);
        panel.CancelWarehouseOrderButton = UiFactory.Button(root, "CancelWarehouseOrderButton", CancelWarehouseOrderKey, new Color(150, 36, 36, 220), 26f);
        panel.CancelWarehouseOrderButton.Rect.Place(new Vector2(0f, 0f), new Vector2(24, 110), ButtonSize);
        LocalizedLabel.LocalizeButton(panel.CancelWarehouseOrderButton, CancelWarehouseOrderKey);
        panel.CancelWarehouseOrderButton.SceneObject.SetActive(false);
        panel.TipBlock = HudWidgetsView.Line(root, "TipBlock", new Vector2(0.5f, 0.5f), 80f, 30f, new Color(255, 230, 140, 255));
        panel.TaxiInitialPanel = TaxiPanelsView.BuildInitial(root);
        panel.TaxiOrderCompletePanel = TaxiPanelsView.BuildOrderComplete(root);
        panel.TaxiComboRewardPanel = TaxiPanelsView.BuildComboReward(root);
        return panel;
    }

    private static SceneObject Group(SceneObject parent, string name)
    {
        var group = new SceneObject(name, parent);
        group.AddComponent<UiRect>().Stretch();
        return group;
    }

    /// <summary>
    /// A hidden group over the whole screen that, on a touch screen, is one drag area for looking
    /// round. On a desktop the mouse looks instead and the group stays empty, so a click on the view
    /// still takes the cursor.
    /// </summary>
    private static SceneObject LookGroup(SceneObject parent, string name)
    {
        var group = Group(parent, name);
        if (TouchControls.AreOn)
            new SceneObject("Look area", group).AddComponent<TouchLookArea>().Rect.Stretch();
        group.SetActive(false);
        return group;
    }

    private static UiButton Button(SceneObject parent, string name, string key, int row)
    {
        var button = UiFactory.Button(parent, name, key, ButtonColor, 28f);
        button.Rect.Place(new Vector2(1f, 0f), new Vector2(-24, 130 + row * (ButtonSize.Y + 8)), ButtonSize);
        LocalizedLabel.LocalizeButton(button, key);
        return button;
    }
}
