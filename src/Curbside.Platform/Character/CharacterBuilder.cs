using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Platform.Touch;

namespace Curbside.Platform.Character;

/// <summary>
/// Builds the walking player: the capsule body with its motor, look and cursor lock, and a head
/// at eye height carrying the camera. In touch mode it takes the on-screen controls given, or
/// builds them beside itself (not under it: the driver's seat camera looks with them while the
/// walking player is off); otherwise the keyboard and mouse drive it.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>The layer of the walking body, left out of its own ground and wall probes.</summary>
    public const int Layer = 10;

    public const float Mass = 70f;

    public const float EyeHeight = 1.65f;

    public static FirstPersonCharacter Create(SceneObject? parent, Vector3 position, Quaternion? rotation = null, TouchAxes? touch = null)
    {
        var root = new SceneObject("Walking player", parent) { Layer = Layer, Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.Rotation = CharacterMotor.YawOnly(rotation ?? Quaternion.Identity);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.AngularDrag = 10f;
        var motor = root.AddComponent<CharacterMotor>();
        motor.LayerMask = ~(1 << Layer);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = motor.Radius;
        capsule.Height = motor.Height - motor.StepHeight;
        capsule.Center = Vector3.UnitY * (motor.StepHeight + capsule.Height / 2f);

        var head = new SceneObject("Head", root) { Layer = Layer };
        head.Transform.LocalPosition = Vector3.UnitY * EyeHeight;
        var camera = head.AddComponent<Camera>();
        camera.NearClip = 0.05f;

        var look = root.AddComponent<CharacterLook>();
        look.Head = head.Transform;
        root.AddComponent<CursorLock>();
        var character = root.AddComponent<FirstPersonCharacter>();
        character.Input = Runtime.Current.Options.TouchMode || Runtime.Current.Input.MouseIsFinger
            ? new TouchCharacterInput(touch ?? TouchControlsBuilder.Create(parent))
            : new DesktopCharacterInput();
        return character;
    }
}
