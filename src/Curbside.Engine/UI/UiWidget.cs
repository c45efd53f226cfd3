using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// A UI element living in the <see cref="UiRect"/> of its object. Raycast targets catch the
/// pointer; the event system then hands presses, drags and wheel turns to the nearest widget
/// on the same object or above it that wants them.
/// </summary>
public abstract class UiWidget : Component
{
    private UiRect? _rect;

    public UiRect Rect => Cached(ref _rect, static owner => owner.GetComponent<UiRect>() ?? owner.SceneObject.AddComponent<UiRect>());

    /// <summary>Whether the pointer can hit this widget; a hit widget hides everything under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Takes presses and clicks (buttons, sliders).</summary>
    protected internal virtual bool HandlesPress => false;

    /// <summary>Takes drags (sliders, scroll lists).</summary>
    protected internal virtual bool HandlesDrag => false;

    /// <summary>Takes the mouse wheel.</summary>
    protected internal virtual bool HandlesScroll => false;

    protected internal virtual void OnPointerEnter(UiPointer pointer) { }
    protected internal virtual void OnPointerExit(UiPointer pointer) { }
    protected internal virtual void OnPointerDown(UiPointer pointer) { }

    /// <summary>The press ended: released, cancelled, or taken over by a drag.</summary>
    protected internal virtual void OnPointerUp(UiPointer pointer) { }

    /// <summary>Pressed and released on this widget.</summary>
    protected internal virtual void OnPointerClick(UiPointer pointer) { }

    protected internal virtual void OnBeginDrag(UiPointer pointer) { }
    protected internal virtual void OnDrag(UiPointer pointer) { }
    protected internal virtual void OnEndDrag(UiPointer pointer) { }
    protected internal virtual void OnScroll(float wheel) { }

    /// <summary>The canvas point under a screen pixel.</summary>
    protected bool TryGetCanvasPoint(Vector2 screen, out Vector2 point)
    {
        point = default;
        return Rect.Canvas is { } canvas && canvas.TryScreenToCanvas(screen, out point);
    }

    internal bool IsHitBy(Vector2 canvasPoint) => RaycastTarget && IsActiveAndEnabled && Rect.Bounds.Contains(canvasPoint);

    internal bool Wants(UiHandler handler) => IsActiveAndEnabled && handler switch
    {
        UiHandler.Press => HandlesPress,
        UiHandler.Drag => HandlesDrag,
        _ => HandlesScroll,
    };
}
