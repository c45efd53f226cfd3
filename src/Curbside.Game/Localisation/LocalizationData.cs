using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>The whole text table, rows in authored order.</summary>
public sealed record LocalizationData(TextItem[] LocalizationItems)
{
    public static LocalizationData Empty { get; } = new([]);

    /// <summary>
    /// The table as the game shows it: an empty cell shows English (an empty English cell the key),
    /// with one warning per gap naming the key and the language.
    /// </summary>
    public LocalizationData WithEnglishFallback(Log log) => new(Array.ConvertAll(LocalizationItems, item =>
        item.WithEnglishFallback(language => log.Warning(language == SystemLanguage.English
            ? $"Localization item {item.Name} has no English text; its key is shown instead."
            : $"Localization item {item.Name} has no {language} text; English is shown instead."))));

    /// <summary>The first row whose key matches exactly (case-sensitive), else null with an error line.</summary>
    public TextItem? GetLocalizationItem(string itemName, Log log)
    {
        foreach (var item in LocalizationItems)
            if (string.Equals(item.Name, itemName, StringComparison.Ordinal))
                return item;
        log.Error("Localization Item with name " + itemName + " not found!");
        return null;
    }
}
