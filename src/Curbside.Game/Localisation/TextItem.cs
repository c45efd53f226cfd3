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
    /// <summary>The cell of a language as stored. Languages without a column read English.</summary>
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

    /// <summary>The same texts with every cell a JSON file left out or wrote as null made empty.</summary>
    internal TextItem WithEmptyCellsFilled() => new(Name ?? "", EnText ?? "", RuText ?? "", FrenchText ?? "", GermanText ?? "",
        SpanishText ?? "", ArabText ?? "", PortugueseText ?? "", IndonesiaText ?? "", TurkishText ?? "");

    /// <summary>
    /// The same texts with every empty cell showing English instead, and an empty English cell the
    /// key, so a gap shows as a readable text; <paramref name="missing"/> hears of each gap.
    /// </summary>
    public TextItem WithEnglishFallback(Action<SystemLanguage> missing)
    {
        var english = EnText;
        if (english.Length == 0)
        {
            missing(SystemLanguage.English);
            english = Name;
        }
        string Fill(string text, SystemLanguage language)
        {
            if (text.Length > 0)
                return text;
            missing(language);
            return english;
        }
        return new TextItem(Name, english, Fill(RuText, SystemLanguage.Russian), Fill(FrenchText, SystemLanguage.French),
            Fill(GermanText, SystemLanguage.German), Fill(SpanishText, SystemLanguage.Spanish), Fill(ArabText, SystemLanguage.Arabic),
            Fill(PortugueseText, SystemLanguage.Portuguese), Fill(IndonesiaText, SystemLanguage.Indonesian), Fill(TurkishText, SystemLanguage.Turkish));
    }
}
