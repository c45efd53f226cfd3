using Curbside.Engine.Core;
using Curbside.Engine.Tweening;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// The highlight blink of an icon: hold its colour 0.2 s, turn opaque green over 0.2 s, then the
/// same back, for as long as it runs (0.8 s a blink). Stopping puts the remembered colour back.
/// </summary>
internal sealed class IconBlink
{
    public const float HoldSeconds = 0.2f;
    public const float ChangeSeconds = 0.2f;

    public static readonly Color BlinkColor = new(0, 255, 0, 255);

    private Tween? _sequence;

    public bool IsRunning => _sequence is { IsKilled: false };

    public void Start(UiGraphic icon, Component owner)
    {
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .Append(Tweens.Color(icon.Color, BlinkColor, ChangeSeconds, color => icon.Color = color).SetEase(Ease.Linear).SetDelay(HoldSeconds))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(owner);
    }

    /// <summary>Kills the blink where it stands, without finishing it, and gives the icon <paramref name="defaultColor"/>.</summary>
    public void Stop(UiGraphic icon, Color defaultColor)
    {
        _sequence?.Kill();
        _sequence = null;
        icon.Color = defaultColor;
    }
}
