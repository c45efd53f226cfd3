using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Player;

/// <summary>
/// The route arrow of the current job: it shows on the player's car, in the variant of the
/// current view. A target set while the player has no car waits and shows on the first frame a
/// car exists; a camera switch or a change of car shows it afresh.
/// </summary>
public sealed class ArrowHandler : Component
{
    private SceneObject? _target;
    private bool _isTargetWaiting;
    private CamerasManager? _cameras;
    private PlayerController? _player;

    /// <summary>What the arrow points at, if anything.</summary>
    public SceneObject? Target => _target;

    private static CarArrowsHandler? CarArrows => PlayerController.Instance?.ActiveCar?.ArrowsHandler;

    public void SetTarget(SceneObject target)
    {
        _target = target;
        if (CarArrows is { } arrows)
        {
            _isTargetWaiting = false;
            arrows.ShowArrow(CamerasManager.Instance?.State ?? GameCameraType.Car, target);
        }
        else
        {
            _isTargetWaiting = true;
        }
    }

    /// <summary>Clears the arrow only when <paramref name="target"/> is the one it points at.</summary>
    public void RemoveTarget(SceneObject target)
    {
        if (_target != target)
            return;
        _target = null;
        _isTargetWaiting = false;
        CarArrows?.DisableAll();
    }

    protected override void OnFirstFrame()
    {
        _cameras = CamerasManager.Instance;
        if (_cameras != null)
            _cameras.CamChangedEvent += OnCamChanged;
        _player = PlayerController.Instance;
        if (_player != null)
            _player.CarSwitchedEvent += OnCarSwitched;
    }

    protected override void OnFrame()
    {
        if (_target != null && _isTargetWaiting && CarArrows != null)
            SetTarget(_target);
    }

    protected override void OnDestroyed()
    {
        if (_cameras != null)
            _cameras.CamChangedEvent -= OnCamChanged;
        if (_player != null)
            _player.CarSwitchedEvent -= OnCarSwitched;
    }

    private void OnCamChanged()
    {
        if (_target != null)
            SetTarget(_target);
    }

    private void OnCarSwitched(MyCarController oldCar, MyCarController newCar)
    {
        if (_target == null)
            return;
        oldCar.ArrowsHandler?.DisableAll();
        SetTarget(_target);
    }
}
