using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Platform.Touch;

/// <summary>
/// The look area: one finger dragged across it turns the view. Its value is the finger's movement
/// this frame in look-axis units, x to the right and y upwards, like the mouse axes.
/// </summary>
public sealed class TouchLookArea : UiWidget
{
    private int? _finger;

    /// <summary>Look-axis units per canvas unit the finger moves.</summary>
    public float Scale { get; set; } = 0.1f;

    public bool IsHeld => _finger != null;

    public Vector2 Value
    {
        get
        {
            if (_finger is not { } finger || !TouchFinger.TryGet(finger, out var touch) || Rect.Canvas is not { } canvas)
                return Vector2.Zero;
            var moved = touch.DeltaPosition / canvas.ScaleFactor * Scale;
            return new Vector2(moved.X, -moved.Y);
        }
    }

    protected override bool HandlesPress => true;

    protected override bool HandlesDrag => true;

    protected override void OnPointerDown(UiPointer pointer)
    {
        if (_finger == null && pointer.IsTouch)
            _finger = pointer.Id;
    }

    protected override void OnPointerUp(UiPointer pointer)
    {
        if (pointer.Id == _finger)
            _finger = null;
    }

    protected override void OnDisabled() => _finger = null;
}
