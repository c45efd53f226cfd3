using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.UI.Text;

/// <summary>One character placed by the layout: its top-left pen position in the text box and
/// its colour, none meaning the text's own colour.</summary>
public readonly record struct LaidGlyph(char Character, Vector2 Position, Color? Color);
