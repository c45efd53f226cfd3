using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// A filled rectangle, optionally with rounded corners and an outline. A fill amount below one
/// draws only that share of the width from the left, for progress bars.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline thickness in canvas units; zero draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether the inside is filled; off leaves just the outline.</summary>
    public bool Filled { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
