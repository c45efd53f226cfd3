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
    string TurkishText);
