using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.UI.Map;

/// <summary>
/// The icons over a map picture: a fixed pool of badges laid out each frame from the places,
/// the active target and the waypoint. With edge holding on, an icon whose place lies beyond the
/// map sits on the map's edge in the place's direction, so the player always sees which way to go.
/// </summary>
public sealed class MapIconLayer
{
    private readonly MapIcon[] _icons;
    private readonly IReadOnlyList<MapIconLook> _looks;
    private readonly float _margin;
    private int _used;

    public MapIconLayer(SceneObject parent, IReadOnlyList<MapIconLook> looks, int poolSize, float iconSize)
    {
        _looks = looks;
        _margin = iconSize * 0.5f + 2f;
        _icons = new MapIcon[poolSize];
        for (var i = 0; i < poolSize; i++)
            _icons[i] = new MapIcon(parent, iconSize);
    }

    public IReadOnlyList<MapIcon> Icons => _icons;

    /// <summary>The shown icon of the kind, if any; the first one when several show.</summary>
    public MapIcon? Find(MapIconKind kind) => Array.Find(_icons, icon => icon.IsShown && icon.Kind == kind);

    /// <summary>Lays every icon out again over a map window of <paramref name="size"/> canvas units.</summary>
    public void Layout(Func<Vector3, Vector2> toLocal, Vector2 size, bool holdAtEdge, IReadOnlyList<MapPlace> places, MapTargets targets)
    {
        _used = 0;
        var half = size * 0.5f - new Vector2(_margin);
        // Places first, so the target and waypoint draw over a place they share. Indexed loops:
        // this runs every frame and an interface's enumerator would be garbage each time.
        for (var i = 0; i < places.Count; i++)
            Place(toLocal(places[i].Position), places[i].Kind, half, holdAtEdge);
        if (targets.Target is { } target)
            Place(toLocal(target.Position), target.Kind, half, holdAtEdge);
        if (targets.Waypoint is { } waypoint)
            Place(toLocal(waypoint), MapIconKind.Waypoint, half, holdAtEdge);
        for (var i = _used; i < _icons.Length; i++)
            _icons[i].Hide();
    }

    /// <summary>Where a point beyond the half-size box meets its edge, on the line from the centre.</summary>
    public static Vector2 HoldAtEdge(Vector2 local, Vector2 half, out bool atEdge)
    {
        var reach = MathF.Max(MathF.Abs(local.X) / half.X, MathF.Abs(local.Y) / half.Y);
        atEdge = reach > 1f;
        return atEdge ? local / reach : local;
    }

    private void Place(Vector2 local, MapIconKind kind, Vector2 half, bool holdAtEdge)
    {
        if (_used == _icons.Length || LookOf(kind) is not { } look)
            return;
        bool atEdge;
        if (holdAtEdge)
            local = HoldAtEdge(local, half, out atEdge);
        else if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Y) > half.Y)
            return;
        else
            atEdge = false;
        _icons[_used++].Show(look, local, atEdge);
    }

    private MapIconLook? LookOf(MapIconKind kind)
    {
        for (var i = 0; i < _looks.Count; i++)
            if (_looks[i].Kind == kind)
                return _looks[i];
        return null;
    }
}
