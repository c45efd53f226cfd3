using Curbside.Engine.Core;
using Curbside.Engine.Storage;

namespace Curbside.Game.Localisation;

/// <summary>
/// The language the player picked in the settings, read from the same preference keys the
/// player's progress store writes, so no copy of the setting exists.
/// </summary>
internal static class ChosenLanguage
{
    private const string IsLanguageSelectedKey = "IsLanguageSelected";
    private const string LanguageKey = "Language";

    /// <summary>The picked language, or null when the player never picked one.</summary>
    public static SystemLanguage? Read(PreferenceStore preferences) =>
        preferences.GetInt(IsLanguageSelectedKey) == 1
            ? (SystemLanguage)preferences.GetInt(LanguageKey, (int)SystemLanguage.English)
            : null;

    /// <summary>
    /// A stored language the game does not carry (a damaged save) is logged once and forgotten,
    /// so the device's language is used and the settings show it.
    /// </summary>
    public static void Check(PreferenceStore preferences, Log log)
    {
        if (Read(preferences) is not { } language || LocalizationManager.LanguageList.Contains(language))
            return;
        log.Warning($"The saved language {(int)language} is not one of the game's; the device's language is used.");
        preferences.DeleteKey(IsLanguageSelectedKey);
        preferences.DeleteKey(LanguageKey);
        preferences.Save();
    }
}
