using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Story;
using Curbside.Game.Story.Events;

namespace Curbside.Game.World.Ragdolls;

/// <summary>
/// The roadside creature of one quest: while shown, a label floats over it and the player is led
/// to it; run over by the player's car it stops walking and cries out, and a while after its body
/// first hits something the event fires, so the quest moves on once it has fallen.
/// </summary>
public sealed class HuggyWaggy : SimpleEvent
{
    public const float DefaultTriggerActivationDelaySec = 2f;

    private NavMovementController? _movement;
    private RagdollController? _ragdoll;
    private bool _isSubscribed;

    /// <summary>The creature's name label in the world.</summary>
    public SceneObject? Canvas { get; internal set; }

    /// <summary>Where the marker and the route arrow point.</summary>
    public SceneObject? NavigationTarget { get; internal set; }

    /// <summary>Seconds from the body's first hit to the event.</summary>
    public float TriggerActivationDelaySec { get; internal set; } = DefaultTriggerActivationDelaySec;

    public SoundPlayer? PunchSound { get; internal set; }

    /// <summary>Knocked down already since it was last shown.</summary>
    public bool IsTriggerActivated { get; private set; }

    private NavMovementController? Movement => _movement is { IsAlive: true } ? _movement : _movement = GetComponent<NavMovementController>();

    private RagdollController? Ragdoll => _ragdoll is { IsAlive: true } ? _ragdoll : _ragdoll = GetComponent<RagdollController>();

    public override void Enable(bool enable)
    {
        base.Enable(enable);
        Canvas?.SetActive(enable);
        if (NavigationTarget is not { } target)
            return;
        if (enable)
            RouteGuide.Show(target);
        else
            RouteGuide.Hide(target);
    }

    protected override void OnEnabled() => IsTriggerActivated = false;

    protected override void OnFirstFrame()
    {
        if (Ragdoll is not { } ragdoll)
        {
            Log.Warning($"The creature '{Name}' has no ragdoll; it cannot be knocked down.");
            return;
        }
        _isSubscribed = true;
        ragdoll.RagdollActivatedEvent += OnKnockedDown;
        ragdoll.RagdollCollisionEvent += OnBodyHit;
    }

    protected override void OnDestroyed()
    {
        if (!_isSubscribed || _ragdoll == null)
            return;
        _ragdoll.RagdollActivatedEvent -= OnKnockedDown;
        _ragdoll.RagdollCollisionEvent -= OnBodyHit;
    }

    private void OnKnockedDown()
    {
        if (IsTriggerActivated)
            return;
        IsTriggerActivated = true;
        Movement?.EnableNavigation(false);
        PunchSound?.Play(loop: false);
    }

    private void OnBodyHit() => StartRoutine(ActivateAfterDelay());

    // Game time, frame by frame, so a paused game holds the fall's count too.
    private IEnumerator ActivateAfterDelay()
    {
        var waited = 0f;
        while (waited < TriggerActivationDelaySec)
        {
            waited += Clock.DeltaTime;
            yield return null;
        }
        Activate();
    }
}
