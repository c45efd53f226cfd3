/*
 * Keeps no copy of the settings beyond the language position: handlers write to PlayerData, apply
 * the change where something must react, and most then call UpdateUI, which redraws the controls
 * from the stored values. OnCreated wires the controls, so they must be assigned before it runs.
 * Show switches the object on, picks the first page and finds the language position that the arrow
 * buttons step from. Closing only switches the object off, since there is nothing left to save.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Raylib_cs;

namespace Curbside.Game.UI;

/// <summary>
/// The settings: steering scheme, look sensitivity, language, music and sound volume, fullscreen
/// and v-sync on a first page, every key and gamepad button on a second. Each change is stored at
/// once and shows at once; a new language rewrites every text on screen.
/// </summary>
public sealed class SettingsPanel : Component
{
    public const float MinSense = 0.2f;
    public const float MaxSense = 3f;
    /// <summary>
    /// Text keys for the on and off captions, shared with the switches in the Settings namespace,
    /// so all of them read alike.
    /// </summary>
    public const string OnKey = "Settings_On";
    public const string OffKey = "Settings_Off";

    private static readonly Color SelectedTabColor = new(255, 196, 40, 255);
    private static readonly Color TabColor = new(70, 76, 90, 255);

    /// <summary>
    /// Set by Show and SelectLanguage only; UpdateUI does not touch it.
    /// </summary>
    private int _languageIndex;
    /// <summary>
    /// The gamepad button's state in the previous frame, which lets BackPressed tell a new press
    /// from a held one.
    /// </summary>
    private bool _backHeld;

    internal UiButton? BackButton { get; set; }

    internal UiSlider? SenseSlider { get; set; }

    internal CarControlSettingButton[] ControlButtons { get; set; } = [];

    internal UiButton? LanguageLeftButton { get; set; }

    internal UiButton? LanguageRightButton { get; set; }

    internal UiText? LanguageNameText { get; set; }

    internal UiSlider? MusicSlider { get; set; }

    internal UiSlider? SoundSlider { get; set; }

    internal UiButton? FullscreenButton { get; set; }

    internal UiText? FullscreenText { get; set; }

    internal UiButton? VSyncButton { get; set; }

    internal UiText? VSyncText { get; set; }

    /// <summary>The two pages and the tabs that show them.</summary>
    internal SceneObject? GeneralPage { get; set; }

    internal SceneObject? KeysPage { get; set; }

    internal UiButton? GeneralTab { get; set; }

    internal UiButton? KeysTab { get; set; }

    /// <summary>Position of the shown language in <see cref="LocalizationManager.LanguageList"/>.</summary>
    public int LanguageIndex => _languageIndex;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show()
    {
        SceneObject.SetActive(true);
        ShowPage(general: true);
        var language = LocalizationManager.GetLanguage();
        _languageIndex = LocalizationManager.LanguageList.IndexOf(language);
        // IndexOf gives -1 for a language missing from the list; position 0 then keeps the arrows
        // within range, while the name shown still comes from the stored language.
        if (_languageIndex < 0)
        {
            Log.Error($"Language {language} index not found.");
            _languageIndex = 0;
        }
        UpdateUI();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Wraps at the start: with three languages, left from 0 goes to 2.
    /// </summary>
    public void OnLanguageLeft() => SelectLanguage(_languageIndex == 0 ? LocalizationManager.LanguageList.Count - 1 : _languageIndex - 1);

    /// <summary>
    /// Wraps at the end: with three languages, right from 2 gives 3 % 3 = 0.
    /// </summary>
    public void OnLanguageRight() => SelectLanguage((_languageIndex + 1) % LocalizationManager.LanguageList.Count);

    protected override void OnCreated()
    {
        foreach (var button in ControlButtons)
            button.Init(OnControlButtonClick);
        SenseSlider?.OnValueChanged += OnSenseSlider;
        MusicSlider?.OnValueChanged += OnMusicSlider;
        SoundSlider?.OnValueChanged += OnSoundSlider;
        BackButton?.OnClick += Hide;
        LanguageLeftButton?.OnClick += OnLanguageLeft;
        LanguageRightButton?.OnClick += OnLanguageRight;
        FullscreenButton?.OnClick += ToggleFullscreen;
        VSyncButton?.OnClick += ToggleVSync;
        GeneralTab?.OnClick += () => ShowPage(general: true);
        KeysTab?.OnClick += () => ShowPage(general: false);
    }

    protected override void OnFirstFrame() => UpdateUI();

    /// <summary>In the menu, Escape or the gamepad's B closes the settings; in play the pause keys do.</summary>
    protected override void OnFrame()
    {
        var input = Runtime.Input;
        // A pause panel means a game scene, where PauseInput closes the settings on its own keys;
        // handling Escape here as well would make two components answer one press.
        if (UiManager.Instance?.PausePanel == null && (input.GetKeyDown(KeyboardKey.Escape) || input.GetKeyDown(KeyboardKey.Backspace) || BackPressed(input)))
            Hide();
        // Updated after the check and on every frame, whether or not the panel closed; updating it
        // earlier would make BackPressed always false.
        _backHeld = input.GetPadButton(GamepadButton.RightFaceRight);
    }

    private bool BackPressed(Engine.Input.InputState input) => input.GetPadButton(GamepadButton.RightFaceRight) && !_backHeld;

    /// <summary>
    /// Redraws from stored values, so it can be called after any change and repeated without side
    /// effects.
    /// </summary>
    private void UpdateUI()
    {
        var controls = PlayerData.CarControls;
        foreach (var button in ControlButtons)
            button.SetSelected(button.ControlType == controls);
        // Setting the sliders without notifying keeps a redraw from running their handlers, which
        // would store the values again and reapply the volumes.
        SenseSlider?.SetValueWithoutNotify(PlayerData.LookSense);
        MusicSlider?.SetValueWithoutNotify(PlayerData.MusicVolume);
        SoundSlider?.SetValueWithoutNotify(PlayerData.SoundVolume);
        LanguageNameText?.Text = LocalizationManager.GetLanguageName(LocalizationManager.GetLanguage());
        FullscreenText?.Text = OnOff(PlayerData.IsFullscreen);
        VSyncText?.Text = OnOff(PlayerData.IsVSync);
    }

    private void OnControlButtonClick(CarControlsType type)
    {
        // Stored before the redraw, because UpdateUI compares every button with the stored scheme
        // and so also clears the old selection.
        PlayerData.CarControls = type;
        UpdateUI();
    }

    /// <summary>
    /// Only stores the value, with nothing to apply from here, unlike the volume handlers.
    /// </summary>
    private void OnSenseSlider(float value) => PlayerData.LookSense = value;

    private void OnMusicSlider(float value)
    {
        PlayerData.MusicVolume = value;
        AudioManager.Instance?.ApplyVolumes();
    }

    private void OnSoundSlider(float value)
    {
        PlayerData.SoundVolume = value;
        AudioManager.Instance?.ApplyVolumes();
    }

    private void ToggleFullscreen()
    {
        DisplaySettings.SetFullscreen(Runtime, !PlayerData.IsFullscreen);
        // The caption is read from the stored flag, so this has to follow the switch.
        UpdateUI();
    }

    private void ToggleVSync()
    {
        // Stored first, then the stored value is passed on; without a window only the stored
        // choice changes.
        PlayerData.IsVSync = !PlayerData.IsVSync;
        Runtime.Window?.SetVSync(PlayerData.IsVSync);
        UpdateUI();
    }

    private void SelectLanguage(int index)
    {
        _languageIndex = index;
        PlayerData.IsLanguageSelected = true;
        // The list position is turned into the language's own number for storage, so the saved
        // value does not depend on the list's order.
        PlayerData.Language = (int)LocalizationManager.LanguageList[index];
        // Runs after the choice is stored, so the lookups can find it. UpdateUI then redoes the
        // language name and the on and off captions, which this panel writes itself.
        RefreshTexts(Runtime);
        UpdateUI();
    }

    /// <summary>
    /// Switches both pages together, so one is on and the other off, and recolours both tabs to
    /// match; dark text goes on the lit tab.
    /// </summary>
    private void ShowPage(bool general)
    {
        GeneralPage?.SetActive(general);
        KeysPage?.SetActive(!general);
        // The open page's tab is lit like a selected steering scheme.
        GeneralTab?.GetComponent<UiImage>()?.Color = general ? SelectedTabColor : TabColor;
        KeysTab?.GetComponent<UiImage>()?.Color = general ? TabColor : SelectedTabColor;
        GeneralTab?.GetComponentInChildren<UiText>(includeInactive: true)?.Color = general ? Color.Black : Color.White;
        KeysTab?.GetComponentInChildren<UiText>(includeInactive: true)?.Color = general ? Color.White : Color.Black;
    }

    private static string OnOff(bool on) => LocalizationManager.GetText(on ? OnKey : OffKey);

    /// <summary>Every text on screen, in the open scene and the lasting one, looks its words up again.</summary>
    private static void RefreshTexts(Runtime runtime)
    {
        // The lasting scene is searched separately because its texts are not part of the active
        // one.
        foreach (var scene in new[] { runtime.Scenes.Active, runtime.Scenes.Persistent })
        {
            foreach (var text in scene.FindAll<TextLocalization>())
                text.UpdateView();
            foreach (var label in scene.FindAll<DesktopControlsInfoTextElement>())
                label.UpdateView();
        }
    }
}
