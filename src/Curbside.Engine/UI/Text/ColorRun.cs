using Raylib_cs;

namespace Curbside.Engine.UI.Text;

/// <summary>A stretch of visible text in one colour; no colour means the text's own colour.</summary>
public readonly record struct ColorRun(int Start, int Length, Color? Color);
