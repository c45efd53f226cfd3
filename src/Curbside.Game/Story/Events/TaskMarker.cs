using Curbside.Engine.Core;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Story.Events;

/// <summary>
/// A place a task sends the player to: while shown it can put a world canvas, a HUD marker and the
/// route arrow on its navigation target; it fires when its completion event fires, also while hidden.
/// </summary>
public sealed class TaskMarker : SimpleEvent
{
    private SimpleEvent? _completeTrigger;
    private SceneObject? _holderWorldCanvas;
    private SceneObject? _navigationTarget;
    private bool _worldUI;
    private bool _overlayMarker;
    private WorldMarkerType _overlayMarkerType;
    private float _maxVisibleDistance;
    private bool _guideArrow;

    internal SimpleEvent? CompleteTrigger
    {
        get => _completeTrigger;
        set => _completeTrigger = value;
    }

    /// <summary>A canvas over the place in the world, shown with the marker when <see cref="WorldUI"/> is set.</summary>
    internal SceneObject? HolderWorldCanvas
    {
        get => _holderWorldCanvas;
        set => _holderWorldCanvas = value;
    }

    /// <summary>Where the HUD marker and the route arrow point.</summary>
    internal SceneObject? NavigationTarget
    {
        get => _navigationTarget;
        set => _navigationTarget = value;
    }

    internal bool WorldUI
    {
        get => _worldUI;
        set => _worldUI = value;
    }

    internal bool OverlayMarker
    {
        get => _overlayMarker;
        set => _overlayMarker = value;
    }

    internal WorldMarkerType OverlayMarkerType
    {
        get => _overlayMarkerType;
        set => _overlayMarkerType = value;
    }

    /// <summary>Metres; 0 shows the HUD marker at any distance.</summary>
    internal float MaxVisibleDistance
    {
        get => _maxVisibleDistance;
        set => _maxVisibleDistance = value;
    }

    internal bool GuideArrow
    {
        get => _guideArrow;
        set => _guideArrow = value;
    }

    /// <summary>When set, the maps show the target with this icon and the GPS plans its route there.</summary>
    internal MapIconKind? MapIcon { get; set; }

    private static WorldMarkersController? Markers => UiManager.Instance?.MainPanel?.MarkersController;

    private static ArrowHandler? Arrow => PlayerController.Instance?.Arrow;

    public override void Enable(bool enable)
    {
        SceneObject.SetActive(enable);
        _holderWorldCanvas?.SetActive(_worldUI);
        if (_navigationTarget is not { } target)
            return;
        if (!enable)
        {
            Markers?.HideMarker(target);
            Arrow?.RemoveTarget(target);
            if (MapIcon != null)
                MapTargets.Of(SceneObject.Scene).ClearTarget(target);
            return;
        }
        if (_overlayMarker)
            Markers?.ShowMarker(target, _overlayMarkerType, _maxVisibleDistance);
        if (_guideArrow)
            Arrow?.SetTarget(target);
        if (MapIcon is { } icon)
            MapTargets.Of(SceneObject.Scene).SetTarget(target, icon);
    }

    protected override void OnFirstFrame()
    {
        if (_completeTrigger != null)
            _completeTrigger.ActivationEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (_completeTrigger != null)
            _completeTrigger.ActivationEvent -= Activate;
    }
}
