namespace Curbside.Engine.UI.Text;

/// <summary>Text with its colour tags taken out: the characters to show and their colour runs.</summary>
public sealed record ParsedMarkup(string Text, IReadOnlyList<ColorRun> Runs);
