using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Dev;

/// <summary>Counts the frames of each full second of real time and shows the last count; 0 until the first second has passed.</summary>
public sealed class FrameCounter : Component
{
    private float _timer;
    private int _counter;

    public int LastFps { get; private set; }

    public UiText? Label { get; set; }

    protected override void OnFrame()
    {
        _timer += Clock.UnscaledDeltaTime;
        _counter++;
        if (_timer < 1f)
            return;
        LastFps = _counter;
        _timer = 0f;
        _counter = 0;
        Label?.Text = LastFps.ToString(CultureInfo.InvariantCulture);
    }
}
