using Curbside.Engine.Core;
using Curbside.Engine.Tweening;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;
using Raylib_cs;

namespace Curbside.Game.UI.Widgets;

/// <summary>
/// A notification line of the HUD (task hints, tips, penalties): shown for good or for a while,
/// optionally fading out over the second half of its time, optionally blinking. Every show starts
/// from the text's own colour, so a fade or blink never carries over.
/// </summary>
public sealed class TextBlock : Component, ITextBlock
{
    public const float DefaultBlinkPeriod = 0.4f;
    public const int DefaultBlinkCount = 10;

    public static readonly Color DefaultBlinkColor = new(0, 255, 0, 255);

    private Color _defaultColor;
    private bool _isInit;
    private bool _isWaitingHide;
    private float _showTimer;
    private Tween? _colorTween;

    internal UiText? Text { get; set; }

    /// <summary>Shows the text until hidden; with <paramref name="blink"/> it blinks green ten times.</summary>
    public void Show(string text, bool blink = false)
    {
        if (!_isInit && Text != null)
        {
            _isInit = true;
            _defaultColor = Text.Color;
        }
        StopColorTween();
        _isWaitingHide = false;
        if (Text != null)
        {
            Text.Color = _defaultColor;
            Text.Text = text;
        }
        SceneObject.SetActive(true);
        if (blink)
            Blink();
    }

    /// <summary>Shows the text for <paramref name="showTimeSec"/> seconds of game time; with <paramref name="fade"/> it fades out over the second half.</summary>
    public void Show(string text, float showTimeSec, bool fade)
    {
        Show(text, false);
        _showTimer = showTimeSec;
        _isWaitingHide = true;
        if (fade && Text is { } label)
            _colorTween = Tweens.Color(_defaultColor, _defaultColor with { A = 0 }, showTimeSec / 2f, c => label.Color = c)
                .SetDelay(showTimeSec / 2f)
                .SetTarget(this);
    }

    public void UpdateText(string text)
    {
        if (Text != null)
            Text.Text = text;
    }

    void ITextBlock.SetText(string text) => UpdateText(text);

    public void Hide() => SceneObject.SetActive(false);

    public void Blink() => Blink(DefaultBlinkColor, DefaultBlinkPeriod, DefaultBlinkCount);

    /// <summary>Swings the text to <paramref name="blinkColor"/> and back, <paramref name="blinkCount"/> swings of <paramref name="blinkPeriodSec"/> each.</summary>
    public void Blink(Color blinkColor, float blinkPeriodSec, int blinkCount)
    {
        if (Text is not { } label)
            return;
        StopColorTween();
        var half = blinkPeriodSec / 2f;
        _colorTween = Tweens.Sequence()
            .Append(Tweens.Color(label.Color, blinkColor, half, c => label.Color = c).SetDelay(half))
            .SetLoops(blinkCount, LoopType.Yoyo)
            .SetTarget(this);
    }

    protected override void OnFrame()
    {
        if (!_isWaitingHide)
            return;
        _showTimer -= Clock.DeltaTime;
        if (_showTimer > 0f)
            return;
        _isWaitingHide = false;
        Hide();
    }

    private void StopColorTween()
    {
        _colorTween?.Kill();
        _colorTween = null;
    }
}
