using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras.Seams;
using Curbside.Game.Core;
using Curbside.Game.Core.Seams;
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
    private Camera? _cam;
    private TouchLookArea? _touchLook;
    private bool _isLockedVertical;

    /// <summary>Degrees of yaw per unit of look input per second.</summary>
    internal float HorizontalSpeed { get; set; }

    internal float VerticalSpeed { get; set; }

    internal bool InverseY { get; set; }

    internal float VerticalRotationMin { get; set; }

    internal float VerticalRotationMax { get; set; }

    internal float HorizontalRotationMin { get; set; }

    internal float HorizontalRotationMax { get; set; }

    internal float LockedVerticalAngle { get; set; }

    /// <summary>Factor on the desktop mouse axes.</summary>
    internal float StandaloneMouseLookMultiplier { get; set; }

    /// <summary>The drag area that turns the view on a touch screen; unset, the driving HUD's.</summary>
    internal TouchLookArea? TouchLook
    {
        get => _touchLook is { IsAlive: true } ? _touchLook : _touchLook = GameServices.Find<IDrivingHud>(SceneObject.Scene)?.DriverLookArea;
        set => _touchLook = value;
    }

    public Transform CamTransform => Transform;

    public Camera? Cam => _cam is { IsAlive: true } ? _cam : _cam = GetComponent<Camera>();

    /// <summary>Current yaw; it runs on past a whole turn while the yaw is not limited.</summary>
    public float RotationY { get; private set; }

    public float RotationX { get; private set; }

    public bool IsDisabledControls { get; private set; }

    public bool IsLimitedHorizontal { get; private set; }

    public void DisableControls(bool disable) => IsDisabledControls = disable;

    public void ResetRotation()
    {
        RotationX = 0f;
        RotationY = 0f;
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
        RotationX = Signed(angles.X);
        RotationY = Signed(angles.Y);
    }

    public void LockVerticalRotation()
    {
        _isLockedVertical = true;
        RotationX = LockedVerticalAngle;
        Rotate(Vector2.Zero);
    }

    public void UnlockVerticalRotation() => _isLockedVertical = false;

    public void LimitHorizontalRotation(bool isLimited) => IsLimitedHorizontal = isLimited;

    protected override void OnFrame()
    {
        if (IsDisabledControls)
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
        Rotate(mouse * StandaloneMouseLookMultiplier);
    }

    /// <summary>One look step: x to the right, y upwards, in look-axis units.</summary>
    private void Rotate(Vector2 look)
    {
        var sense = PlayerData.LookSense;
        var seconds = Clock.DeltaTime;
        // Turning right is a negative yaw in a right-handed frame with Y up.
        RotationY -= look.X * sense * HorizontalSpeed * seconds;
        var pitch = look.Y * sense * VerticalSpeed * seconds;
        RotationX += InverseY ? -pitch : pitch;
        RotationX = Math.Clamp(RotationX, VerticalRotationMin, VerticalRotationMax);
        if (_isLockedVertical)
            RotationX = LockedVerticalAngle;
        if (IsLimitedHorizontal)
            RotationY = Math.Clamp(RotationY, HorizontalRotationMin, HorizontalRotationMax);
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(RotationX, RotationY, 0f));
    }

    /// <summary>An angle of 0..360 as one in (-180, 180].</summary>
    private static float Signed(float degrees)
    {
        var wrapped = MathUtil.WrapDegrees(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
