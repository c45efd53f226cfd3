using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Platform.Character;

/// <summary>
/// The walking first-person player as the game drives it: switch it on and off, place it, read
/// its state, choose where its input comes from. The parts doing the work are the
/// <see cref="CharacterMotor"/>, the <see cref="CharacterLook"/> and the head's camera.
/// </summary>
public sealed class FirstPersonCharacter : Component
{
    private CharacterMotor? _motor;
    private CharacterLook? _look;
    private Camera? _camera;

    public CharacterMotor Motor => Cached(ref _motor, Require<CharacterMotor>);

    public CharacterLook Look => Cached(ref _look, Require<CharacterLook>);

    /// <summary>The eyes: the camera on the head object.</summary>
    public Camera Camera => Cached(ref _camera, static body => body.GetComponentInChildren<Camera>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{body.Name}' has no camera on its head."));

    /// <summary>Where moving and looking come from; both parts read the same source.</summary>
    public ICharacterInput Input
    {
        get => Motor.Input;
        set
        {
            Motor.Input = value;
            Look.Input = value;
        }
    }

    public float Sensitivity
    {
        get => Look.Sensitivity;
        set => Look.Sensitivity = value;
    }

    public bool CanMove
    {
        get => Motor.CanMove;
        set => Motor.CanMove = value;
    }

    public bool IsGrounded => Motor.IsGrounded;

    public Vector3 Velocity => Motor.Velocity;

    public bool IsOn => SceneObject.ActiveSelf;

    /// <summary>Switches the walking player, with its camera and controls, on or off.</summary>
    public void SetOn(bool on) => SceneObject.SetActive(on);

    /// <summary>Puts the feet at the position facing the rotation's heading, head level, standing still.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Motor.Teleport(position, rotation);
        Look.SetRotation(rotation);
    }

    private static T Require<T>(Component body) where T : Component =>
        body.GetComponent<T>() ?? throw new InvalidOperationException($"'{body.Name}' has no {typeof(T).Name}.");
}
