using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.UI.Widgets;

/// <summary>Skips to the next music track: the authored button, else the button on its own object.</summary>
public sealed class NextTrackButton : Component
{
    private UiButton? _btn;

    internal UiButton? Button
    {
        get => _btn;
        set => _btn = value;
    }

    protected override void OnCreated()
    {
        _btn ??= GetComponent<UiButton>();
        if (_btn != null)
            _btn.OnClick += OnClicked;
    }

    protected override void OnDestroyed()
    {
        if (_btn != null)
            _btn.OnClick -= OnClicked;
    }

    private void OnClicked() => GameServices.Find<IGameTrackSwitch>(SceneObject.Scene)?.NextGameTrack();
}
