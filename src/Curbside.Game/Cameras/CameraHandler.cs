using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core;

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
    private Transform? _myTransform;
    private Vector3 _cameraTransformPosition;
    private Vector3 _cameraFollowVelocity;
    private float _mobileSenseRatio = 3f;
    private float _followSpeed = 0.1f;
    private float _targetPosition;
    private float _defaultPosition;
    private float _minimumPivot = -35f;
    private float _maximumPivot = 35f;
    private float _cameraSphereRadius = 0.2f;
    private float _cameraCollisionOffset = 0.2f;
    private float _minimumCollisionOffset = 0.2f;

    internal Transform? CameraTransform { get; set; }

    internal Transform? CameraPivotTransform { get; set; }

    /// <summary>The layers that stop the camera.</summary>
    internal int IgnoreLayers { get; set; } = ~0;

    internal float LookSpeed { get; set; } = 0.1f;

    internal float PivotSpeed { get; set; } = 0.03f;

    internal float StartPivotYPosition { get; set; } = 1.56f;

    public Transform? Target => _targetTransform;

    public float LookAngle { get; private set; }

    public float PivotAngle { get; private set; }

    public void SetTarget(Transform? target) => _targetTransform = target;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetRotation(float angle) => LookAngle = angle;

    protected override void OnCreated()
    {
        _myTransform = Transform;
        if (CameraTransform != null)
            _defaultPosition = CameraTransform.LocalPosition.Z;
        if (CameraPivotTransform != null)
            CameraPivotTransform.Position = CameraPivotTransform.Position with { Y = StartPivotYPosition };
        if (TouchControls.AreOn(Runtime))
        {
            LookSpeed /= _mobileSenseRatio;
            PivotSpeed /= _mobileSenseRatio;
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
        LookAngle -= LookSpeed * mouseX * seconds;
        PivotAngle = Math.Clamp(PivotAngle + PivotSpeed * mouseY * seconds, _minimumPivot, _maximumPivot);
        (_myTransform ?? Transform).Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, LookAngle, 0f));
        if (CameraPivotTransform != null)
            CameraPivotTransform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(PivotAngle, 0f, 0f));
    }

    /// <summary>
    /// Pulls the camera in front of whatever stands between it and the pivot, never closer than the
    /// minimum. The camera may hang on either side of the pivot along its z axis (behind is +z in
    /// the engine's frame); it keeps that side.
    /// </summary>
    private void HandleCollisions(float seconds)
    {
        if (CameraTransform == null || CameraPivotTransform == null)
            return;
        var side = _defaultPosition < 0f ? -1f : 1f;
        _targetPosition = _defaultPosition;
        var pivot = CameraPivotTransform.Position;
        var direction = CameraPivotTransform.TransformDirection(Vector3.UnitZ * side);
        if (SceneObject.Scene.Physics.SphereCast(pivot, _cameraSphereRadius, direction, MathF.Abs(_targetPosition), out var hit, IgnoreLayers))
            _targetPosition = side * (Vector3.Distance(pivot, hit.Point) - _cameraCollisionOffset);
        if (MathF.Abs(_targetPosition) < _minimumCollisionOffset)
            _targetPosition = side * _minimumCollisionOffset;
        _cameraTransformPosition.Z = MathUtil.Lerp(CameraTransform.LocalPosition.Z, _targetPosition, seconds / CollisionBlendTime);
        CameraTransform.LocalPosition = _cameraTransformPosition;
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
