namespace Curbside.Engine.UI.Text;

/// <summary>Every character a little over half the font size wide, marks none; used when the font file cannot be read.</summary>
public sealed class ApproximateTextMeasure : ITextMeasure
{
    private const float AdvancePerSize = 0.55f;

    public float Advance(char c, float fontSize) => c == '\n' || BidiReorder.IsMark(c) ? 0f : AdvancePerSize * fontSize;

    public bool HasGlyph(char c) => true;
}
