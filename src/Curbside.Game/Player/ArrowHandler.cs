using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Core.Guidance;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Player;

/// <summary>
/// The route arrow of the current job: it shows on the car the player drives, in the variant of
/// the current view. A target set while the player is on foot or has no car waits and shows on the
/// first frame they drive; on foot the HUD marker leads, as an arrow over a parked car would only
/// float in the view. A camera switch or a change of car shows it afresh. A job's target leads over the
/// story's task, and when it is taken away the arrow points at the task again.
/// </summary>
public sealed class ArrowHandler : Component
{
    private readonly GuideTargets<SceneObject> _targets = new();
    private SceneObject? _target;
    private CamerasManager? _cameras;
    private PlayerController? _player;

    /// <summary>What the arrow points at, if anything.</summary>
    public SceneObject? Target => _target;

    private CarArrowsHandler? _shownOn;

    private static CarArrowsHandler? CarArrows =>
        PlayerController.Instance is { IsPlayerInCar: true } player ? player.ActiveCar?.ArrowsHandler : null;

    /// <summary>Points the arrow at a job's target.</summary>
    public void SetTarget(SceneObject target) => SetTarget(target, GuideLayer.Job);

    /// <summary>Points the arrow at <paramref name="target"/> unless a higher layer leads; then it waits its turn.</summary>
    public void SetTarget(SceneObject target, GuideLayer layer)
    {
        _targets.Set(target, layer, target);
        // Asked again for the target it leads to, the arrow shows afresh, as on a new car.
        if (_targets.Current == target)
            Show(target);
    }

    /// <summary>
    /// Takes the target away. The arrow changes only when it pointed there, and then leads to the
    /// target still asked for beneath it, or clears.
    /// </summary>
    public void RemoveTarget(SceneObject target)
    {
        _targets.Remove(target);
        Follow();
    }

    private void Follow()
    {
        var current = _targets.Current;
        if (current == _target)
            return;
        if (current == null)
            Clear();
        else
            Show(current);
    }

    private void Show(SceneObject target)
    {
        _target = target;
        var arrows = CarArrows;
        if (_shownOn != arrows)
            _shownOn?.DisableAll();
        // With no car to show on, the target waits for one.
        _shownOn = arrows;
        arrows?.ShowArrow(CamerasManager.Instance?.State ?? GameCameraType.Car, target);
    }

    private void Clear()
    {
        _target = null;
        _shownOn?.DisableAll();
        _shownOn = null;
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
        if (_target is { IsAlive: false })
            Follow();
        // Getting in shows the waiting arrow; getting out takes it off the car left behind.
        if (_target != null && CarArrows != _shownOn)
            Show(_target);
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
            Show(_target);
    }

    private void OnCarSwitched(MyCarController oldCar, MyCarController newCar)
    {
        if (_target == null)
            return;
        oldCar.ArrowsHandler?.DisableAll();
        Show(_target);
    }
}
