/*
 * Shows a text for a given number of seconds, then deactivates its own scene object; calling Show
 * again restarts the countdown.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Seams;
using Raylib_cs;

namespace Curbside.Game.UI;

/// <summary>The HUD block that counts down to a timer advert; it hides itself when its time is up.</summary>
public sealed class AdTimerBlock : Component, ITextBlock
{
    private const float FadeSeconds = 0.5f;

    private float _left;
    private bool _fade;

    internal UiText? Text { get; set; }

    public void Show(string text, float seconds, bool fade)
    {
        _left = seconds;
        _fade = fade;
        SetText(text);
        // Undoes the transparency that an earlier fade left on the text.
        SetAlpha(255);
        SceneObject.SetActive(true);
    }

    public void SetText(string text)
    {
        if (Text != null)
            Text.Text = text;
    }

    protected override void OnFrame()
    {
        _left -= Clock.DeltaTime;
        if (_left <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Opacity falls linearly over the last half second: 0.25 s left gives 127.5, cut to 127.
        // The zero check above keeps the result within a byte.
        if (_fade && _left < FadeSeconds)
            SetAlpha((byte)(255 * _left / FadeSeconds));
    }

    private void SetAlpha(byte alpha)
    {
        if (Text != null)
            Text.Color = Text.Color with { A = alpha };
    }
}
