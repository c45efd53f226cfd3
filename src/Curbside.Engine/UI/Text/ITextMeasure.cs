namespace Curbside.Engine.UI.Text;

/// <summary>How wide characters are at a font size; layout uses it headless and in the window alike.</summary>
public interface ITextMeasure
{
    /// <summary>Horizontal advance of a character in pixels at a font size, the size being the line's pixel height.</summary>
    float Advance(char c, float fontSize);

    bool HasGlyph(char c);
}
