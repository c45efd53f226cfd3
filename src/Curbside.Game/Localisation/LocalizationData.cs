using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>The whole text table, rows in authored order.</summary>
public sealed record LocalizationData(TextItem[] LocalizationItems)
{
    public static LocalizationData Empty { get; } = new([]);

    /// <summary>The first row whose key matches exactly (case-sensitive), else null with an error line.</summary>
    public TextItem? GetLocalizationItem(string itemName)
    {
        foreach (var item in LocalizationItems)
            if (string.Equals(item.Name, itemName, StringComparison.Ordinal))
                return item;
        Runtime.Current.Log.Error("Localization Item with name " + itemName + " not found!");
        return null;
    }
}
