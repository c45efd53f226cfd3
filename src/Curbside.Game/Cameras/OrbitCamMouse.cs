using System.Collections;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Game.Core;
using MouseButton = Raylib_cs.MouseButton;

namespace Curbside.Game.Cameras;

/// <summary>
/// A free orbit camera round a target: the rig's root turns with a mouse drag (optionally only
/// while the right button is held) or a finger, and the camera, the root's first child, zooms in
/// and out along its line to the root with the wheel, faster the farther out it is.
/// </summary>
public sealed class OrbitCamMouse : Component
{
    private const float StartYaw = -37f;
    private const float TouchFactor = 10f;

    private Vector2 _mouseLastPos;
    private Vector3 _defaultZoomPosition;

    public static OrbitCamMouse? Instance { get; private set; }

    /// <summary>The rig stays where it is instead of following the target.</summary>
    internal bool IsStatic { get; set; }

    internal Transform? Target { get; set; }

    internal bool LockY { get; set; }

    /// <summary>Degrees of yaw per pixel dragged per second.</summary>
    internal float RotationSpeedX { get; set; } = 10f;

    internal float RotationSpeedY { get; set; } = 10f;

    internal bool InverseY { get; set; }

    internal bool LockZoom { get; set; }

    internal float MinZoomDistance { get; set; } = 2f;

    internal float MaxZoomDistance { get; set; } = 10f;

    internal float ZoomSpeed { get; set; } = 1f;

    internal float XRotationMin { get; set; } = -10f;

    internal float XRotationMax { get; set; } = 80f;

    /// <summary>The mouse turns the rig only while its right button is held.</summary>
    internal bool MouseButtonControl { get; set; }

    public float RotationX { get; private set; }

    public float RotationY { get; private set; }

    /// <summary>The camera: the rig's first child.</summary>
    public Transform? CamTransform => SceneObject.Children.Count > 0 ? SceneObject.Children[0].Transform : null;

    /// <summary>Moves the camera <paramref name="deltaMeters"/> towards the rig from where it started, over <paramref name="animTime"/> seconds.</summary>
    public void SetZoom(float deltaMeters, float animTime)
    {
        StopAllRoutines();
        if (CamTransform is not { } camera)
            return;
        var goal = _defaultZoomPosition;
        if (goal.LengthSquared() > 1e-12f)
            goal += -Vector3.Normalize(_defaultZoomPosition) * deltaMeters;
        StartRoutine(ZoomTo(camera, goal, animTime));
    }

    protected override void OnCreated()
    {
        Instance = this;
        if (CamTransform is { } camera)
            _defaultZoomPosition = camera.LocalPosition;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Every showing starts from the same view.</summary>
    protected override void OnEnabled()
    {
        Transform.Rotation = Quaternion.Identity;
        RotationX = 0f;
        RotationY = StartYaw;
        _mouseLastPos = Runtime.Input.MousePosition;
        Rotate(Vector2.Zero);
    }

    protected override void OnFirstFrame()
    {
        if (!MouseButtonControl)
            _mouseLastPos = Runtime.Input.MousePosition;
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (TouchControls.AreOn(Runtime))
        {
            Rotate(new Vector2(input.GetAxis(AxisName.MouseX), input.GetAxis(AxisName.MouseY)) * TouchFactor);
            return;
        }
        // Pressing the button after the mouse moved must not count the move made without it.
        if (MouseButtonControl && input.GetMouseButtonDown(MouseButton.Right))
            _mouseLastPos = input.MousePosition;
        if (!MouseButtonControl || input.GetMouseButton(MouseButton.Right))
            Rotate(input.MousePosition - _mouseLastPos);
        Zoom(input.MouseWheel);
        _mouseLastPos = input.MousePosition;
    }

    protected override void OnLateFrame()
    {
        if (!IsStatic && Target is { Owner.IsAlive: true } target)
            Transform.Position = target.Position;
    }

    private void Rotate(Vector2 delta)
    {
        var seconds = Clock.DeltaTime;
        RotationY += delta.X * RotationSpeedX * seconds;
        if (!LockY)
        {
            var pitch = delta.Y * RotationSpeedY * seconds;
            RotationX = Math.Clamp(InverseY ? RotationX - pitch : RotationX + pitch, XRotationMin, XRotationMax);
        }
        Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(RotationX, RotationY, 0f));
    }

    private void Zoom(float delta)
    {
        if (delta == 0f || LockZoom || CamTransform is not { } camera)
            return;
        var toRig = Transform.Position - camera.Position;
        var distance = toRig.Length();
        if (distance < 1e-6f || (delta < 0f && distance > MaxZoomDistance) || (delta > 0f && distance < MinZoomDistance))
            return;
        // Farther out, each notch of the wheel covers more ground.
        var step = Clock.DeltaTime * (distance / MinZoomDistance) * delta * ZoomSpeed;
        camera.Position += toRig / distance * step;
    }

    private IEnumerator ZoomTo(Transform camera, Vector3 goal, float animTime)
    {
        var from = camera.LocalPosition;
        var elapsed = 0f;
        while (elapsed < animTime)
        {
            elapsed += Clock.DeltaTime;
            var progress = MathUtil.Clamp01(1f - (animTime - elapsed) / animTime);
            camera.LocalPosition = Vector3.Lerp(from, goal, progress);
            yield return null;
        }
        camera.LocalPosition = goal;
    }
}
