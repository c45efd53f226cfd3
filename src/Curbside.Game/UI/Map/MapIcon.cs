using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Map;

/// <summary>One round badge of a map's icon pool, with its symbol; placed anew every frame it is used.</summary>
public sealed class MapIcon
{
    private readonly UiImage _badge;
    private readonly UiText _symbol;

    internal MapIcon(SceneObject parent, float size)
    {
        _badge = UiFactory.Image(parent, "MapIcon", Raylib_cs.Color.White);
        _badge.RaycastTarget = false;
        _badge.CornerRadius = size * 0.5f;
        _badge.OutlineWidth = 2f;
        _badge.OutlineColor = new Raylib_cs.Color(20, 24, 32, 230);
        _badge.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        _symbol = UiFactory.Label(_badge.SceneObject, "Symbol", "", size * 0.6f);
        _symbol.Color = Raylib_cs.Color.White;
        _badge.SceneObject.SetActive(false);
    }

    public MapIconKind Kind { get; private set; }

    /// <summary>Canvas units from the map's centre, y down.</summary>
    public Vector2 Local { get; private set; }

    /// <summary>Held at the map's edge because its place lies beyond it.</summary>
    public bool AtEdge { get; private set; }

    public bool IsShown => _badge.SceneObject.ActiveSelf;

    internal void Show(MapIconLook look, Vector2 local, bool atEdge)
    {
        Kind = look.Kind;
        Local = local;
        AtEdge = atEdge;
        _badge.Color = look.Color;
        if (_symbol.Text != look.Symbol)
            _symbol.Text = look.Symbol;
        _badge.Rect.AnchoredPosition = local;
        _badge.SceneObject.SetActive(true);
    }

    internal void Hide() => _badge.SceneObject.SetActive(false);
}
