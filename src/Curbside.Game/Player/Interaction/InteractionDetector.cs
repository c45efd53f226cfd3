using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// The walking player's reach: a sphere around it that reports the interaction points coming
/// into it and leaving it. A point whose button the player cannot see, as something solid stands
/// between the eye and it, is out of reach: a click could not get to it. Switched off (the player
/// gets into a car), it lets go of them all.
/// </summary>
public sealed class InteractionDetector : Component
{
    public const float DefaultRadius = 2.5f;

    private readonly List<IInteractable> _inside = [];
    private readonly List<IInteractable> _left = [];

    public event Action<IInteractable>? EnterEvent;

    public event Action<IInteractable>? ExitEvent;

    public float Radius { get; set; } = DefaultRadius;

    /// <summary>Where the sphere sits, relative to the player's feet.</summary>
    public Vector3 Center { get; set; } = Vector3.UnitY;

    protected override void OnFrame()
    {
        var centre = Transform.TransformPoint(Center);
        var points = InteractionPoints.Of(SceneObject.Scene).Points;
        _left.Clear();
        foreach (var point in _inside)
            if (point is not VisualInteractable { IsActiveAndEnabled: true } visual || !InReach(visual, centre))
                _left.Add(point);
        foreach (var point in _left)
        {
            _inside.Remove(point);
            ExitEvent?.Invoke(point);
        }
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (!_inside.Contains(point) && InReach(point, centre))
            {
                _inside.Add(point);
                EnterEvent?.Invoke(point);
            }
        }
    }

    protected override void OnDisabled()
    {
        var inside = _inside.ToArray();
        _inside.Clear();
        foreach (var point in inside)
            ExitEvent?.Invoke(point);
    }

    private bool InReach(VisualInteractable point, Vector3 centre) =>
        Vector3.DistanceSquared(point.Transform.Position, centre) <= Radius * Radius && InSight(point);

    /// <summary>Seen from the active camera's eye, the point's button (or the point, without one) is not hidden.</summary>
    private bool InSight(VisualInteractable point) =>
        Camera.Main is not { } camera
        || !ButtonSight.IsHidden(SceneObject.Scene.Physics, camera.Transform.Position, point.Ui?.Transform.Position ?? point.Transform.Position);
}
