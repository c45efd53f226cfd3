using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Navigation;

namespace Curbside.Game.World;

/// <summary>
/// Walks a character to a point of the walkable area with its navigation agent, tells when it
/// got there, and turns it to face a point.
/// </summary>
public sealed class NavMovementController : Component
{
    public const string WalkableAreaName = "Walkable";

    private readonly float _walkingSpeed = 1.5f;
    private readonly float _stopDistance = 0.1f;
    private NavAgent? _navAgent;
    private Vector3 _targetPosition;

    /// <summary>Raised once on arrival within the stop distance of the target.</summary>
    public event Action? TargetReachedEvent;

    public bool HasTarget { get; private set; }

    public NavAgent Agent => _navAgent is { IsAlive: true } agent ? agent
        : _navAgent = GetComponent<NavAgent>() ?? throw new InvalidOperationException($"'{Name}' has no navigation agent.");

    /// <summary>Walks to the walkable point nearest to <paramref name="position"/>, or to the point itself when there is no walkable area.</summary>
    public void MoveTo(Vector3 position)
    {
        HasTarget = true;
        var agent = Agent;
        agent.Speed = _walkingSpeed;
        agent.IsStopped = false;
        _targetPosition = NavSurface.Of(SceneObject.Scene) is { } surface && surface.TryFindNearest(WalkableAreaName, position, out var nearest)
            ? nearest
            : position;
        agent.SetDestination(_targetPosition);
    }

    /// <summary>Stands still; the agent keeps its way.</summary>
    public void Stop()
    {
        HasTarget = false;
        Agent.IsStopped = true;
    }

    public void EnableNavigation(bool enable) => Agent.Enabled = enable;

    /// <summary>Turns about the vertical to face the point; a point straight above or below leaves the facing as it is.</summary>
    public void RotateTo(Vector3 point)
    {
        var direction = point - Transform.Position;
        direction.Y = 0f;
        if (direction.Length() < 0.00001f)
            return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    protected override void OnFrame()
    {
        if (HasTarget && Vector3.Distance(Transform.Position, _targetPosition) <= _stopDistance)
        {
            Stop();
            TargetReachedEvent?.Invoke();
        }
    }
}
