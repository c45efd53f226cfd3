using Curbside.Engine.Core;

namespace Curbside.Game.Player.Interaction;

/// <summary>The interaction points of a scene that are on right now, for the walking player's detector to measure.</summary>
internal sealed class InteractionPoints
{
    private readonly List<VisualInteractable> _points = [];

    public IReadOnlyList<VisualInteractable> Points => _points;

    public static InteractionPoints Of(Scene scene)
    {
        if (scene.GetService<InteractionPoints>() is { } points)
            return points;
        points = new InteractionPoints();
        scene.AddService(points);
        return points;
    }

    public void Add(VisualInteractable point)
    {
        if (!_points.Contains(point))
            _points.Add(point);
    }

    public void Remove(VisualInteractable point) => _points.Remove(point);
}
