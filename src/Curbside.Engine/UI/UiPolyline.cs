using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>A line through points given in canvas units from its rectangle's centre, drawn with round joints.</summary>
public sealed class UiPolyline : UiGraphic
{
    private readonly List<Vector2> _points = [];

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Thickness in canvas units.</summary>
    public float Width { get; set; } = 4f;

    public void Clear() => _points.Clear();

    public void Add(Vector2 point) => _points.Add(point);
}
