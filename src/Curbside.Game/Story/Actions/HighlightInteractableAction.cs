using Curbside.Engine.UI;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Raylib_cs;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Shows an interaction point's button and blinks its icon green until stopped; the button stays
/// shown. The icon's own colour is taken at every play, so a replay mid-blink keeps that moment's colour.
/// </summary>
public sealed class HighlightInteractableAction : ShowInteractableAction
{
    private readonly IconBlink _blink = new();
    private Color _iconDefaultColor;
    private bool _hasDefaultColor;
    private UiGraphic? _icon;

    /// <summary>The image to blink; none blinks the point's own world button.</summary>
    public UiGraphic? Icon { get; internal set; }

    /// <summary>In place of <see cref="ShowInteractableAction.Target"/>: a point of the car the player has when the action plays.</summary>
    public PlayerCarPoint CarPoint { get; internal set; }

    internal bool IsBlinking => _blink.IsRunning;

    private UiGraphic? BlinkedIcon => _icon ??= Icon ?? (Interactable as VisualInteractable)?.Ui?.Button?.GetComponent<UiImage>();

    public override void Play()
    {
        if (CarPoint != PlayerCarPoint.None)
            FollowPlayerCar();
        var icon = BlinkedIcon;
        if (icon != null)
        {
            _iconDefaultColor = icon.Color;
            _hasDefaultColor = true;
        }
        base.Play();
        if (icon != null)
            _blink.Start(icon, this);
    }

    public override void Stop()
    {
        if (!IgnoreStop && _hasDefaultColor && BlinkedIcon is { } icon)
            _blink.Stop(icon, _iconDefaultColor);
    }

    // The player may have another car than when the action last played.
    private void FollowPlayerCar()
    {
        var handler = PlayerController.Instance?.ActiveCar?.InteractionHandler;
        var point = (CarPoint == PlayerCarPoint.DriverDoor ? handler?.DriverDoorInteractable : handler?.EnterInteractable) as VisualInteractable;
        if (point?.SceneObject == Target)
            return;
        if (_hasDefaultColor && _icon != null)
            _blink.Stop(_icon, _iconDefaultColor);
        _hasDefaultColor = false;
        Target = point?.SceneObject;
        _icon = null;
    }
}
