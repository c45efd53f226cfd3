/*
 * Checks that bad stored settings are put right at start-up while good ones and the player's
 * progress are kept. The damage is written straight into the preference store, past the typed
 * PlayerData properties, then the repair runs, and the result is read back through PlayerData. One
 * test goes through GameStartup.Prepare and the other calls SettingsRepair.Run directly.
 */
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Core;

public sealed class SettingsRepairTests
{
    /// <summary>
    /// A row damages the store, reads the setting back and names the expected value. The read is a
    /// delegate so that it happens after the repair. NaN has its own row because ordered
    /// comparisons with it are false, so a check for "too low or too high" would let it through.
    /// </summary>
    public static TheoryData<Action<Engine.Storage.PreferenceStore>, Func<object>, object> Damaged => new()
    {
        { store => store.SetInt("CarControls", 7), () => PlayerData.CarControls, CarControlsType.Arrows },
        { store => store.SetFloat("LookSense", 40f), () => PlayerData.LookSense, SettingRanges.DefaultLookSense },
        { store => store.SetFloat("LookSense", float.NaN), () => PlayerData.LookSense, SettingRanges.DefaultLookSense },
        { store => store.SetFloat("MusicVolume", -0.5f), () => PlayerData.MusicVolume, SettingRanges.DefaultMusicVolume },
        { store => store.SetFloat("SoundVolume", 3f), () => PlayerData.SoundVolume, SettingRanges.DefaultSoundVolume },
        {
            store =>
            {
                // The flag claims a choice that the language number 99 cannot back up, so the
                // repair must withdraw the flag itself.
                store.SetInt("IsLanguageSelected", 1);
                store.SetInt("Language", 99);
            },
            () => PlayerData.IsLanguageSelected, false
        },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_setting_is_logged_once_and_replaced_by_its_default_while_progress_stays(
        Action<Engine.Storage.PreferenceStore> damage, Func<object> read, object expected)
    {
        using var game = TestGame.Start();
        var store = game.Runtime.Preferences;
        store.SetInt("Money", 1234);
        damage(store);

        GameStartup.Prepare(game.Runtime);

        Assert.Equal(expected, read());
        // Single fails on no match as well as on two, so a silent repair and a repeated message
        // are both caught.
        Assert.Single(game.Runtime.Log.Problems, line => line.Contains("The stored", StringComparison.Ordinal));
        Assert.Equal(1234, PlayerData.Money);
    }

    [Fact]
    public void Good_settings_are_left_as_they_are_without_a_word()
    {
        using var game = TestGame.Start();
        PlayerData.CarControls = CarControlsType.Wheel;
        PlayerData.LookSense = 2.5f;
        PlayerData.Language = (int)SystemLanguage.Turkish;
        PlayerData.IsLanguageSelected = true;

        // The accepted language numbers are passed in by the caller, taken from the game's own
        // list, and Turkish must be among them for the check below to hold.
        SettingsRepair.Run(game.Runtime.Preferences, game.Runtime.Log, [.. LocalizationManager.LanguageList.Select(language => (int)language)]);

        Assert.Empty(game.Runtime.Log.Problems);
        Assert.Equal(CarControlsType.Wheel, PlayerData.CarControls);
        Assert.Equal(2.5f, PlayerData.LookSense);
        Assert.Equal(SystemLanguage.Turkish, LocalizationManager.GetLanguage());
    }
}
