using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;
using Curbside.Game.Player;
using Curbside.Game.Story.Events;

namespace Curbside.Game.World.Ragdolls;

/// <summary>
/// Turns an animated character into loose physical bones and back. Every bone with a rigid body
/// under the root bone takes part; while the ragdoll is on, the bones hang loose beside the root
/// bone (a body under another moving body would be carried twice), held together by their ball
/// joints, and the animation is off; off again, the bones freeze where they lie, leave the
/// physics world and go back to their joints for the animation to turn.
/// </summary>
public sealed class RagdollController : Component
{
    /// <summary>Metres over which <see cref="AddForce(Vector3, float)"/>'s explosion reaches.</summary>
    public const float ExplosionRadius = 10f;

    /// <summary>
    /// The physics layer of the bones. Loose bones overlap at the joints, so bones never collide
    /// with bones; everything else they hit.
    /// </summary>
    public const int BoneLayer = 12;

    /// <summary>
    /// Metres a second a car must be doing to knock a character down; slower it only nudges
    /// them, so a person walking into a car that stands at a crossing does not fall.
    /// </summary>
    public const float KnockDownSpeed = 2.5f;

    private Rigidbody[] _rigs = [];
    private Collider[] _colliders = [];
    private Transform?[] _joints = [];
    private BallJoint[] _ballJoints = [];
    private Collider? _collider;
    private AnimationController? _anim;
    private TriggerEvent? _trigger;
    private SoundPlayer? _sound;
    private bool _lookedUp;

    /// <summary>The character was knocked into a ragdoll by the player's car.</summary>
    public event Action? RagdollActivatedEvent;

    /// <summary>A bone hit something that is not another bone of this body.</summary>
    public event Action? RagdollCollisionEvent;

    /// <summary>Start as an animated character, ragdoll off.</summary>
    public bool DisableRagdollOnStart { get; internal set; }

    /// <summary>The skeleton's root, which the ragdoll camera follows.</summary>
    public Transform? RootBone { get; internal set; }

    public Transform? RootTransform => RootBone;

    public bool IsRagdoll { get; private set; }

    public IReadOnlyList<Rigidbody> Rigs => _rigs;

    public void EnableRagdoll(bool enable)
    {
        LookUp();
        IsRagdoll = enable;
        // Joints hold moving bodies only: they let go before the bones freeze.
        if (!enable)
            SwitchBallJoints(false);
        for (var i = 0; i < _rigs.Length; i++)
        {
            var rig = _rigs[i];
            if (enable)
            {
                if (rig.Transform != RootBone && RootBone != null)
                    rig.SceneObject.SetParent(RootBone.Owner.Parent, keepWorldPose: true);
                rig.IsKinematic = false;
                rig.Enabled = true;
            }
            else
            {
                // An animated bone needs no body: out of the physics world it costs nothing to
                // move, and a crowd shown and hidden by distance makes and drops none.
                rig.IsKinematic = true;
                rig.Enabled = false;
                if (_joints[i] is { } joint && rig.SceneObject.Parent != joint.Owner)
                    rig.SceneObject.SetParent(joint.Owner, keepWorldPose: true);
            }
        }
        foreach (var collider in _colliders)
            collider.Enabled = enable;
        if (enable)
            SwitchBallJoints(true);
        _anim?.EnableAnimator(!enable);
        if (enable)
            _sound?.Play(loop: false);
    }

    /// <summary>An explosion of <paramref name="force"/> centred on <paramref name="sourcePoint"/> on every bone.</summary>
    public void AddForce(Vector3 sourcePoint, float force)
    {
        foreach (var rig in _rigs)
            rig.AddExplosionForce(force, sourcePoint, ExplosionRadius);
    }

    /// <summary>The same change of speed for every bone, whatever its mass.</summary>
    public void AddForce(Vector3 force)
    {
        foreach (var rig in _rigs)
            rig.AddForce(force, ForceMode.VelocityChange);
    }

    /// <summary>Switches the character's main collider, the one it walks and stands with.</summary>
    public void EnablePhysicsOnRoot(bool enable)
    {
        LookUp();
        if (_collider != null)
            _collider.Enabled = enable;
    }

    public void OnRagdollPartHitSomething(Collider other)
    {
        RagdollCollisionEvent?.Invoke();
        _sound?.Play(loop: false);
    }

    protected override void OnCreated()
    {
        SceneObject.Scene.Physics.IgnoreLayerCollision(BoneLayer, BoneLayer);
        LookUp();
        foreach (var rig in _rigs)
            (rig.GetComponent<RagdollPart>() ?? rig.SceneObject.AddComponent<RagdollPart>()).Root = this;
        if (DisableRagdollOnStart)
            EnableRagdoll(false);
    }

    protected override void OnFirstFrame()
    {
        if (_trigger != null)
            _trigger.ActivationEvent += OnKnockedDown;
    }

    protected override void OnDestroyed()
    {
        if (_trigger != null)
            _trigger.ActivationEvent -= OnKnockedDown;
    }

    /// <summary>Only a moving car knocks a character down; walking into one does nothing.</summary>
    private void OnKnockedDown()
    {
        if (PlayerController.Instance is not { IsPlayerInCar: true })
            return;
        if (_trigger?.LastEntered?.AttachedRigidbody is { } car && car.Velocity.LengthSquared() < KnockDownSpeed * KnockDownSpeed)
            return;
        EnablePhysicsOnRoot(false);
        EnableRagdoll(true);
        RagdollActivatedEvent?.Invoke();
    }

    /// <summary>The bones, their joints and the optional parts, gathered once.</summary>
    private void LookUp()
    {
        if (_lookedUp)
            return;
        _lookedUp = true;
        if (RootBone != null)
        {
            _rigs = [.. RootBone.Owner.GetComponentsInChildren<Rigidbody>()];
            _colliders = [.. RootBone.Owner.GetComponentsInChildren<Collider>()];
            _joints = [.. _rigs.Select(rig => rig.SceneObject.Parent?.Transform)];
            _ballJoints = [.. RootBone.Owner.GetComponentsInChildren<BallJoint>(includeInactive: true)];
        }
        _collider = GetComponent<Collider>();
        _anim = GetComponent<AnimationController>();
        _trigger = GetComponentInChildren<TriggerEvent>(includeInactive: true);
        _sound = GetComponentInChildren<SoundPlayer>(includeInactive: true);
    }

    private void SwitchBallJoints(bool on)
    {
        foreach (var joint in _ballJoints)
            joint.Enabled = on;
    }
}
