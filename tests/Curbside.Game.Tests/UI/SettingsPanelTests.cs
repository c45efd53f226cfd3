/*
 * Plays the settings panel as a user would: a game starts with chosen preferences, the menu loads,
 * and clicks go through the input at the button's place on screen. The results are read back from
 * the visible texts, PlayerData, the localisation and the preference store. OpenSettings prepares
 * the state that the panel tests share, and Click and Shown find scene objects by name, so
 * renaming an object in the menu breaks them. The key label test needs no game and calls Compose
 * directly.
 */
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Curbside.Game.Tests.Localisation;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.UI;

public sealed class SettingsPanelTests
{
    /// <summary>The menu of a returning player, with the settings open.</summary>
    private static TestGame OpenSettings(Action<Engine.Storage.PreferenceStore>? saved = null)
    {
        var game = TestGame.Start();
        // Marks the policy panel as already seen, which makes this a returning player.
        game.Runtime.Preferences.SetInt("IsPolicyPanelShown", 1);
        // The caller's values go in before Prepare and the scene load, so startup and the panel
        // meet them as saved settings and not as later changes.
        saved?.Invoke(game.Runtime.Preferences);
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(2);
        Click(game, "SettingsButton");
        return game;
    }

    private static SettingsPanel Panel => UiManager.Instance!.SettingsPanel!;

    /// <summary>
    /// Clicks the centre of the button's screen rectangle and then runs two frames, so callers can
    /// assert on the result directly. A button that is missing from the active scene fails here.
    /// </summary>
    private static void Click(TestGame game, string name)
    {
        var button = game.Runtime.Scenes.Active.FindByName(name)!.GetComponent<UiButton>()!;
        game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        game.RunFrames(2);
    }

    /// <summary>
    /// Reads the first text found on the object or below it, so it serves captions that sit on a
    /// child of the button as well.
    /// </summary>
    private static string Shown(TestGame game, string name) =>
        game.Runtime.Scenes.Active.FindByName(name)!.GetComponentInChildren<UiText>()!.Text;

    /// <summary>
    /// The rows cover both wraps and a plain step: right from Turkish at index 8 lands on English
    /// at 0, left from English goes back to 8, and right from Russian at 1 gives French at 2.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Turkish, "LanguageRightButton", SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.English, "LanguageLeftButton", SystemLanguage.Turkish, 8)]
    [InlineData(SystemLanguage.Russian, "LanguageRightButton", SystemLanguage.French, 2)]
    public void The_language_arrows_step_round_the_nine_and_the_choice_is_kept(SystemLanguage from, string arrow, SystemLanguage to, int index)
    {
        using var game = OpenSettings(store =>
        {
            // Both keys are stored together: the flag says that the player has chosen a language,
            // and the number says which.
            store.SetInt("IsLanguageSelected", 1);
            store.SetInt("Language", (int)from);
        });

        Click(game, arrow);

        Assert.Equal(index, Panel.LanguageIndex);
        Assert.Equal(to, LocalizationManager.GetLanguage());
        Assert.True(PlayerData.IsLanguageSelected);
        Assert.Equal(LocalizationManager.GetLanguageName(to), Shown(game, "LanguageName"));
    }

    [Fact]
    public void A_first_time_player_on_an_italian_device_sees_italian_at_index_zero_with_one_error_line()
    {
        // Set before the game starts, so that startup sees an Italian device. Disposal runs in
        // reverse, so the game ends before the culture is put back.
        using var culture = new UiCulture("it-IT");
        using var game = OpenSettings();

        Assert.Equal(0, Panel.LanguageIndex);
        Assert.Equal("Italian", Shown(game, "LanguageName"));
        // Italian is not in the list, so the panel logs the miss and stays at index 0 while still
        // showing the name. Assert.Single also fails if the line is logged twice.
        Assert.Single(game.Runtime.Log.Problems, line => line.EndsWith("Language Italian index not found.", StringComparison.Ordinal));

        // The step counts from that index 0, so the first click to the right gives index 1,
        // Russian, and skips English.
        Click(game, "LanguageRightButton");
        Assert.Equal(SystemLanguage.Russian, LocalizationManager.GetLanguage());
    }

    [Theory]
    [InlineData(SystemLanguage.Arabic)]
    [InlineData(SystemLanguage.Russian)]
    public void A_new_language_rewrites_the_menu_and_the_settings_at_once(SystemLanguage language)
    {
        using var game = OpenSettings();
        // The index doubles as the number of clicks, which holds only because the panel starts at
        // index 0.
        var steps = LocalizationManager.LanguageList.IndexOf(language);

        for (var step = 0; step < steps; step++)
            Click(game, "LanguageRightButton");

        Assert.Equal(language, LocalizationManager.GetLanguage());
        // The play caption is upper-cased by the rules of the shown language, so the expected text
        // has to use the same culture; the back caption keeps its case.
        Assert.Equal(LocalizationManager.GetText("Menu_Play").ToUpper(SystemLanguageCultures.TextCulture(language)), Shown(game, "PlayButton"));
        Assert.Equal(LocalizationManager.GetText("Button_Back"), Shown(game, "BackButton"));
        // Without this, a missing translation that falls back to English would satisfy the line
        // above.
        Assert.NotEqual("Back", Shown(game, "BackButton"));
    }

    [Fact]
    public void A_steering_button_stores_its_scheme_tells_the_car_and_is_the_only_one_marked()
    {
        using var game = OpenSettings();
        var switches = 0;
        void Count() => switches++;
        PlayerData.CarControlsSwitchEvent += Count;
        try
        {
            Click(game, "WheelButton");
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and go on
            // counting in others.
            PlayerData.CarControlsSwitchEvent -= Count;
        }

        Assert.Equal(CarControlsType.Wheel, PlayerData.CarControls);
        Assert.Equal(1, switches);
        // Compares the colour of each button with its own scheme, so a second marked button fails
        // as surely as an unmarked wheel button.
        Assert.All(Panel.ControlButtons, button =>
            Assert.Equal(button.ControlType == CarControlsType.Wheel ? button.SelectedColor : button.InactiveColor, button.Image!.Color));
    }

    [Fact]
    public void The_sliders_store_their_values_at_once_and_the_music_follows()
    {
        using var game = OpenSettings();

        // No frame runs between these assignments and the checks, so storing the values and
        // passing the volume to the audio must happen inside the setter call.
        Panel.MusicSlider!.Value = 0.25f;
        Panel.SenseSlider!.Value = 2f;

        Assert.Equal(0.25f, PlayerData.MusicVolume);
        Assert.Equal(0.25f, game.Runtime.Audio.MusicVolume);
        Assert.Equal(2f, PlayerData.LookSense);
        Assert.Equal(0.25f, game.Runtime.Preferences.GetFloat("MusicVolume"));
    }

    [Fact]
    public void A_damaged_sensitivity_shows_as_the_default()
    {
        // 400 stands for a stored value outside the accepted range; the slider must show the
        // default and not the nearest limit.
        using var game = OpenSettings(store => store.SetFloat("LookSense", 400f));

        Assert.Equal(PlayerData.DefaultLookSense, Panel.SenseSlider!.Value);
    }

    /// <summary>
    /// A run without a window counts as a graphics card: textures on until the player chooses; the
    /// day cycle starts off, the pedestrians on; a damaged value is no choice.
    /// </summary>
    [Theory]
    [InlineData("TexturesButton", "SurfaceTextures", null, "On", "Off", 0)]
    [InlineData("TexturesButton", "SurfaceTextures", 1, "On", "Off", 0)]
    [InlineData("TexturesButton", "SurfaceTextures", 0, "Off", "On", 1)]
    [InlineData("TexturesButton", "SurfaceTextures", 7, "On", "Off", 0)]
    [InlineData("DayCycleButton", "IsDayCycle", null, "Off", "On", 1)]
    [InlineData("DayCycleButton", "IsDayCycle", 1, "On", "Off", 0)]
    [InlineData("CrowdButton", "IsCrowdShown", null, "On", "Off", 0)]
    [InlineData("CrowdButton", "IsCrowdShown", 0, "Off", "On", 1)]
    public void A_switch_shows_the_setting_and_a_click_keeps_the_other_choice(string button, string key, int? saved, string before, string after, int stored)
    {
        using var game = OpenSettings(store =>
        {
            // A null row leaves the key absent, which tests the default. Storing 0 instead would
            // count as a choice.
            if (saved is { } value)
                store.SetInt(key, value);
        });
        Assert.Equal(before, Shown(game, button));

        Click(game, button);

        Assert.Equal(after, Shown(game, button));
        // The click flips what was shown, not the raw number: a stored 7 shows as On, so the click
        // stores 0.
        Assert.Equal(stored, game.Runtime.Preferences.GetInt(key));
    }

    /// <summary>
    /// The text up to the last divider is kept and the rest is replaced: "W: A: old" keeps "W: A:"
    /// and gains a space and the caption. With no divider nothing is kept, which leaves only the
    /// space and the caption.
    /// </summary>
    [Theory]
    [InlineData("F11:old caption", ":", true, "F11: Fullscreen")]
    [InlineData("Left Alt:", ":", false, "Left Alt:Fullscreen")]
    [InlineData("W: A: old", ":", true, "W: A: Fullscreen")]
    [InlineData("no divider here", ":", true, " Fullscreen")]
    public void A_key_label_keeps_its_binding_and_takes_the_current_caption(string authored, string divider, bool space, string expected)
    {
        Assert.Equal(expected, DesktopControlsInfoTextElement.Compose(authored, divider, space, "Fullscreen"));
        // Composing over an already composed label must give the same result, so that repeated
        // language changes do not pile captions up.
        Assert.Equal(expected, DesktopControlsInfoTextElement.Compose(DesktopControlsInfoTextElement.Compose(authored, divider, space, "x"), divider, space, "Fullscreen"));
    }

    [Fact]
    public void The_keys_page_lists_the_bindings_with_their_captions_in_the_current_language()
    {
        using var game = OpenSettings(store =>
        {
            store.SetInt("IsLanguageSelected", 1);
            store.SetInt("Language", (int)SystemLanguage.German);
        });

        Click(game, "KeysTab");

        Assert.False(Panel.GeneralPage!.ActiveSelf);
        Assert.Equal("F11: Vollbild", game.Runtime.Scenes.Active.FindByName("Key F11")!.GetComponent<UiText>()!.Text);
    }
}
