using Curbside.Engine.Core;
using Curbside.Game.Core.Guidance;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Story.Events;

/// <summary>
/// A place a task sends the player to: while shown it can put a world canvas, a HUD marker and the
/// route arrow on its navigation target; it fires when its completion event fires, also while hidden.
/// The completion event is shown and hidden with it, after the marker, so one that fires as it is
/// shown (a thing done already) takes the marker away again.
/// </summary>
public sealed class TaskMarker : SimpleEvent
{
    private SimpleEvent? _completeTrigger;

    internal SimpleEvent? CompleteTrigger
    {
        get => _completeTrigger;
        set
        {
            if (_completeTrigger != null)
                _completeTrigger.ActivationEvent -= Activate;
            _completeTrigger = value;
            if (value != null)
                value.ActivationEvent += Activate;
        }
    }

    /// <summary>A canvas over the place in the world, shown with the marker when <see cref="WorldUI"/> is set.</summary>
    internal SceneObject? HolderWorldCanvas { get; set; }

    /// <summary>Where the HUD marker and the route arrow point.</summary>
    internal SceneObject? NavigationTarget { get; set; }

    internal bool WorldUI { get; set; }

    internal bool OverlayMarker { get; set; }

    internal WorldMarkerType OverlayMarkerType { get; set; }

    /// <summary>Metres; 0 shows the HUD marker at any distance.</summary>
    internal float MaxVisibleDistance { get; set; }

    internal bool GuideArrow { get; set; }

    /// <summary>When set, the maps show the target with this icon and the GPS plans its route there.</summary>
    internal MapIconKind? MapIcon { get; set; }

    private static WorldMarkersController? Markers => UiManager.Instance?.MainPanel?.MarkersController;

    private static ArrowHandler? Arrow => PlayerController.Instance?.Arrow;

    public override void Enable(bool enable)
    {
        SceneObject.SetActive(enable);
        HolderWorldCanvas?.SetActive(WorldUI);
        if (NavigationTarget is { } target)
            Guide(target, enable);
        _completeTrigger?.Enable(enable);
    }

    protected override void OnDestroyed() => CompleteTrigger = null;

    private void Guide(SceneObject target, bool enable)
    {
        if (!enable)
        {
            Markers?.HideMarker(target);
            Arrow?.RemoveTarget(target);
            if (MapIcon != null)
                MapTargets.Of(SceneObject.Scene).ClearTarget(target);
            return;
        }
        if (OverlayMarker)
            Markers?.ShowMarker(target, OverlayMarkerType, MaxVisibleDistance);
        if (GuideArrow)
            Arrow?.SetTarget(target, GuideLayer.Objective);
        if (MapIcon is { } icon)
            MapTargets.Of(SceneObject.Scene).SetTarget(target, icon, GuideLayer.Objective);
    }
}
