/*
 * Checks how a table row picks the text for a language, using one shared row whose cells all
 * differ so that a wrong column shows at once. Languages without a column, and even undefined enum
 * values, get the English text.
 */
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

public sealed class TextItemTests
{
    private static readonly TextItem Item = new("Key", "en", "ru", "fr", "de", "es", "ar", "pt", "id", "tr");

    [Theory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.German, "de")]
    [InlineData(SystemLanguage.Spanish, "es")]
    [InlineData(SystemLanguage.Arabic, "ar")]
    [InlineData(SystemLanguage.Portuguese, "pt")]
    [InlineData(SystemLanguage.Indonesian, "id")]
    [InlineData(SystemLanguage.Turkish, "tr")]
    [InlineData(SystemLanguage.Italian, "en")]
    [InlineData(SystemLanguage.ChineseSimplified, "en")]
    [InlineData(SystemLanguage.Unknown, "en")]
    [InlineData((SystemLanguage)999, "en")]
    public void Each_language_reads_its_own_column(SystemLanguage language, string expected) =>
        Assert.Equal(expected, Item.GetText(language));

    /// <summary>
    /// The English fallback depends on the language, not on the cell being empty. The with
    /// expression changes a copy, so the shared row keeps its "ru".
    /// </summary>
    [Fact]
    public void An_empty_cell_stays_empty_instead_of_falling_back_to_English() =>
        Assert.Equal("", (Item with { RuText = "" }).GetText(SystemLanguage.Russian));
}
