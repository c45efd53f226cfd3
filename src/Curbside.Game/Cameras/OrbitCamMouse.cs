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

    private bool _isStatic;
    private Transform? _target;
    private bool _lockY;
    private float _rotationSpeedX = 10f;
    private float _rotationSpeedY = 10f;
    private bool _inverseY;
    private bool _lockZoom;
    private float _minZoomDistance = 2f;
    private float _maxZoomDistance = 10f;
    private float _zoomSpeed = 1f;
    private float _xRotationMin = -10f;
    private float _xRotationMax = 80f;
    private bool _mouseButtonControl;
    private Vector2 _mouseLastPos;
    private float _rotationX;
    private float _rotationY;
    private Vector3 _defaultZoomPosition;

    public static OrbitCamMouse? Instance { get; private set; }

    /// <summary>The rig stays where it is instead of following the target.</summary>
    internal bool IsStatic { get => _isStatic; set => _isStatic = value; }

    internal Transform? Target { get => _target; set => _target = value; }

    internal bool LockY { get => _lockY; set => _lockY = value; }

    /// <summary>Degrees of yaw per pixel dragged per second.</summary>
    internal float RotationSpeedX { get => _rotationSpeedX; set => _rotationSpeedX = value; }

    internal float RotationSpeedY { get => _rotationSpeedY; set => _rotationSpeedY = value; }

    internal bool InverseY { get => _inverseY; set => _inverseY = value; }

    internal bool LockZoom { get => _lockZoom; set => _lockZoom = value; }

    internal float MinZoomDistance { get => _minZoomDistance; set => _minZoomDistance = value; }

    internal float MaxZoomDistance { get => _maxZoomDistance; set => _maxZoomDistance = value; }

    internal float ZoomSpeed { get => _zoomSpeed; set => _zoomSpeed = value; }

    internal float XRotationMin { get => _xRotationMin; set => _xRotationMin = value; }

    internal float XRotationMax { get => _xRotationMax; set => _xRotationMax = value; }

    /// <summary>The mouse turns the rig only while its right button is held.</summary>
    internal bool MouseButtonControl { get => _mouseButtonControl; set => _mouseButtonControl = value; }

    public float RotationX => _rotationX;

    public float RotationY => _rotationY;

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
        _rotationX = 0f;
        _rotationY = StartYaw;
        _mouseLastPos = Runtime.Input.MousePosition;
        Rotate(Vector2.Zero);
    }

    protected override void OnFirstFrame()
    {
        if (!_mouseButtonControl)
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
        if (_mouseButtonControl && input.GetMouseButtonDown(MouseButton.Right))
            _mouseLastPos = input.MousePosition;
        if (!_mouseButtonControl || input.GetMouseButton(MouseButton.Right))
            Rotate(input.MousePosition - _mouseLastPos);
        Zoom(input.MouseWheel);
        _mouseLastPos = input.MousePosition;
    }

    protected override void OnLateFrame()
    {
        if (!_isStatic && _target is { Owner.IsAlive: true } target)
            Transform.Position = target.Position;
    }

    private void Rotate(Vector2 delta)
    {
        var seconds = Clock.DeltaTime;
        _rotationY += delta.X * _rotationSpeedX * seconds;
        if (!_lockY)
        {
            var pitch = delta.Y * _rotationSpeedY * seconds;
            _rotationX = Math.Clamp(_inverseY ? _rotationX - pitch : _rotationX + pitch, _xRotationMin, _xRotationMax);
        }
        Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(_rotationX, _rotationY, 0f));
    }

    private void Zoom(float delta)
    {
        if (delta == 0f || _lockZoom || CamTransform is not { } camera)
            return;
        var toRig = Transform.Position - camera.Position;
        var distance = toRig.Length();
        if (distance < 1e-6f || (delta < 0f && distance > _maxZoomDistance) || (delta > 0f && distance < _minZoomDistance))
            return;
        // Farther out, each notch of the wheel covers more ground.
        var step = Clock.DeltaTime * (distance / _minZoomDistance) * delta * _zoomSpeed;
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
