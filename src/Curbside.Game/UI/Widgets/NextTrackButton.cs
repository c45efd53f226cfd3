using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;
using Raylib_cs;

namespace Curbside.Game.UI.Widgets;

/// <summary>Skips to the next music track: the authored button, else the button on its own object, or the N key during play.</summary>
public sealed class NextTrackButton : Component
{
    public const KeyboardKey NextTrackKey = KeyboardKey.N;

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

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (runtime.Input.GetKeyDown(NextTrackKey) && runtime.Clock.TimeScale > 0f)
            OnClicked();
    }

    private void OnClicked() => GameServices.Find<IGameTrackSwitch>(SceneObject.Scene)?.NextGameTrack();
}
