using System.Collections;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Game.Audio;
using Curbside.Game.Story.Events;
using Curbside.Game.World.Ragdolls;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Pedestrians;

/// <summary>
/// A pedestrian walking the way graph node to node with its navigation agent, choosing at each
/// node a random way on other than back. Hit by the player's car it stops and plays its hit
/// reaction, or falls as a ragdoll when it has one, and after <see cref="RecoverSeconds"/> (or
/// <see cref="GetUpSeconds"/> on the ground) gets up where it is and walks on. At the kerb it
/// waits while a car is on or coming to the crossing; out on the carriageway it is something the
/// traffic brakes for.
/// </summary>
public sealed class Walker : Component, ITrafficObstacle
{
    public const float WalkingSpeed = 1.5f;
    public const float StopRadius = 0.5f;
    public const string SmeshAnimatorParam = "Smesh";

    /// <summary>Seconds the hit reaction lasts before the pedestrian walks on.</summary>
    public const float RecoverSeconds = 4f;

    /// <summary>Seconds a knocked-down pedestrian lies before it gets up.</summary>
    public const float GetUpSeconds = 5f;

    private const string WalkAnimatorParam = "Walk";

    /// <summary>Seconds between two looks for a gap while waiting at the kerb.</summary>
    private const float LookAgainSeconds = 0.25f;

    private NavAgent? _navAgent;
    private AnimationController? _anim;
    private TriggerEvent? _trigger;
    private RagdollController? _ragdoll;
    private (Transform Bone, Vector3 Position, Quaternion Rotation)[] _pose = [];
    private WayNode? _lastNode;
    private bool _crossing;
    private float _lookIn;
    private Vector3 _destination;

    public RandomSoundPlayer? HitSound { get; set; }

    /// <summary>Whether a point is on the carriageway; a walk whose middle is on it crosses the road, and the traffic minds the pedestrian. Unset, never.</summary>
    public Func<Vector3, bool>? RoadTest { get; set; }

    /// <summary>Whether a car is on, or coming to, the crossing from one point to another; the pedestrian waits at the kerb while there is. Unset, never.</summary>
    public Func<Vector3, Vector3, bool>? CrossingBusy { get; set; }

    /// <summary>Metres beside the way's middle line the pedestrian keeps to (to its right, or left when negative), so a crowd walks side by side rather than in single file.</summary>
    public float SideOffset { get; set; }

    public WalkersManager? Manager { get; private set; }

    public WayNode? TargetNode { get; private set; }

    public bool IsWalking { get; private set; }

    /// <summary>Standing at the kerb for a car to pass before crossing.</summary>
    public bool IsWaitingToCross { get; private set; }

    /// <summary>Times the pedestrian was hit since the scene started.</summary>
    public int Hits { get; private set; }

    public bool IsBlocking => _crossing && SceneObject.ActiveInHierarchy;

    public Vector3 Position => Transform.Position;

    public float Radius => 0.5f;

    private NavAgent NavAgent => _navAgent is { IsAlive: true } agent ? agent
        : _navAgent = GetComponent<NavAgent>() ?? throw new InvalidOperationException($"The pedestrian '{Name}' has no navigation agent.");

    private AnimationController? Anim => Cached(ref _anim);

    private TriggerEvent? Trigger => Cached(ref _trigger);

    /// <summary>Places the pedestrian at the node and starts it walking to one of the node's links.</summary>
    public void Respawn(WalkersManager manager, WayNode node) => PlaceOnWay(manager, node, node.GetNextNode(node.Id), 0f);

    /// <summary>
    /// Places the pedestrian on the way from <paramref name="from"/> to <paramref name="to"/>, the
    /// share <paramref name="along"/> of the way there, and starts it walking to <paramref name="to"/>.
    /// One lying knocked down gets up first.
    /// </summary>
    public void PlaceOnWay(WalkersManager manager, WayNode from, WayNode? to, float along)
    {
        Manager = manager;
        _lastNode = from;
        TargetNode = to;
        if (IsDown)
            StandUp();
        Transform.Position = to == null ? from.Position : Vector3.Lerp(from.Position, to.Position, along) + Beside(from, to);
        IsWalking = true;
        IsWaitingToCross = false;
        Anim?.EnableAnimator(true);
        var agent = NavAgent;
        agent.Speed = WalkingSpeed * Random.Range(0.9f, 1.1f);
        agent.IsStopped = false;
        Walk();
        StopAllRoutines();
    }

    /// <summary>Walks on towards the node it was going to when it was hit.</summary>
    public void ResumeNavigation()
    {
        IsWalking = true;
        IsWaitingToCross = false;
        NavAgent.IsStopped = false;
        Walk();
    }

    /// <summary>The pedestrian lies on the ground as a ragdoll.</summary>
    public bool IsDown => _ragdoll is { IsRagdoll: true };

    protected override void OnFirstFrame()
    {
        if (Trigger is { } trigger)
            trigger.ActivationEvent += OnHit;
        _ragdoll = GetComponent<RagdollController>();
        if (_ragdoll != null)
        {
            _ragdoll.RagdollActivatedEvent += OnKnockedDown;
            _pose = [.. _ragdoll.Rigs.Select(rig => (rig.Transform, rig.Transform.LocalPosition, rig.Transform.LocalRotation))];
        }
    }

    protected override void OnDestroyed()
    {
        if (_trigger != null)
            _trigger.ActivationEvent -= OnHit;
        if (_ragdoll != null)
            _ragdoll.RagdollActivatedEvent -= OnKnockedDown;
    }

    protected override void OnFrame()
    {
        if (!IsWalking || TargetNode is not { } target || _lastNode is not { } last)
            return;
        if (IsWaitingToCross)
        {
            LookForGap();
            return;
        }
        if (Vector3.Distance(Transform.Position, _destination) > StopRadius)
            return;
        var cameFrom = last.Id;
        _lastNode = target;
        TargetNode = target.GetNextNode(cameFrom);
        Walk(atKerb: true);
    }

    /// <param name="atKerb">Standing at a node, where a walk over the road may wait for the cars; out on the road it goes on.</param>
    private void Walk(bool atKerb = false)
    {
        if (TargetNode is not { } target)
        {
            Anim?.SetBool(WalkAnimatorParam, false);
            return;
        }
        _destination = target.Position + (_lastNode is { } last ? Beside(last, target) : Vector3.Zero);
        _crossing = RoadTest?.Invoke((Transform.Position + _destination) * 0.5f) ?? false;
        if (_crossing && atKerb && CrossingBusy?.Invoke(Transform.Position, _destination) == true)
        {
            // Waiting on the pavement, out of the cars' way: they need not brake for it.
            _crossing = false;
            IsWaitingToCross = true;
            _lookIn = LookAgainSeconds;
            NavAgent.IsStopped = true;
            Anim?.SetBool(WalkAnimatorParam, false);
            return;
        }
        Anim?.SetBool(WalkAnimatorParam, true);
        NavAgent.SetDestination(_destination);
    }

    /// <summary>The pedestrian's own step aside from the middle line of the way between two nodes.</summary>
    private Vector3 Beside(WayNode from, WayNode to)
    {
        var along = to.Position - from.Position;
        along.Y = 0f;
        var length = along.Length();
        return SideOffset == 0f || length < 1e-3f ? Vector3.Zero : new Vector3(-along.Z, 0f, along.X) * (SideOffset / length);
    }

    private void LookForGap()
    {
        _lookIn -= Clock.DeltaTime;
        if (_lookIn > 0f)
            return;
        _lookIn = LookAgainSeconds;
        if (CrossingBusy?.Invoke(Transform.Position, _destination) == true)
            return;
        IsWaitingToCross = false;
        NavAgent.IsStopped = false;
        Walk();
    }

    private void OnHit()
    {
        Trigger?.Reset();
        if (!IsWalking)
            return;
        Hits++;
        IsWalking = false;
        NavAgent.IsStopped = true;
        Anim?.SetBool(WalkAnimatorParam, false);
        Anim?.SetTrigger(SmeshAnimatorParam);
        HitSound?.Play(false);
        StartRoutine(Recover());
    }

    private IEnumerator Recover()
    {
        yield return Wait.Seconds(RecoverSeconds);
        if (!IsDown)
            ResumeNavigation();
    }

    /// <summary>The ragdoll came on (the hit came from a car): lie a while, then get up.</summary>
    private void OnKnockedDown()
    {
        StopAllRoutines();
        StartRoutine(GetUp());
    }

    private IEnumerator GetUp()
    {
        yield return Wait.Seconds(GetUpSeconds);
        if (_ragdoll is not { } ragdoll)
            yield break;
        var lying = ragdoll.RootTransform?.Position ?? Transform.Position;
        StandUp();
        Transform.Position = lying with { Y = Transform.Position.Y };
        ResumeNavigation();
    }

    /// <summary>The ragdoll off and the bones back in the standing pose, where the pedestrian stands now.</summary>
    private void StandUp()
    {
        if (_ragdoll is not { } ragdoll)
            return;
        ragdoll.EnableRagdoll(false);
        ragdoll.EnablePhysicsOnRoot(true);
        foreach (var (bone, position, rotation) in _pose)
        {
            bone.LocalPosition = position;
            bone.LocalRotation = rotation;
        }
    }
}
