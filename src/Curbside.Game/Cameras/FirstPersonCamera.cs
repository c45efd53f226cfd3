using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Platform.Touch;

namespace Curbside.Game.Cameras;

/// <summary>
/// The look-around camera of the driver's seat. The mouse (while the cursor is held in the window)
/// or a drag on the driving HUD's look area turns it, scaled by the player's look sensitivity.
/// Seated, its yaw stays in a sector and its pitch can be locked. Angles are the engine's: yaw
/// positive turns left, pitch positive tilts up, both in degrees about the parent's axes.
/// </summary>
public sealed class FirstPersonCamera : Component
{
    private float _horizontalSpeed;
    private float _verticalSpeed;
    private bool _inverseY;
    private float _verticalRotationMin;
    private float _verticalRotationMax;
    private float _horizontalRotationMin;
    private float _horizontalRotationMax;
    private float _lockedVerticalAngle;
    private float _standaloneMouseLookMultiplier;
    private Camera? _cam;
    private TouchLookArea? _touchLook;
    private bool _isDisabledControls;
    private float _rotationY;
    private float _rotationX;
    private bool _isLockedVertical;
    private bool _isLimitedHorizontal;

    /// <summary>Degrees of yaw per unit of look input per second.</summary>
    internal float HorizontalSpeed { get => _horizontalSpeed; set => _horizontalSpeed = value; }

    internal float VerticalSpeed { get => _verticalSpeed; set => _verticalSpeed = value; }

    internal bool InverseY { get => _inverseY; set => _inverseY = value; }

    internal float VerticalRotationMin { get => _verticalRotationMin; set => _verticalRotationMin = value; }

    internal float VerticalRotationMax { get => _verticalRotationMax; set => _verticalRotationMax = value; }

    internal float HorizontalRotationMin { get => _horizontalRotationMin; set => _horizontalRotationMin = value; }

    internal float HorizontalRotationMax { get => _horizontalRotationMax; set => _horizontalRotationMax = value; }

    internal float LockedVerticalAngle { get => _lockedVerticalAngle; set => _lockedVerticalAngle = value; }

    /// <summary>Factor on the desktop mouse axes.</summary>
    internal float StandaloneMouseLookMultiplier { get => _standaloneMouseLookMultiplier; set => _standaloneMouseLookMultiplier = value; }

    /// <summary>The drag area that turns the view on a touch screen; unset, the driving HUD's.</summary>
    internal TouchLookArea? TouchLook
    {
        get => _touchLook is { IsAlive: true } ? _touchLook : _touchLook = UiManager.Instance?.MainPanel?.DriverLookArea;
        set => _touchLook = value;
    }

    public Transform CamTransform => Transform;

    public Camera? Cam => _cam is { IsAlive: true } ? _cam : _cam = GetComponent<Camera>();

    /// <summary>Current yaw; it runs on past a whole turn while the yaw is not limited.</summary>
    public float RotationY => _rotationY;

    public float RotationX => _rotationX;

    public bool IsDisabledControls => _isDisabledControls;

    public bool IsLimitedHorizontal => _isLimitedHorizontal;

    public void DisableControls(bool disable) => _isDisabledControls = disable;

    public void ResetRotation()
    {
        _rotationX = 0f;
        _rotationY = 0f;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Stands the camera on the point, looking its way, and takes its angles as the look angles.</summary>
    public void SetToPoint(Transform point)
    {
        Transform.SetPositionAndRotation(point.Position, point.Rotation);
        MatchRotation();
    }

    public void SetRotation(Quaternion localRotation)
    {
        Transform.LocalRotation = localRotation;
        MatchRotation();
    }

    /// <summary>
    /// Takes the look angles from the camera's local rotation. The angles come back in 0..360, so a
    /// view a hair above level or a hair right of ahead would read as nearly a whole turn and the
    /// next step would clamp it to the far limit; read as signed angles the view stays where it is.
    /// </summary>
    public void MatchRotation()
    {
        var angles = MathUtil.ToEulerDegrees(Transform.LocalRotation);
        _rotationX = Signed(angles.X);
        _rotationY = Signed(angles.Y);
    }

    public void LockVerticalRotation()
    {
        _isLockedVertical = true;
        _rotationX = _lockedVerticalAngle;
        Rotate(Vector2.Zero);
    }

    public void UnlockVerticalRotation() => _isLockedVertical = false;

    public void LimitHorizontalRotation(bool isLimited) => _isLimitedHorizontal = isLimited;

    protected override void OnFrame()
    {
        if (_isDisabledControls)
            return;
        if (TouchControls.AreOn(Runtime))
        {
            Rotate(TouchLook is { IsActiveAndEnabled: true } area ? area.Value : Vector2.Zero);
            return;
        }
        var input = Runtime.Input;
        // A free cursor is for clicking the HUD; moving it to a button must not turn the view.
        var mouse = input.CursorLocked
            ? new Vector2(input.GetAxis(AxisName.MouseX), input.GetAxis(AxisName.MouseY))
            : Vector2.Zero;
        Rotate(mouse * _standaloneMouseLookMultiplier);
    }

    /// <summary>One look step: x to the right, y upwards, in look-axis units.</summary>
    private void Rotate(Vector2 look)
    {
        var sense = PlayerData.LookSense;
        var seconds = Clock.DeltaTime;
        // Turning right is a negative yaw in a right-handed frame with Y up.
        _rotationY -= look.X * sense * _horizontalSpeed * seconds;
        var pitch = look.Y * sense * _verticalSpeed * seconds;
        _rotationX += _inverseY ? -pitch : pitch;
        _rotationX = Math.Clamp(_rotationX, _verticalRotationMin, _verticalRotationMax);
        if (_isLockedVertical)
            _rotationX = _lockedVerticalAngle;
        if (_isLimitedHorizontal)
            _rotationY = Math.Clamp(_rotationY, _horizontalRotationMin, _horizontalRotationMax);
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(_rotationX, _rotationY, 0f));
    }

    /// <summary>An angle of 0..360 as one in (-180, 180].</summary>
    private static float Signed(float degrees)
    {
        var wrapped = MathUtil.WrapDegrees(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
