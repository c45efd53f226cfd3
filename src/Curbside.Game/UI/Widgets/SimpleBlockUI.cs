using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>A block of the HUD that scripts show and hide, closed by its own button when it has one.</summary>
public sealed class SimpleBlockUI : Component
{
    internal UiButton? CloseButton { get; set; }

    public void Enable(bool enable) => SceneObject.SetActive(enable);

    protected override void OnFirstFrame()
    {
        if (CloseButton != null)
            CloseButton.OnClick += OnClose;
    }

    protected override void OnDestroyed()
    {
        if (CloseButton != null)
            CloseButton.OnClick -= OnClose;
    }

    private void OnClose() => Enable(false);
}
