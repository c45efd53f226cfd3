using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>
/// Keeps a hint inside its band of the HUD whatever the window's shape and the language: the box
/// takes the band's width between its insets from the two edges (no wider than
/// <see cref="MaxWidth"/>), and the text steps down in size until it fits the box. It fits again
/// only when the text or the window's width changes.
/// </summary>
public sealed class HintFit : Component
{
    private string? _fittedText;
    private float _fittedWidth = -1f;

    /// <summary>The box that holds the text; the text's own rectangle when it has no box.</summary>
    public UiRect? Box { get; set; }

    public UiText? Label { get; set; }

    /// <summary>Canvas units from the left edge to where the band starts.</summary>
    public float Left { get; set; }

    /// <summary>Canvas units from the right edge to where the band ends: what sits there, such as buttons, stays clear.</summary>
    public float Right { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The box sits in the middle of the band rather than at its left end.</summary>
    public bool Centred { get; set; }

    /// <summary>Canvas units between the box's sides and the text.</summary>
    public float Padding { get; set; }

    public float MaxFontSize { get; set; } = 24f;

    public float MinFontSize { get; set; } = 14f;

    protected override void OnLateFrame()
    {
        if (Box?.Canvas is not { } canvas || Label == null)
            return;
        var width = canvas.Bounds.Width;
        if (width == _fittedWidth && ReferenceEquals(Label.Text, _fittedText))
            return;
        Fit(width);
    }

    private void Fit(float canvasWidth)
    {
        var band = MathF.Max(0f, canvasWidth - Left - Right);
        var width = MathF.Min(band, MaxWidth);
        Box!.AnchoredPosition = new Vector2(Left + (Centred ? (band - width) * 0.5f : 0f), Box.AnchoredPosition.Y);
        Box.SizeDelta = new Vector2(width, Box.SizeDelta.Y);
        var label = Label!;
        if (label.Rect != Box)
            label.Rect.SizeDelta = new Vector2(width - Padding * 2f, label.Rect.SizeDelta.Y);
        var room = label.Rect.Bounds.Size;
        for (var size = MaxFontSize; ; size -= 1f)
        {
            label.FontSize = MathF.Max(size, MinFontSize);
            var laid = label.Layout.Size;
            if (size <= MinFontSize || (laid.X <= room.X && laid.Y <= room.Y))
                break;
        }
        _fittedText = label.Text;
        _fittedWidth = canvasWidth;
    }
}
