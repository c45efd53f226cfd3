using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Platform.Character;

/// <summary>
/// Turns the walking body left and right and tilts its head up and down from the look input,
/// scaled by the player's sensitivity; the tilt stops at the pitch limit.
/// </summary>
public sealed class CharacterLook : Component
{
    private float _pitch;
    private float _yaw;
    private CharacterMotor? _motor;

    /// <summary>The object tilted by the pitch, carrying the camera.</summary>
    public Transform? Head { get; set; }

    public ICharacterInput Input { get; set; } = new ScriptedCharacterInput();

    /// <summary>The player's look sensitivity, a multiplier of the base speed.</summary>
    public float Sensitivity { get; set; } = 1f;

    /// <summary>Degrees turned per unit of look input at sensitivity 1.</summary>
    public float DegreesPerUnit { get; set; } = 2f;

    /// <summary>Largest tilt up or down, in degrees.</summary>
    public float PitchLimit { get; set; } = 80f;

    public bool CanLook { get; set; } = true;

    /// <summary>Heading in degrees, counter-clockwise seen from above (0 looks along -Z).</summary>
    public float Yaw => _yaw;

    /// <summary>Tilt in degrees, positive looking up.</summary>
    public float Pitch => _pitch;

    /// <summary>Takes the heading from a rotation and levels the head.</summary>
    public void SetRotation(Quaternion rotation, float pitch = 0f)
    {
        var forward = Vector3.Transform(Transform.WorldForward, rotation);
        _yaw = MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg;
        _pitch = Math.Clamp(pitch, -PitchLimit, PitchLimit);
        Apply();
    }

    protected override void OnFirstFrame() => SetRotation(Transform.Rotation, _pitch);

    protected override void OnFrame()
    {
        if (!CanLook)
            return;
        var look = Input.Look * (Sensitivity * DegreesPerUnit);
        if (look == Vector2.Zero)
            return;
        _yaw = WrapSigned(_yaw - look.X);
        _pitch = Math.Clamp(_pitch + look.Y, -PitchLimit, PitchLimit);
        Apply();
    }

    private void Apply()
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * MathUtil.Deg2Rad);
        Transform.Rotation = heading;
        if (Motor is { } motor)
            motor.Heading = heading;
        if (Head != null)
            Head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _pitch * MathUtil.Deg2Rad);
    }

    private CharacterMotor? Motor => Cached(ref _motor);

    private static float WrapSigned(float degrees)
    {
        var wrapped = MathUtil.WrapDegrees(degrees);
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
