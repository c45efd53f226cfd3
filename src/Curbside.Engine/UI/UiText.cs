using Curbside.Engine.UI.Text;

namespace Curbside.Engine.UI;

/// <summary>
/// Text in a rectangle, with colour markup (&lt;color=#RRGGBB&gt;…&lt;/color&gt;, named colours),
/// alignment, optional wrapping, Arabic shaping and right-to-left runs. The parsed markup and
/// the layout are kept until the text, size or box changes, so a steady frame allocates nothing.
/// Text does not catch the pointer unless <see cref="UiWidget.RaycastTarget"/> is set.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly TextLayout _layout = new();
    private string _text = "";
    private ParsedMarkup? _parsed;
    private TextLayoutSettings _laidOutWith;
    private bool _layoutValid;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            _parsed = null;
            _layoutValid = false;
        }
    }

    public float FontSize { get; set; } = 24f;

    public HorizontalAlignment AlignX { get; set; }

    public VerticalAlignment AlignY { get; set; }

    public bool Wrap { get; set; }

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public ParsedMarkup Parsed => _parsed ??= MarkupParser.Parse(_text);

    /// <summary>The text laid out in the current rectangle, positions relative to its top-left corner.</summary>
    public TextLayout Layout
    {
        get
        {
            var settings = new TextLayoutSettings(FontSize, Rect.Bounds.Size, Wrap, AlignX, AlignY, LineSpacing);
            if (!_layoutValid || settings != _laidOutWith)
            {
                _layout.Build(Parsed, settings, TextMeasure.Default);
                _laidOutWith = settings;
                _layoutValid = true;
            }
            return _layout;
        }
    }
}
