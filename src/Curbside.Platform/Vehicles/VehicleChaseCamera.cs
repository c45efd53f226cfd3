using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The third-person car camera, on an object with the engine's <see cref="Camera"/>: it follows
/// the player's car (or <see cref="Target"/>) behind and above, swings round smoothly as the car
/// turns, looks a little ahead of it, and pulls in when a wall stands between car and camera.
/// In cinematic mode it stays where it is and only turns to keep the car in view.
/// </summary>
public sealed class VehicleChaseCamera : Component
{
    private bool _placed;
    private Vector3 _heading = Transform.WorldForward;
    private Vector3 _offset;
    private Vector3 _lastCarPosition;

    /// <summary>A car that moves further than this in one frame was put somewhere (a reset): the camera cuts to it.</summary>
    private const float TeleportDistance = 5f;

    /// <summary>The car followed; unset, the scene's player vehicle.</summary>
    public VehicleController? Target { get; set; }

    public float Distance { get; set; } = 6.5f;

    public float Height { get; set; } = 2.4f;

    /// <summary>Metres ahead of the car the camera looks at.</summary>
    public float LookAhead { get; set; } = 3f;

    /// <summary>Height above the car's origin the camera looks at and casts from.</summary>
    public float PivotHeight { get; set; } = 1.6f;

    /// <summary>
    /// How quickly the camera settles to its place behind the car after a bump or a cut, per
    /// second; higher is stiffer. It rides with the car, so speed alone never leaves it behind.
    /// </summary>
    public float FollowSharpness { get; set; } = 6f;

    /// <summary>How quickly the camera swings round behind a turning car, per second.</summary>
    public float TurnSharpness { get; set; } = 4.5f;

    /// <summary>Radius of the sphere kept clear between the car and the camera.</summary>
    public float CollisionRadius { get; set; } = 0.3f;

    /// <summary>Degrees the view is swung round the car from straight behind it, positive to the left.</summary>
    public float LookYaw { get; set; }

    /// <summary>Holds the camera in place, turning only to watch the car, until switched off.</summary>
    public bool Cinematic { get; set; }

    /// <summary>Layers that stop the camera.</summary>
    public int ObstacleMask { get; set; } = ~0;

    public VehicleController? Followed => Target is { IsAlive: true } target ? target : VehicleManager.Of(SceneObject.Scene).PlayerVehicle;

    /// <summary>Jumps straight to the resting place behind the car, as after a cut.</summary>
    public void Snap() => _placed = false;

    protected override void OnLateFrame()
    {
        if (Followed is not { } car)
            return;
        var seconds = Clock.FrameDelta;
        var carTransform = car.Transform;
        if (Vector3.DistanceSquared(carTransform.Position, _lastCarPosition) > TeleportDistance * TeleportDistance)
            _placed = false;
        _lastCarPosition = carTransform.Position;
        if (Cinematic && _placed)
        {
            Transform.LookAt(carTransform.Position + Vector3.UnitY * (PivotHeight * 0.6f));
            return;
        }
        var nose = carTransform.Forward with { Y = 0f };
        if (nose.LengthSquared() > 1e-4f)
            nose = Vector3.Normalize(nose);
        else
            nose = _heading;
        // A hair of the nose keeps the blend from vanishing when the car has spun right round.
        _heading = _placed ? Vector3.Normalize(Vector3.Lerp(_heading, nose, Blend(TurnSharpness, seconds)) + nose * 1e-4f) : nose;

        var view = LookYaw == 0f ? _heading : Vector3.Transform(_heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, LookYaw * MathUtil.Deg2Rad));
        var pivot = carTransform.Position + Vector3.UnitY * PivotHeight;
        var wanted = -view * Distance + Vector3.UnitY * (Height - PivotHeight);
        _offset = _placed ? Vector3.Lerp(_offset, wanted, Blend(FollowSharpness, seconds)) : wanted;
        var position = KeepClear(pivot, pivot + _offset);
        _placed = true;
        Transform.Position = position;
        Transform.LookAt(pivot + view * LookAhead - Vector3.UnitY * 0.4f);
    }

    /// <summary>Pulls the camera towards the car when a sphere swept out from the car meets something first.</summary>
    private Vector3 KeepClear(Vector3 pivot, Vector3 position)
    {
        var offset = position - pivot;
        var length = offset.Length();
        if (length < 1e-3f)
            return position;
        var direction = offset / length;
        if (!SceneObject.Scene.Physics.SphereCast(pivot, CollisionRadius, direction, length, out var hit, ObstacleMask)
            || hit.Rigidbody == Followed?.Rigidbody)
            return position;
        return pivot + direction * MathF.Max(0.2f, hit.Distance - 0.05f);
    }

    private static float Blend(float sharpness, float seconds) => 1f - MathF.Exp(-sharpness * seconds);
}
