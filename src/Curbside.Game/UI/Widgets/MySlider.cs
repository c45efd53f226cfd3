using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>A fill bar with a label, such as a loading or experience bar.</summary>
public sealed class MySlider : Component
{
    internal UiImage? SliderFillImage { get; set; }

    internal UiText? CountText { get; set; }

    /// <summary>Fills the bar to <paramref name="value"/> (0 to 1) and shows it.</summary>
    public void SetAmount(float value)
    {
        if (SliderFillImage != null)
            SliderFillImage.FillAmount = value;
        SceneObject.SetActive(true);
    }

    /// <summary>Sets and shows the label, and shows the bar.</summary>
    public void SetText(string text)
    {
        if (CountText != null)
        {
            CountText.Text = text;
            CountText.SceneObject.SetActive(true);
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
