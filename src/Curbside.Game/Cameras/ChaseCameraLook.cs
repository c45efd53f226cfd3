using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Platform.Touch;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Cameras;

/// <summary>
/// On a touch screen, a drag on the driving HUD's chase-view look area swings the chase camera
/// round the car; once the finger lifts the view swings back behind the car, so driving on needs
/// nothing more. On a desktop the chase view stays behind the car.
/// </summary>
public sealed class ChaseCameraLook : Component
{
    private float _yaw;
    private VehicleChaseCamera? _camera;
    private TouchLookArea? _lookArea;

    /// <summary>Degrees swung per unit of look input; the walking look's rate.</summary>
    internal float DegreesPerUnit { get; set; } = 2f;

    /// <summary>Degrees per second the view swings back behind the car once let go.</summary>
    internal float ReturnSpeed { get; set; } = 120f;

    /// <summary>The drag area; unset, the driving HUD's.</summary>
    internal TouchLookArea? LookArea
    {
        get => _lookArea is { IsAlive: true } ? _lookArea : _lookArea = UiManager.Instance?.MainPanel?.ThirdPersonLookArea;
        set => _lookArea = value;
    }

    private VehicleChaseCamera? Camera => _camera is { IsAlive: true } ? _camera : _camera = GetComponent<VehicleChaseCamera>();

    protected override void OnDisabled()
    {
        _yaw = 0f;
        if (Camera is { } camera)
            camera.LookYaw = 0f;
    }

    protected override void OnFrame()
    {
        if (!TouchControls.AreOn(Runtime) || Camera is not { } camera)
            return;
        if (LookArea is { IsActiveAndEnabled: true, IsHeld: true } area)
        {
            var yaw = _yaw - area.Value.X * DegreesPerUnit;
            _yaw = Math.Clamp(yaw, -180f, 180f);
        }
        else
            _yaw = MathUtil.MoveTowards(_yaw, 0f, ReturnSpeed * Clock.DeltaTime);
        camera.LookYaw = _yaw;
    }
}
