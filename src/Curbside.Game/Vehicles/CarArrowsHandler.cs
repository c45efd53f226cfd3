/*
 * Chooses which arrow model is on for the current camera view and turns it towards a target
 * object. ShowArrow stores the target and picks the model, SwitchArrow repeats that choice for
 * another view with the same target, and DisableAll clears both. The frame step does nothing until
 * a target and an active arrow are set.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core;

namespace Curbside.Game.Vehicles;

/// <summary>
/// The route arrow on the car, one model per camera view (falling back to the <see cref="GameCameraType.Car"/>
/// one), turned every frame to point across the ground at the job's target.
/// </summary>
public sealed class CarArrowsHandler : Component
{
    private const float MinDirection = 1e-5f;

    private CameraDependency[] _arrows = [];
    private SceneObject? _target;
    private CameraDependency? _activeArrow;

    internal CameraDependency[] Arrows
    {
        get => _arrows;
        set => _arrows = value;
    }

    public CameraDependency? ActiveArrow => _activeArrow;

    public void ShowArrow(GameCameraType camType, SceneObject target)
    {
        _target = target;
        var chosen = HasArrow(camType) ? camType : GameCameraType.Car;
        foreach (var arrow in _arrows)
        {
            var on = arrow.CamType == chosen;
            if (on)
                _activeArrow = arrow;
            arrow.Enable(on);
        }
    }

    public void SwitchArrow(GameCameraType camType)
    {
        // Without a target, a camera change leaves the arrows as they are, so none comes on after
        // DisableAll.
        if (_target != null)
            ShowArrow(camType, _target);
    }

    public void DisableAll()
    {
        _target = null;
        _activeArrow = null;
        foreach (var arrow in _arrows)
            arrow.Enable(false);
    }

    protected override void OnFrame()
    {
        if (_target == null || _activeArrow == null)
            return;
        var arrow = _activeArrow.Transform;
        // Dropping the height difference keeps the arrow level when the target is above or below
        // the car.
        var direction = (_target.Transform.Position - arrow.Position) with { Y = 0f };
        // Normalising a zero vector would give NaN components, so a target straight above or below
        // yields a zero direction instead.
        direction = direction.Length() < MinDirection ? Vector3.Zero : Vector3.Normalize(direction);
        arrow.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    private bool HasArrow(GameCameraType camType)
    {
        foreach (var arrow in _arrows)
            if (arrow.CamType == camType)
                return true;
        return false;
    }
}
