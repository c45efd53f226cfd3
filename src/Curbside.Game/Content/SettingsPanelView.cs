/*
 * Builds the settings screen in code and connects its widgets to the components that run them.
 * Build makes the card and tabs, then two pages laid over the same area, with the keys page hidden
 * so that the general one shows first. Most controls are handed to SettingsPanel through its
 * properties, while the crowd, texture and day-cycle toggles each get a SettingSwitch with its own
 * read and write delegates. Positions come from the row and column constants, so adding or moving
 * a row means checking the space left on the card.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Game.UI.Settings;
using Curbside.Game.UI.Widgets;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The settings card: tabs for the settings and the keys, a row per setting, the back button.
/// The keys page lists every key and gamepad button of the desktop game.
/// </summary>
internal static class SettingsPanelView
{
    public const string TitleKey = "Menu_Settings";
    public const string GeneralKey = "Settings_General";
    public const string KeysKey = "Settings_Keys";
    public const string SteeringKey = "Settings_Controls";
    public const string SensitivityKey = "Settings_Sensitivity";
    public const string LanguageKey = "Settings_Language";
    public const string MusicKey = "Settings_Music";
    public const string SoundKey = "Settings_Sound";
    public const string FullscreenKey = "Settings_Fullscreen";
    public const string VSyncKey = "Settings_VSync";
    public const string CrowdKey = "Settings_Crowd";
    public const string TexturesKey = "Settings_Textures";
    public const string DayCycleKey = "Settings_DayCycle";
    public const string BackKey = "Button_Back";

    /// <summary>
    /// Row n starts at 150 + 48n, so the tenth row, index 9, starts at 582 and ends at 626. The
    /// back button, 58 high and 24 from the bottom of the 720 card, starts at 638, which leaves no
    /// room for another row.
    /// </summary>
    private const float FirstRow = 150f;
    /// <summary>
    /// Row height plus a gap of 4.
    /// </summary>
    private const float RowStep = 48f;

    /// <summary>Height of a row's buttons: ten rows fit between the tabs and the back button.</summary>
    private const float RowHeight = 44f;

    /// <summary>Where a slider's track starts under its row's top, so it sits in the row's middle.</summary>
    private const float SliderDrop = 11f;
    /// <summary>
    /// Left edge shared by the controls of the general page; with ControlWidth they end at 820 on a
    /// card 900 wide.
    /// </summary>
    private const float ControlLeft = 390f;
    private const float ControlWidth = 430f;

    /// <summary>A key's name as shown, and the localisation key of what it does.</summary>
    private static readonly (string Binding, string Caption)[] Keys =
    [
        ("W A S D, arrows, left stick", "Controls_Move"),
        ("Shift", "Controls_Run"),
        ("Space", "Controls_JumpHandbrake"),
        ("Mouse, right stick", "Controls_Look"),
        ("Left click", "Controls_Use"),
        (CursorLock.FreeKeyName, CursorHint.CaptionKey),
        ("RT / LT", "Controls_GasBrake"),
        ("T", "Hud_Camera"),
        ("R", "Hud_GetOut"),
        ("N", "Hud_NextTrack"),
        ("Escape, Start", "Controls_Pause"),
        ("Arrows, Enter, A / B", "Controls_Menus"),
        ("F11", "Settings_Fullscreen"),
        ("F12", "Controls_Screenshot"),
    ];

    /// <summary>Builds the panel on its own canvas above the pause screen, switched off.</summary>
    public static SettingsPanel Build()
    {
        var (backdrop, card) = MenuWidgets.Screen("SettingsPanel", sortOrder: 85, new Vector2(900, 720));
        MenuWidgets.Title(card, TitleKey);
        var panel = backdrop.AddComponent<SettingsPanel>();
        panel.GeneralTab = MenuWidgets.Button(card, "GeneralTab", GeneralKey, new Vector2(0.5f, 0f), new Vector2(-110, 92), new Vector2(210, 46), fontSize: 24f);
        panel.KeysTab = MenuWidgets.Button(card, "KeysTab", KeysKey, new Vector2(0.5f, 0f), new Vector2(110, 92), new Vector2(210, 46), fontSize: 24f);

        var general = Page(card, "GeneralPage");
        MenuWidgets.RowLabel(general, SteeringKey, Row(0));
        // Each button carries its own scheme, so the column number affects only where it stands.
        panel.ControlButtons =
        [
            SchemeButton(general, CarControlsType.Arrows, "Settings_Arrows", 0),
            SchemeButton(general, CarControlsType.Wheel, "Settings_Wheel", 1),
            SchemeButton(general, CarControlsType.Gyro, "Settings_Gyro", 2),
        ];
        MenuWidgets.RowLabel(general, SensitivityKey, Row(1));
        // The limits come from SettingsPanel, so the slider and the panel share one range.
        panel.SenseSlider = MenuWidgets.Slider(general, "SenseSlider", new Vector2(ControlLeft, Row(1) + SliderDrop), ControlWidth, SettingsPanel.MinSense, SettingsPanel.MaxSense);
        MenuWidgets.RowLabel(general, LanguageKey, Row(2));
        // The language row fills the control width: left arrow 390 to 446, name 450 to 760, right
        // arrow 764 to 820.
        panel.LanguageLeftButton = Arrow(general, "LanguageLeftButton", "◀", ControlLeft);
        panel.LanguageRightButton = Arrow(general, "LanguageRightButton", "▶", ControlLeft + ControlWidth - 56);
        panel.LanguageNameText = UiFactory.Label(general, "LanguageName", "", 28f);
        panel.LanguageNameText.Rect.Place(Vector2.Zero, new Vector2(ControlLeft + 60, Row(2)), new Vector2(ControlWidth - 120, RowHeight));
        MenuWidgets.RowLabel(general, MusicKey, Row(3));
        panel.MusicSlider = MenuWidgets.Slider(general, "MusicSlider", new Vector2(ControlLeft, Row(3) + SliderDrop), ControlWidth, 0f, 1f);
        MenuWidgets.RowLabel(general, SoundKey, Row(4));
        panel.SoundSlider = MenuWidgets.Slider(general, "SoundSlider", new Vector2(ControlLeft, Row(4) + SliderDrop), ControlWidth, 0f, 1f);
        MenuWidgets.RowLabel(general, FullscreenKey, Row(5));
        panel.FullscreenButton = Toggle(general, "FullscreenButton", Row(5));
        // The label sits on the button or below it, and inactive objects are searched too, so it
        // is found even while the panel is switched off.
        panel.FullscreenText = panel.FullscreenButton.GetComponentInChildren<UiText>(includeInactive: true);
        MenuWidgets.RowLabel(general, VSyncKey, Row(6));
        panel.VSyncButton = Toggle(general, "VSyncButton", Row(6));
        panel.VSyncText = panel.VSyncButton.GetComponentInChildren<UiText>(includeInactive: true);
        MenuWidgets.RowLabel(general, CrowdKey, Row(7));
        var crowdButton = Toggle(general, "CrowdButton", Row(7));
        var crowd = crowdButton.SceneObject.AddComponent<DisableWalkersButton>();
        // The state lives in the DisableWalkersButton on the same object, so both delegates
        // capture that component and ignore the runtime they are given.
        Switch(crowdButton, _ => crowd.IsShown, (_, shown) => crowd.Show(shown));
        MenuWidgets.RowLabel(general, TexturesKey, Row(8));
        Switch(Toggle(general, "TexturesButton", Row(8)), SurfaceTexturesSetting.IsShown, SurfaceTexturesSetting.Set);
        MenuWidgets.RowLabel(general, DayCycleKey, Row(9));
        // PlayerData.IsDayCycle is static, so the runtime argument goes unused here as well.
        Switch(Toggle(general, "DayCycleButton", Row(9)), _ => PlayerData.IsDayCycle, (_, on) => PlayerData.IsDayCycle = on);
        panel.GeneralPage = general;

        var keys = Page(card, "KeysPage");
        for (var i = 0; i < Keys.Length; i++)
            KeyLine(keys, Keys[i].Binding, Keys[i].Caption, i);
        // Both pages stretch over the whole card and would overlap if shown together.
        keys.SetActive(false);
        panel.KeysPage = keys;

        panel.BackButton = MenuWidgets.Button(card, "BackButton", BackKey, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(300, 58), main: true);
        // Attach looks the address up once, during this call, so the persistent scene's links
        // table must be registered before Build runs; without it the link's Url is null.
        PrivacyPolicyLink.Attach(MenuWidgets.Button(card, "PrivacyButton", PrivacyPolicyLink.Key, new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(240, 58), fontSize: 22f));
        return panel;
    }

    /// <summary>
    /// Top of a row by its index from zero: Row(3) is 150 + 3 * 48 = 294.
    /// </summary>
    private static float Row(int index) => FirstRow + index * RowStep;

    /// <summary>
    /// Stretched over the card, so offsets inside a page are measured from the card's own edges.
    /// </summary>
    private static SceneObject Page(SceneObject card, string name)
    {
        var page = new SceneObject(name, card);
        page.AddComponent<UiRect>().Stretch();
        return page;
    }

    /// <summary>
    /// Columns are 146 apart and 138 wide, so the three start at 390, 536 and 682 and the last ends
    /// at 820, the right edge of the control area. A fourth would run off the card.
    /// </summary>
    private static CarControlSettingButton SchemeButton(SceneObject page, CarControlsType type, string key, int column)
    {
        var button = MenuWidgets.Button(page, type + "Button", key, Vector2.Zero, new Vector2(ControlLeft + column * 146, Row(0)), new Vector2(138, RowHeight), fontSize: 24f);
        var scheme = button.SceneObject.AddComponent<CarControlSettingButton>();
        scheme.ControlType = type;
        return scheme;
    }

    /// <summary>A language arrow: triangles, which right-to-left text does not mirror as it does "&lt;" and "&gt;".</summary>
    private static UiButton Arrow(SceneObject page, string name, string text, float left)
    {
        var button = UiFactory.Button(page, name, text, MenuWidgets.Plain, 30f);
        // The top is fixed to row 2, so this helper suits the language row alone; moving that row
        // means changing the index here and in Build.
        button.Rect.Place(Vector2.Zero, new Vector2(left, Row(2)), new Vector2(56, RowHeight));
        button.GetComponent<UiImage>()!.CornerRadius = 12f;
        return button;
    }

    /// <summary>Makes a toggle button turn one setting on and off.</summary>
    private static void Switch(UiButton button, Func<Runtime, bool> read, Action<Runtime, bool> write)
    {
        // Read and Write receive the Runtime, so a setting that belongs to the running game can be
        // reached without capturing anything.
        var setting = button.SceneObject.AddComponent<SettingSwitch>();
        setting.Label = button.GetComponentInChildren<UiText>(includeInactive: true);
        setting.Read = read;
        setting.Write = write;
    }

    private static UiButton Toggle(SceneObject page, string name, float top)
    {
        // Starts with no text; whichever component is given the label has to fill it in.
        var button = UiFactory.Button(page, name, "", MenuWidgets.Plain, 26f);
        button.Rect.Place(Vector2.Zero, new Vector2(ControlLeft, top), new Vector2(160, RowHeight));
        button.GetComponent<UiImage>()!.CornerRadius = 12f;
        return button;
    }

    /// <summary>"F11: Fullscreen", two columns down the page; the caption is rewritten in the current language whenever it shows.</summary>
    private static void KeyLine(SceneObject page, string binding, string captionKey, int index)
    {
        // Entries fill left to right, then down: index 5 gives column 1, row 2, so it stands at
        // 460 across and 276 down. The 14 entries make seven rows, the last ending at 562, above
        // the back button.
        var column = index % 2;
        var row = index / 2;
        var label = UiFactory.Label(page, "Key " + binding, binding + ":", 22f, HorizontalAlignment.Left);
        label.Color = new Color(220, 222, 230, 255);
        label.Rect.Place(Vector2.Zero, new Vector2(50 + column * 410, 160 + row * 58), new Vector2(400, 54));
        label.Wrap = true;
        var element = label.SceneObject.AddComponent<DesktopControlsInfoTextElement>();
        // Only the key's name is written above; the caption is passed on as a localisation key,
        // not as finished text.
        element.ItemName = captionKey;
    }
}
