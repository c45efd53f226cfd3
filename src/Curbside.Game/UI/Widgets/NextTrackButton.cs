using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;
using Raylib_cs;

namespace Curbside.Game.UI.Widgets;

/// <summary>Skips to the next music track: the authored button, else the button on its own object, or the N key during play.</summary>
public sealed class NextTrackButton : Component
{
    public const KeyboardKey NextTrackKey = KeyboardKey.N;

    internal UiButton? Button { get; set; }

    protected override void OnCreated()
    {
        Button ??= GetComponent<UiButton>();
        if (Button != null)
            Button.OnClick += OnClicked;
    }

    protected override void OnDestroyed()
    {
        if (Button != null)
            Button.OnClick -= OnClicked;
    }

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (runtime.Input.GetKeyDown(NextTrackKey) && runtime.Clock.TimeScale > 0f)
            OnClicked();
    }

    private void OnClicked() => GameServices.Find<IGameTrackSwitch>(SceneObject.Scene)?.NextGameTrack();
}
