using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Game.Core;

/// <summary>
/// Checks the stored settings once at start-up: a value outside its range (a damaged or
/// hand-edited file) gets one log line and is replaced by its default, so every screen shows
/// and uses the default. Progress is never touched.
/// </summary>
public static class SettingsRepair
{
    /// <param name="knownLanguages">The stored numbers of the languages the game carries.</param>
    public static void Run(PreferenceStore store, Log log, IReadOnlyCollection<int> knownLanguages)
    {
        var repaired = false;
        if (store.HasKey(PlayerData.CarControlsKey) && !SettingRanges.IsCarControls(store.GetInt(PlayerData.CarControlsKey)))
        {
            log.Warning($"The stored steering scheme {store.GetInt(PlayerData.CarControlsKey)} is unknown; the arrows are used.");
            store.SetInt(PlayerData.CarControlsKey, (int)CarControlsType.Arrows);
            repaired = true;
        }
        repaired |= RepairFloat(store, log, PlayerData.LookSenseKey, "look sensitivity", SettingRanges.IsLookSense, SettingRanges.DefaultLookSense);
        repaired |= RepairFloat(store, log, PlayerData.MusicVolumeKey, "music volume", SettingRanges.IsVolume, SettingRanges.DefaultMusicVolume);
        repaired |= RepairFloat(store, log, PlayerData.SoundVolumeKey, "sound volume", SettingRanges.IsVolume, SettingRanges.DefaultSoundVolume);
        if (store.GetInt(PlayerData.IsLanguageSelectedKey) == 1 && !knownLanguages.Contains(store.GetInt(PlayerData.LanguageKey, -1)))
        {
            log.Warning($"The stored language {store.GetInt(PlayerData.LanguageKey, -1)} is not one of the game's; the device language is used.");
            store.DeleteKey(PlayerData.IsLanguageSelectedKey);
            store.DeleteKey(PlayerData.LanguageKey);
            repaired = true;
        }
        if (repaired)
            store.Save();
    }

    private static bool RepairFloat(PreferenceStore store, Log log, string key, string what, Func<float, bool> isValid, float fallback)
    {
        if (!store.HasKey(key) || isValid(store.GetFloat(key, fallback)))
            return false;
        log.Warning($"The stored {what} {store.GetFloat(key, fallback)} is out of range; {fallback} is used.");
        store.SetFloat(key, fallback);
        return true;
    }
}
