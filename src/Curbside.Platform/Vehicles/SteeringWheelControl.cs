using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// An on-screen steering wheel: a finger on it turns it by the angle it sweeps round the centre,
/// up to <see cref="MaxAngle"/> either way; let go, it springs back. A knob on the rim shows the turn.
/// </summary>
public sealed class SteeringWheelControl : UiWidget
{
    private int? _pointer;
    private float _lastPointerAngle;

    /// <summary>Degrees the wheel turns to reach full lock.</summary>
    public float MaxAngle { get; set; } = 150f;

    /// <summary>Degrees a second the wheel returns to centre once released.</summary>
    public float ReturnSpeed { get; set; } = 400f;

    /// <summary>Current turn in degrees, positive clockwise (to the right).</summary>
    public float Angle { get; private set; }

    /// <summary>Steering in [-1, 1].</summary>
    public float Steer => Angle / MaxAngle;

    /// <summary>The knob on the rim, moved round as the wheel turns.</summary>
    public UiRect? Knob { get; set; }

    protected override bool HandlesPress => true;

    protected override bool HandlesDrag => true;

    protected override void OnPointerDown(UiPointer pointer)
    {
        if (_pointer != null)
            return;
        _pointer = pointer.Id;
        _lastPointerAngle = PointerAngle(pointer.Position);
    }

    protected override void OnDrag(UiPointer pointer)
    {
        if (_pointer != pointer.Id)
            return;
        var now = PointerAngle(pointer.Position);
        var sweep = now - _lastPointerAngle;
        // The shortest way round, so crossing the bottom of the wheel does not jump a full turn.
        if (sweep > 180f)
            sweep -= 360f;
        else if (sweep < -180f)
            sweep += 360f;
        _lastPointerAngle = now;
        Angle = Math.Clamp(Angle + sweep, -MaxAngle, MaxAngle);
        PlaceKnob();
    }

    protected override void OnPointerUp(UiPointer pointer)
    {
        if (_pointer == pointer.Id)
            _pointer = null;
    }

    protected override void OnDisabled()
    {
        _pointer = null;
        Angle = 0f;
        PlaceKnob();
    }

    protected override void OnFrame()
    {
        if (_pointer != null || Angle == 0f)
            return;
        Angle = MathUtil.MoveTowards(Angle, 0f, ReturnSpeed * Clock.UnscaledDeltaTime);
        PlaceKnob();
    }

    /// <summary>Clockwise degrees of a screen point round the wheel's centre, 0 straight up.</summary>
    private float PointerAngle(Vector2 screen)
    {
        var bounds = Rect.ScreenBounds;
        var centre = bounds.Position + bounds.Size * 0.5f;
        var offset = screen - centre;
        return MathF.Atan2(offset.X, -offset.Y) * MathUtil.Rad2Deg;
    }

    private void PlaceKnob()
    {
        if (Knob == null)
            return;
        var radius = Rect.Bounds.Size.X * 0.38f;
        var angle = Angle * MathUtil.Deg2Rad;
        Knob.AnchoredPosition = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
    }
}
