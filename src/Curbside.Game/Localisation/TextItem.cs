namespace Curbside.Game.Localisation;

/// <summary>One key of the text table with its text in each of the nine languages, in column order.</summary>
public sealed record TextItem(
    string Name,
    string EnText,
    string RuText,
    string FrenchText,
    string GermanText,
    string SpanishText,
    string ArabText,
    string PortugueseText,
    string IndonesiaText,
    string TurkishText)
{
    /// <summary>
    /// The cell of a language as stored: an empty cell stays empty rather than falling back, so a
    /// missing translation shows up. Languages without a column read English.
    /// </summary>
    public string GetText(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => ArabText,
        SystemLanguage.French => FrenchText,
        SystemLanguage.German => GermanText,
        SystemLanguage.Indonesian => IndonesiaText,
        SystemLanguage.Portuguese => PortugueseText,
        SystemLanguage.Russian => RuText,
        SystemLanguage.Spanish => SpanishText,
        SystemLanguage.Turkish => TurkishText,
        _ => EnText,
    };
}
