using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>
/// A vertical list: the active child objects with a <see cref="UiRect"/> are rows, stacked from
/// the top in child order, each as tall as its rect's <see cref="UiRect.SizeDelta"/> Y and as
/// wide as the list. <see cref="Horizontal"/> lays them out from the left instead, each as wide
/// as its SizeDelta X and as tall as the list. Rows outside the list are clipped, for drawing and
/// for the pointer. The mouse wheel and a drag (finger or mouse) scroll it.
/// </summary>
public sealed class UiScrollList : UiWidget
{
    private float _offset;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>Gap between rows in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Rows run from left to right and the list scrolls sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>How far the content is scrolled up (left, when horizontal), from 0 to <see cref="MaxOffset"/>.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            _offset = value;
            Arrange();
        }
    }

    /// <summary>The rows' total length along the list: their heights, or their widths when horizontal.</summary>
    public float ContentHeight { get; private set; }

    public float MaxOffset => Math.Max(0f, ContentHeight - (Horizontal ? Rect.Bounds.Width : Rect.Bounds.Height));

    /// <summary>Scrolls so the row with this index (among active rows) is at the top, or as near as the list allows.</summary>
    public void ScrollTo(int rowIndex)
    {
        var top = 0f;
        var index = 0;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsRow(children[i], out var row))
                continue;
            if (index++ == rowIndex)
                break;
            top += Along(row) + Spacing;
        }
        ScrollOffset = top;
    }

    /// <summary>Stacks the rows at the current scroll offset; runs every frame and after scrolling.</summary>
    public void Arrange()
    {
        var height = 0f;
        var first = true;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsRow(children[i], out var row))
                continue;
            if (!first)
                height += Spacing;
            first = false;
            height += Along(row);
        }
        ContentHeight = height;
        _offset = Math.Clamp(_offset, 0f, MaxOffset);

        var y = -_offset;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsRow(children[i], out var row))
                continue;
            row.AnchorMin = Vector2.Zero;
            row.AnchorMax = Horizontal ? Vector2.UnitY : Vector2.UnitX;
            row.Pivot = Vector2.Zero;
            row.AnchoredPosition = Horizontal ? new Vector2(y, row.AnchoredPosition.Y) : new Vector2(row.AnchoredPosition.X, y);
            y += Along(row) + Spacing;
        }
    }

    protected internal override bool HandlesDrag => true;

    protected internal override bool HandlesScroll => true;

    protected internal override void OnFrame() => Arrange();

    protected internal override void OnDrag(UiPointer pointer)
    {
        if (TryGetCanvasPoint(pointer.Position, out var now) && TryGetCanvasPoint(pointer.Position - pointer.Delta, out var before))
            ScrollOffset += Horizontal ? before.X - now.X : before.Y - now.Y;
    }

    protected internal override void OnScroll(float wheel) => ScrollOffset -= wheel * WheelStep;

    private float Along(UiRect row) => Horizontal ? row.SizeDelta.X : row.SizeDelta.Y;

    private static bool IsRow(Core.SceneObject child, out UiRect row)
    {
        row = child.GetComponent<UiRect>()!;
        return row != null && child.ActiveSelf;
    }
}
