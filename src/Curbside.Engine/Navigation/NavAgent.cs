using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Navigation;

/// <summary>
/// Walks its scene object to a destination along the scene's <see cref="NavSurface"/>, at
/// <see cref="Speed"/>, on the ground height, turning to face the way it walks. Without a
/// surface in the scene it walks straight. A stopped agent keeps its way but stands still.
/// Switched on, it stands its object on the ground beneath it.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> _corners = [];
    private NavSurface? _surface;
    private int _next;
    private Vector3 _destination;
    private Vector3 _velocity;

    /// <summary>Metres per second along the way.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Degrees per second the agent turns towards where it walks.</summary>
    public float TurnSpeed { get; set; } = 540f;

    /// <summary>Halted: the way is kept, but the agent does not move along it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The destination last set, as asked.</summary>
    public Vector3 Destination => _destination;

    /// <summary>True while there is way left to walk.</summary>
    public bool HasPath => _next < _corners.Count;

    /// <summary>False when the last destination could not be reached and the way ends short of it.</summary>
    public bool PathComplete { get; private set; } = true;

    /// <summary>What the agent moved by in the last frame, per second.</summary>
    public Vector3 Velocity => _velocity;

    private NavSurface? Surface => _surface ??= NavSurface.Of(SceneObject.Scene);

    /// <summary>
    /// Plans its way round what is in it on the walkable surface; off, it walks straight to the
    /// destination (still standing on the surface's height): for ways laid clear beforehand.
    /// </summary>
    public bool PlansPaths { get; set; } = true;

    /// <summary>Finds the way from where the agent stands to <paramref name="destination"/>; false when it ends short of it.</summary>
    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        _next = 0;
        if (PlansPaths && Surface is { } surface)
            PathComplete = surface.FindPath(Transform.Position, destination, _corners);
        else
        {
            _corners.Clear();
            _corners.Add(destination);
            PathComplete = true;
        }
        return PathComplete;
    }

    /// <summary>Stands the object on the ground under it, as placed or set back on its feet.</summary>
    protected internal override void OnEnabled()
    {
        if (Surface is { } surface && surface.TryGetHeight(Transform.Position, out var height))
            Transform.Position = Transform.Position with { Y = height };
    }

    protected internal override void OnDisabled() => _velocity = Vector3.Zero;

    protected internal override void OnFrame()
    {
        _velocity = Vector3.Zero;
        if (IsStopped || !HasPath)
            return;
        var dt = Runtime.Current.Clock.DeltaTime;
        if (dt <= 0f)
            return;
        var start = Transform.Position;
        var position = start;
        var budget = Speed * dt;
        var heading = Vector3.Zero;
        while (budget > 0f && HasPath)
        {
            var corner = _corners[_next];
            var toCorner = corner - position;
            var length = toCorner.Length();
            if (length > 1e-5f)
                heading = toCorner;
            if (length <= budget)
            {
                position = corner;
                budget -= length;
                _next++;
            }
            else
            {
                position += toCorner * (budget / length);
                budget = 0f;
            }
        }
        if (HasPath && Surface is { } surface && surface.TryGetHeight(position, out var height))
            position.Y = height;
        Transform.Position = position;
        _velocity = (position - start) / dt;
        Face(heading, dt);
    }

    private void Face(Vector3 heading, float dt)
    {
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-8f)
            return;
        var target = MathUtil.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        var angle = MathUtil.AngleBetween(Transform.Rotation, target);
        var step = TurnSpeed * dt;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(Transform.Rotation, target, step / angle);
    }
}
