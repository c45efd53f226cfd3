using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Platform.Touch;

/// <summary>
/// The movement stick: an area of the screen where one finger pushes a knob away from the stick's
/// centre. The push, at most one radius, is the stick's value: x to the right, y upwards (forwards).
/// A second finger on the area is left alone; a finger that began on a button never reaches it.
/// </summary>
public sealed class TouchStick : UiWidget
{
    private Vector2 _center;

    public TouchStickMode Mode { get; set; } = TouchStickMode.Floating;

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius { get; set; } = 70f;

    /// <summary>Where the stick rests, from the area's bottom-left corner (x right, y up), in canvas units.</summary>
    public Vector2 RestOffset { get; set; } = new(170f, 170f);

    /// <summary>The stick's ring and knob; the ring is centred on the stick, the knob follows the push.</summary>
    public UiRect? Ring { get; set; }

    public UiRect? Knob { get; set; }

    public bool IsHeld => FingerId != null;

    public int? FingerId { get; private set; }

    public Vector2 Value
    {
        get
        {
            if (FingerId is not { } finger || !TouchFinger.TryGet(finger, out var touch) || !TryGetCanvasPoint(touch.Position, out var point))
                return Vector2.Zero;
            var push = (point - _center) / Radius;
            if (push.LengthSquared() > 1f)
                push = Vector2.Normalize(push);
            return new Vector2(push.X, -push.Y);
        }
    }

    protected override bool HandlesPress => true;

    protected override bool HandlesDrag => true;

    protected override void OnPointerDown(UiPointer pointer)
    {
        if (FingerId != null || !pointer.IsTouch || !TryGetCanvasPoint(pointer.Position, out var point))
            return;
        FingerId = pointer.Id;
        _center = Mode == TouchStickMode.Floating ? point : RestPoint();
    }

    protected override void OnPointerUp(UiPointer pointer)
    {
        if (pointer.Id == FingerId)
            FingerId = null;
    }

    protected override void OnDisabled() => FingerId = null;

    protected override void OnLateFrame()
    {
        var center = FingerId != null ? _center : RestPoint();
        var value = Value;
        Centre(Ring, center);
        Centre(Knob, center + new Vector2(value.X, -value.Y) * Radius);
    }

    private Vector2 RestPoint()
    {
        var bounds = Rect.Bounds;
        return new Vector2(bounds.X + RestOffset.X, bounds.Y + bounds.Height - RestOffset.Y);
    }

    /// <summary>Centres a part of the stick on a canvas point; the parts sit directly under the stick's own rectangle.</summary>
    private void Centre(UiRect? part, Vector2 center)
    {
        if (part == null)
            return;
        var bounds = Rect.Bounds;
        var size = part.SizeDelta;
        part.Place(Vector2.Zero, center - new Vector2(bounds.X, bounds.Y) - size / 2f, size);
    }
}
