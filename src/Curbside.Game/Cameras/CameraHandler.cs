using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Player;

namespace Curbside.Game.Cameras;

/// <summary>
/// A third-person follow camera: the rig's root trails the target smoothly and turns with the
/// player's look input, a pivot above it tilts within limits, and the camera at the end of the
/// pivot pulls in when a wall stands between it and the pivot. Root, pivot and camera are three
/// objects, each the child of the one before.
/// </summary>
public sealed class CameraHandler : Component
{
    private const float CollisionBlendTime = 0.2f;

    private Transform? _targetTransform;
    private Transform? _cameraTransform;
    private Transform? _cameraPivotTransform;
    private Transform? _myTransform;
    private Vector3 _cameraTransformPosition;
    private int _ignoreLayers = ~0;
    private Vector3 _cameraFollowVelocity;
    private float _mobileSenseRatio = 3f;
    private float _lookSpeed = 0.1f;
    private float _pivotSpeed = 0.03f;
    private float _followSpeed = 0.1f;
    private float _targetPosition;
    private float _defaultPosition;
    private float _lookAngle;
    private float _pivotAngle;
    private float _minimumPivot = -35f;
    private float _maximumPivot = 35f;
    private float _startPivotYPosition = 1.56f;
    private float _cameraSphereRadius = 0.2f;
    private float _cameraCollisionOffset = 0.2f;
    private float _minimumCollisionOffset = 0.2f;

    internal Transform? CameraTransform
    {
        get => _cameraTransform;
        set => _cameraTransform = value;
    }

    internal Transform? CameraPivotTransform
    {
        get => _cameraPivotTransform;
        set => _cameraPivotTransform = value;
    }

    /// <summary>The layers that stop the camera.</summary>
    internal int IgnoreLayers
    {
        get => _ignoreLayers;
        set => _ignoreLayers = value;
    }

    internal float LookSpeed
    {
        get => _lookSpeed;
        set => _lookSpeed = value;
    }

    internal float PivotSpeed
    {
        get => _pivotSpeed;
        set => _pivotSpeed = value;
    }

    internal float StartPivotYPosition
    {
        get => _startPivotYPosition;
        set => _startPivotYPosition = value;
    }

    public Transform? Target => _targetTransform;

    public float LookAngle => _lookAngle;

    public float PivotAngle => _pivotAngle;

    public void SetTarget(Transform? target) => _targetTransform = target;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetRotation(float angle) => _lookAngle = angle;

    protected override void OnCreated()
    {
        _myTransform = Transform;
        if (_cameraTransform != null)
            _defaultPosition = _cameraTransform.LocalPosition.Z;
        if (_cameraPivotTransform != null)
            _cameraPivotTransform.Position = _cameraPivotTransform.Position with { Y = _startPivotYPosition };
        if (TouchControls.AreOn(Runtime))
        {
            _lookSpeed /= _mobileSenseRatio;
            _pivotSpeed /= _mobileSenseRatio;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_targetTransform is not { Owner.IsAlive: true } target)
            return;
        var clock = Clock;
        FollowTarget(target, clock.FrameDelta);
        var input = InputHandler.Instance;
        Rotate(input?.MouseX ?? 0f, input?.MouseY ?? 0f, clock.FrameDelta);
    }

    private void FollowTarget(Transform target, float seconds)
    {
        var root = _myTransform ?? Transform;
        root.Position = SmoothDamp(root.Position, target.Position, ref _cameraFollowVelocity, GameClock.PhysicsStep / _followSpeed, seconds);
        HandleCollisions(GameClock.PhysicsStep);
    }

    /// <summary>Look input turns the rig: right is a negative yaw, up a positive tilt, in the engine's frame.</summary>
    private void Rotate(float mouseX, float mouseY, float seconds)
    {
        _lookAngle -= _lookSpeed * mouseX * seconds;
        _pivotAngle = Math.Clamp(_pivotAngle + _pivotSpeed * mouseY * seconds, _minimumPivot, _maximumPivot);
        (_myTransform ?? Transform).Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, _lookAngle, 0f));
        if (_cameraPivotTransform != null)
            _cameraPivotTransform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(_pivotAngle, 0f, 0f));
    }

    /// <summary>
    /// Pulls the camera in front of whatever stands between it and the pivot, never closer than the
    /// minimum. The camera may hang on either side of the pivot along its z axis (behind is +z in
    /// the engine's frame); it keeps that side.
    /// </summary>
    private void HandleCollisions(float seconds)
    {
        if (_cameraTransform == null || _cameraPivotTransform == null)
            return;
        var side = _defaultPosition < 0f ? -1f : 1f;
        _targetPosition = _defaultPosition;
        var pivot = _cameraPivotTransform.Position;
        var direction = _cameraPivotTransform.TransformDirection(Vector3.UnitZ * side);
        if (SceneObject.Scene.Physics.SphereCast(pivot, _cameraSphereRadius, direction, MathF.Abs(_targetPosition), out var hit, _ignoreLayers))
            _targetPosition = side * (Vector3.Distance(pivot, hit.Point) - _cameraCollisionOffset);
        if (MathF.Abs(_targetPosition) < _minimumCollisionOffset)
            _targetPosition = side * _minimumCollisionOffset;
        _cameraTransformPosition.Z = MathUtil.Lerp(_cameraTransform.LocalPosition.Z, _targetPosition, seconds / CollisionBlendTime);
        _cameraTransform.LocalPosition = _cameraTransformPosition;
    }

    /// <summary>Critically damped approach to a goal: no overshoot, no speed cap.</summary>
    private static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float seconds)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * seconds;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;
        // Never past the goal.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
