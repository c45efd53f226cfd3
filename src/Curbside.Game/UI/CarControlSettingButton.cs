using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Raylib_cs;

namespace Curbside.Game.UI;

/// <summary>One of the steering schemes in the settings: a click picks it, the selected one is coloured.</summary>
public sealed class CarControlSettingButton : Component
{
    private UiButton? _btn;
    private UiImage? _img;
    private Action<CarControlsType>? _clickCallback;

    public CarControlsType ControlType { get; internal set; }

    internal Color SelectedColor { get; set; } = new(255, 196, 40, 255);

    internal Color InactiveColor { get; set; } = new(70, 76, 90, 255);

    /// <summary>The button; when not set, the one on the same scene object.</summary>
    internal UiButton? Button
    {
        get => _btn is { IsAlive: true } ? _btn : _btn = GetComponent<UiButton>();
        set => _btn = value;
    }

    /// <summary>The background; when not set, the image on the same scene object.</summary>
    internal UiImage? Image
    {
        get => _img is { IsAlive: true } ? _img : _img = GetComponent<UiImage>();
        set => _img = value;
    }

    public void Init(Action<CarControlsType> callback)
    {
        _clickCallback = callback;
        if (Button is { } button)
        {
            button.OnClick -= OnClick;
            button.OnClick += OnClick;
        }
    }

    public void SetSelected(bool selected)
    {
        if (Image is { } image)
            image.Color = selected ? SelectedColor : InactiveColor;
    }

    private void OnClick() => _clickCallback?.Invoke(ControlType);
}
