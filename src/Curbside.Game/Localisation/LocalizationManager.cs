using Curbside.Engine.Storage;
using System.Collections.ObjectModel;
using System.Globalization;
using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>
/// Looks texts up by key in the current language: the one the player picked, else the device's,
/// with English for languages the table does not carry. Each game reads the table once, on its
/// first lookup, and keeps it as a service of its runtime for the rest of the run.
/// </summary>
public static class LocalizationManager
{
    private const string LanguageNameKey = "Settings_LanguageName";

    /// <summary>The languages of the table, in column order; the settings panel steps through them.</summary>
    public static ReadOnlyCollection<SystemLanguage> LanguageList { get; } = Array.AsReadOnly(
    [
        SystemLanguage.English,
        SystemLanguage.Russian,
        SystemLanguage.French,
        SystemLanguage.German,
        SystemLanguage.Spanish,
        SystemLanguage.Arabic,
        SystemLanguage.Portuguese,
        SystemLanguage.Indonesian,
        SystemLanguage.Turkish,
    ]);

    /// <summary>
    /// The local table file. Lookups read it once; <see cref="UpdateLocalizationData"/> rewrites it.
    /// A development run may point it at the repository's copy before the sheet loader runs.
    /// </summary>
    public static string TablePath { get; set; } = ContentPaths.Resolve("LocalizationData.json");

    /// <summary>The static lookups serve the running game: the one entry point here without a scene to go through.</summary>
    private static Runtime Game => Runtime.Current;

    private static LocalizationData Data => Game.GetOrAddService(Game.Log, static log => ReadTable(log));

    public static SystemLanguage GetLanguage() =>
        ChosenLanguage.Read(Game.Preferences) ?? SystemLanguageCultures.FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>
    /// The text of the key in the current language. An unknown key writes an error line and
    /// gives the key itself, so the gap is visible on screen.
    /// </summary>
    public static string GetText(string itemName) =>
        Data.GetLocalizationItem(itemName, Game.Log)?.GetText(GetLanguage()) ?? itemName;

    /// <summary>The table file as the game shows it, gaps filled with English.</summary>
    internal static LocalizationData ReadTable(Log log) => LocalizationFile.Read(TablePath, log).WithEnglishFallback(log);

    /// <summary>
    /// A language's own name as the table spells it in that language ("Русский"); for a device
    /// language the table does not carry, its English name; a device that names no language
    /// reads English, as its texts do.
    /// </summary>
    public static string GetLanguageName(SystemLanguage language)
    {
        if (language == SystemLanguage.Unknown)
            language = SystemLanguage.English;
        return LanguageList.Contains(language) && Data.GetLocalizationItem(LanguageNameKey, Game.Log) is { } names
            ? names.GetText(language)
            : language.ToString();
    }

    /// <summary>
    /// Rewrites the local table file with <paramref name="data"/> (development only); the table
    /// already in memory stays as it is until the next run.
    /// </summary>
    public static void UpdateLocalizationData(LocalizationData data) => LocalizationFile.Write(TablePath, data);
}
