using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>A fill bar with a label, such as a loading or experience bar.</summary>
public sealed class MySlider : Component
{
    private UiImage? _sliderFillImage;
    private UiText? _countText;

    internal UiImage? SliderFillImage
    {
        get => _sliderFillImage;
        set => _sliderFillImage = value;
    }

    internal UiText? CountText
    {
        get => _countText;
        set => _countText = value;
    }

    /// <summary>Fills the bar to <paramref name="value"/> (0 to 1) and shows it.</summary>
    public void SetAmount(float value)
    {
        if (_sliderFillImage != null)
            _sliderFillImage.FillAmount = value;
        SceneObject.SetActive(true);
    }

    /// <summary>Sets and shows the label, and shows the bar.</summary>
    public void SetText(string text)
    {
        if (_countText != null)
        {
            _countText.Text = text;
            _countText.SceneObject.SetActive(true);
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
