using System.Collections;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;
using Curbside.Game.Cameras;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Story.Events;

namespace Curbside.Game.World.Ragdolls;

/// <summary>
/// On a hard head-on crash the car throws a crash-test dummy out through the windscreen: the
/// glass breaks, the camera follows the dummy and the car ignores the wheel until the dummy has
/// landed and a moment has passed; then the chase camera comes back. The dummy stays where it fell.
/// </summary>
public sealed class RagdollThrower : Component
{
    private SimpleEvent? _event;
    private Routine? _showing;
    private bool _landed;

    /// <summary>Only what carries this tag counts as an obstacle; empty takes everything.</summary>
    public string ObstacleTag { get; internal set; } = "";

    /// <summary>Where the dummy appears; its forward axis is the way it flies.</summary>
    public Transform? DummyRagdollSpawn { get; internal set; }

    /// <summary>Largest dot product of the crash's push and the car's nose that counts: near -1 is head-on.</summary>
    public float DotRange { get; internal set; } = -0.75f;

    /// <summary>Collision speed in m/s below which nothing is thrown.</summary>
    public float VelocityThreshold { get; internal set; } = 12f;

    /// <summary>Seconds the camera stays on the dummy after it first hits something.</summary>
    public float CollisionShowDelay { get; internal set; } = 2.5f;

    public Template? RagdollTemplate { get; internal set; }

    /// <summary>Activated when the shot of the dummy ends.</summary>
    public SimpleEvent? RagdollFallEvent => _event is { IsAlive: true } ? _event : _event = GetComponent<SimpleEvent>();

    /// <summary>The dummy thrown last.</summary>
    public RagdollController? Ragdoll { get; private set; }

    /// <summary>The dummy's shot is on; the car's other parts hitting the same wall throw no second dummy.</summary>
    public bool IsShowing => _showing != null;

    protected override void OnContactBegin(Contact contact) =>
        OnCrash(contact.OtherSceneObject, contact.RelativeVelocity.Length(), contact.Impulse);

    internal void OnCrash(SceneObject other, float speed, Vector3 impulse)
    {
        if (IsShowing || ObstacleTag.Length > 0 && other.Tag != ObstacleTag)
            return;
        if (speed < VelocityThreshold)
            return;
        var push = impulse.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(impulse);
        if (Vector3.Dot(push, Transform.Forward) > DotRange)
            return;
        Throw(speed);
    }

    private void Throw(float speed)
    {
        if (RagdollTemplate == null || DummyRagdollSpawn == null)
        {
            Log.Warning($"The car '{Name}' has no dummy to throw.");
            return;
        }
        var dummy = RagdollTemplate.Instantiate(DummyRagdollSpawn.Position, DummyRagdollSpawn.Rotation).GetComponent<RagdollController>();
        if (dummy == null)
        {
            Log.Warning($"The dummy of the car '{Name}' is no ragdoll.");
            return;
        }
        Ragdoll = dummy;
        dummy.EnableRagdoll(true);
        dummy.AddForce(DummyRagdollSpawn.Forward * speed);
        dummy.RagdollCollisionEvent += OnDummyHit;
        CamerasManager.Instance?.SetRagdollCameraTarget(dummy.RootTransform, DummyRagdollSpawn.Forward);
        CamerasManager.Instance?.SetActiveCamera(GameCameraType.Ragdoll);
        GameManager.Instance?.EnableCarControls(false);
        AudioManager.Instance?.GlassBreakSound?.Play(loop: false);
        _showing = StartRoutine(WaitForLanding(dummy));
    }

    private void OnDummyHit()
    {
        if (Ragdoll != null)
            Ragdoll.RagdollCollisionEvent -= OnDummyHit;
        _landed = true;
    }

    private IEnumerator WaitForLanding(RagdollController dummy)
    {
        _landed = false;
        while (!_landed && dummy.IsAlive)
            yield return null;
        yield return Wait.Seconds(CollisionShowDelay);
        CamerasManager.Instance?.SetActiveCamera(GameCameraType.Car);
        GameManager.Instance?.EnableCarControls(true);
        RagdollFallEvent?.Activate();
        _showing = null;
    }
}
