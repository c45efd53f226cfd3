using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>A block of the HUD that scripts show and hide, closed by its own button when it has one.</summary>
public sealed class SimpleBlockUI : Component
{
    private UiButton? _closeButton;

    internal UiButton? CloseButton
    {
        get => _closeButton;
        set => _closeButton = value;
    }

    public void Enable(bool enable) => SceneObject.SetActive(enable);

    protected override void OnFirstFrame()
    {
        if (_closeButton != null)
            _closeButton.OnClick += OnClose;
    }

    protected override void OnDestroyed()
    {
        if (_closeButton != null)
            _closeButton.OnClick -= OnClose;
    }

    private void OnClose() => Enable(false);
}
