using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Story.Actions;

/// <summary>Blinks a HUD image green until stopped; its own colour is the one it had when first played.</summary>
public sealed class HighlightImageAction : MyAction
{
    private readonly IconBlink _blink = new();
    private Color _iconDefaultColor;
    private bool _isInit;

    public UiGraphic? Icon { get; internal set; }

    internal bool IsBlinking => _blink.IsRunning;

    public override void Play()
    {
        if (Icon == null)
            return;
        if (!_isInit)
        {
            _isInit = true;
            _iconDefaultColor = Icon.Color;
        }
        Icon.Color = _iconDefaultColor;
        _blink.Start(Icon, this);
    }

    public override void Stop()
    {
        if (!IgnoreStop && _isInit && Icon != null)
            _blink.Stop(Icon, _iconDefaultColor);
    }
}
