using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Content.Quests;
using Curbside.Game.Content.Taxi;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Game.UI.Widgets;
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
    public const string ShowroomKey = "Hud_Showroom";
    public const string ShowroomHintKey = "Tutorial_ShowroomHint";
    public const string PauseKey = "Hud_Pause";
    public const string NextTrackKey = "Hud_NextTrack";

    private static readonly Color ButtonColor = new(24, 30, 42, 215);
    private static readonly Vector2 ButtonSize = new(230, 64);

    /// <summary>
    /// The driving buttons are compact and stay high on the right, under the corner buttons and the
    /// money gain's slot and above the pavement where clients wave, so the road and the kerb ahead stay in view.
    /// </summary>
    private static readonly Vector2 CarButtonSize = new(190, 44);
    private const float CarButtonsTop = HudWidgetsView.PopupSlotBottom;
    private const float CarButtonGap = 6f;

    /// <summary>The task hint's line, under the tutorial's hint and its skip button.</summary>
    private const float TaskHintTop = 160f;

    /// <summary>Canvas units from the right edge that the task hint keeps clear: the driving buttons and the money gain's slot.</summary>
    private const float TaskHintRight = 234f;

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
        panel.Speedometer = HudWidgetsView.Speedometer(car);
        panel.ExitCarButton.SceneObject.SetActive(false);
        FuelHudView.Build(panel, root, car, Button);
        car.SetActive(false);
        panel.CarPanel = car;

        panel.MoneyIndicator = HudWidgetsView.MoneyCounter(root);
        panel.PauseButton = CornerButton(root, "PauseButton", PauseKey, 0);
        CornerButton(root, "NextTrackButton", NextTrackKey, 1).SceneObject.AddComponent<NextTrackButton>();
        panel.TaskHintBlock = TaskHint(root);
        panel.PenaltyNotification = HudWidgetsView.Line(root, "PenaltyNotification", new Vector2(0.5f, 0.5f), -120f, 32f, new Color(255, 90, 70, 255));
        panel.CancelTaxiOrderButton = UiFactory.Button(root, "CancelTaxiOrderButton", CancelTaxiOrderKey, new Color(150, 36, 36, 220), 26f);
        // Under the minimap in the top left corner.
        panel.CancelTaxiOrderButton.Rect.Place(new Vector2(0f, 0f), new Vector2(MapView.MinimapMargin, MapView.MinimapMargin + MapView.MinimapSize + 14f), ButtonSize);
        LocalizedLabel.LocalizeButton(panel.CancelTaxiOrderButton, CancelTaxiOrderKey);
        panel.CancelTaxiOrderButton.SceneObject.SetActive(false);
        panel.CancelWarehouseOrderButton = UiFactory.Button(root, "CancelWarehouseOrderButton", CancelWarehouseOrderKey, new Color(150, 36, 36, 220), 26f);
        panel.CancelWarehouseOrderButton.Rect.Place(new Vector2(0f, 0f), new Vector2(MapView.MinimapMargin, MapView.MinimapMargin + MapView.MinimapSize + 14f), ButtonSize);
        LocalizedLabel.LocalizeButton(panel.CancelWarehouseOrderButton, CancelWarehouseOrderKey);
        panel.CancelWarehouseOrderButton.SceneObject.SetActive(false);
        panel.TipBlock = HudWidgetsView.Line(root, "TipBlock", new Vector2(0.5f, 0.5f), 80f, 30f, new Color(255, 230, 140, 255));
        CursorHintLine(root);
        panel.ShowroomButton = UiFactory.Button(root, "ShowroomButton", ShowroomKey, new Color(150, 80, 210, 230), 26f);
        // Beside the money counter, clear of the driving buttons down the right edge.
        panel.ShowroomButton.Rect.Place(new Vector2(1f, 0f), new Vector2(-246, 24), new Vector2(200, 54));
        panel.ShowroomButton.GetComponent<UiImage>()!.CornerRadius = 14f;
        LocalizedLabel.LocalizeButton(panel.ShowroomButton, ShowroomKey);
        panel.ShowroomButton.SceneObject.SetActive(false);
        panel.ShowroomTutorialPanel = ShowroomHint(root);
        panel.TaxiInitialPanel = TaxiPanelsView.BuildInitial(root);
        panel.TaxiOrderCompletePanel = TaxiPanelsView.BuildOrderComplete(root);
        panel.TaxiComboRewardPanel = TaxiPanelsView.BuildComboReward(root);
        QuestPanelsView.Build(panel, root);
        return panel;
    }

    /// <summary>
    /// The task's line under the top band, between the minimap and the driving buttons down the
    /// right edge; a long line wraps onto a second and steps down in size to stay in that gap.
    /// </summary>
    private static TextBlock TaskHint(SceneObject root)
    {
        var block = HudWidgetsView.Line(root, "TaskHintBlock", Vector2.Zero, TaskHintTop, 30f, Color.White);
        var label = block.Text!;
        label.Rect.Place(Vector2.Zero, new Vector2(QuestPanelsView.HintLeft, TaskHintTop), new Vector2(960f, 48f));
        label.Wrap = true;
        block.SceneObject.AddComponent(new HintFit
        {
            Box = label.Rect,
            Label = label,
            Left = QuestPanelsView.HintLeft,
            Right = TaskHintRight,
            Centred = true,
            MaxFontSize = label.FontSize,
            MinFontSize = 18f,
        });
        return block;
    }

    /// <summary>The tutorial's hint below the showroom button, left of the driving buttons, with a button of its own that opens the showroom.</summary>
    private static ShowroomTutorialPanel ShowroomHint(SceneObject parent)
    {
        var box = UiFactory.Image(parent, "ShowroomTutorialPanel", new Color(24, 30, 42, 235));
        box.CornerRadius = 14f;
        box.Rect.Place(new Vector2(1f, 0f), new Vector2(-260, 160), new Vector2(360, 130));
        var hint = LocalizedLabel.Create(box.SceneObject, "Hint", ShowroomHintKey, 24f);
        hint.Color = Color.White;
        hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(330, 56));
        var tutorial = box.SceneObject.AddComponent<ShowroomTutorialPanel>();
        tutorial.ShowroomButton = UiFactory.Button(box.SceneObject, "ShowroomButton", ShowroomKey, new Color(150, 80, 210, 255), 26f);
        tutorial.ShowroomButton.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(240, 50));
        LocalizedLabel.LocalizeButton(tutorial.ShowroomButton, ShowroomKey);
        box.SceneObject.SetActive(false);
        return tutorial;
    }

    /// <summary>A small button under the money counter, counted from the right edge.</summary>
    private static UiButton CornerButton(SceneObject parent, string name, string key, int fromRight)
    {
        var button = UiFactory.Button(parent, name, key, ButtonColor, 22f);
        button.Rect.Place(new Vector2(1f, 0f), new Vector2(-24 - fromRight * 168, HudWidgetsView.CornerRowTop), new Vector2(160, HudWidgetsView.CornerRowHeight));
        button.GetComponent<UiImage>()!.CornerRadius = 10f;
        LocalizedLabel.LocalizeButton(button, key);
        return button;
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
        if (TouchControls.AreOn(parent.Scene.Runtime))
            new SceneObject("Look area", group).AddComponent<TouchLookArea>().Rect.Stretch();
        group.SetActive(false);
        return group;
    }

    private static UiButton Button(SceneObject parent, string name, string key, int row)
    {
        var button = UiFactory.Button(parent, name, key, ButtonColor, 24f);
        button.GetComponent<UiImage>()!.CornerRadius = 10f;
        button.Rect.Place(new Vector2(1f, 0f), new Vector2(-24, CarButtonsTop + row * (CarButtonSize.Y + CarButtonGap)), CarButtonSize);
        LocalizedLabel.LocalizeButton(button, key);
        return button;
    }

    /// <summary>Bottom right, clear of the driving gauges at the bottom middle and the buttons down the right edge.</summary>
    private static void CursorHintLine(SceneObject root)
    {
        var label = UiFactory.Label(root, "CursorHint", "", 20f, HorizontalAlignment.Right);
        label.Color = new Color(255, 255, 255, 190);
        label.Rect.Place(new Vector2(1f, 1f), new Vector2(-24f, -14f), new Vector2(460f, 30f));
        label.Enabled = false;
        label.SceneObject.AddComponent<CursorHint>().Label = label;
    }
}
