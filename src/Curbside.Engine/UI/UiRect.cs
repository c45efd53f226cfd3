using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle (the nearest UiRect or
/// Canvas above). Coordinates run from the top-left corner with y down: anchor (0, 0) is the
/// parent's top-left corner, (1, 1) its bottom-right. The anchors mark a region of the parent;
/// <see cref="SizeDelta"/> is added to that region's size, and the <see cref="Pivot"/> point of
/// this rectangle sits <see cref="AnchoredPosition"/> away from the matching point of the region.
/// By default a rectangle fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = Vector2.Zero;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private UiBounds _bounds;
    private Canvas? _canvas;
    private int _cachedFrame = -1;
    private int _cachedVersion = -1;
    private UiLayoutVersion? _layout;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>This rectangle in canvas units, worked out once per frame (and again after a layout change).</summary>
    public UiBounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>The canvas this rectangle belongs to, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Refresh();
            return _canvas;
        }
    }

    /// <summary>The screen pixels this rectangle covers (the box around it for a tilted world canvas).</summary>
    public UiBounds ScreenBounds => Canvas is { } canvas ? canvas.ToScreen(Bounds) : default;

    /// <summary>A fixed-size rectangle at one anchor point of the parent, with its pivot on that point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-left - right, -top - bottom);
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>The rectangle a child sees as its parent, or null at the canvas or when this is not under one.</summary>
    private static bool TryGetParentBounds(SceneObject? node, out UiBounds bounds, out Canvas? canvas)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } own)
            {
                canvas = own;
                bounds = own.Bounds;
                return true;
            }
            if (node.GetComponent<UiRect>() is { } rect)
            {
                canvas = rect.Canvas;
                bounds = rect.Bounds;
                return canvas != null;
            }
        }
        bounds = default;
        canvas = null;
        return false;
    }

    private void Refresh()
    {
        var frame = Clock.FrameCount;
        var version = (_layout ??= Runtime.GetOrAddService<UiLayoutVersion>()).Value;
        if (frame == _cachedFrame && version == _cachedVersion)
            return;
        _cachedFrame = frame;
        _cachedVersion = version;

        if (GetComponent<Canvas>() is { } own)
        {
            _canvas = own;
            _bounds = own.Bounds;
            return;
        }
        if (!TryGetParentBounds(SceneObject.Parent, out var parent, out _canvas))
        {
            _bounds = default;
            return;
        }
        var regionMin = parent.Position + _anchorMin * parent.Size;
        var regionMax = parent.Position + _anchorMax * parent.Size;
        var size = regionMax - regionMin + _sizeDelta;
        var pivotAt = regionMin + (regionMax - regionMin) * _pivot + _anchoredPosition;
        var topLeft = pivotAt - size * _pivot;
        _bounds = new UiBounds(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        UiLayoutVersion.Changed(this);
    }
}
