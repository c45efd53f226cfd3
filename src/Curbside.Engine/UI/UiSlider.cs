/*
 * Turns a press or drag into a number and shows it by moving anchors. Follow converts the
 * pointer's place along the rectangle into a share, NormalizedValue scales that to the range, and
 * Value raises the event. Each write of the number ends in SetValueWithoutNotify, which limits it
 * and calls UpdateVisuals, so the fill and handle stay in step.
 */
using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>
/// A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing
/// or dragging with mouse or finger. It moves the optional fill rectangle (its right edge) and
/// handle rectangle (its anchors) to the value.
/// </summary>
public sealed class UiSlider : UiWidget
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiRect? _fill;
    private UiRect? _handle;

    public event Action<float>? OnValueChanged;

    public bool Interactable { get; set; } = true;

    public float MinValue
    {
        get => _min;
        // The event stays silent even when the new limit moves the value.
        set { _min = value; SetValueWithoutNotify(_value); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; SetValueWithoutNotify(_value); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; SetValueWithoutNotify(_value); }
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            // Compared after limiting and rounding, so a drag within one whole step raises
            // nothing.
            if (_value != before)
                OnValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    public UiRect? FillRect
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    public UiRect? HandleRect
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value)
    {
        // Sorted because Math.Clamp throws on reversed limits: with the default maximum of 1,
        // setting MinValue to 5 gives 1 to 5 and value 1, until MaxValue = 10 lifts it to 5.
        var low = Math.Min(_min, _max);
        var high = Math.Max(_min, _max);
        value = Math.Clamp(value, low, high);
        // Rounding can step past a fractional limit: with a maximum of 2.6, 2.6 rounds to 3 and is
        // brought back to 2.6.
        if (_wholeNumbers)
            value = Math.Clamp(MathF.Round(value), low, high);
        _value = value;
        UpdateVisuals();
    }

    protected internal override bool HandlesPress => true;

    protected internal override bool HandlesDrag => true;

    protected internal override void OnPointerDown(UiPointer pointer) => Follow(pointer.Position);

    protected internal override void OnDrag(UiPointer pointer) => Follow(pointer.Position);

    private void Follow(Vector2 screen)
    {
        if (!Interactable || !TryGetCanvasPoint(screen, out var point))
            return;
        var bounds = Rect.Bounds;
        // Zero width would divide by zero. With X 100 and width 200, a pointer at 150 gives 0.25.
        if (bounds.Width > 0f)
            NormalizedValue = (point.X - bounds.X) / bounds.Width;
    }

    private void UpdateVisuals()
    {
        var share = NormalizedValue;
        if (_fill is { IsAlive: true } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = share };
        }
        if (_handle is { IsAlive: true } handle)
        {
            // Equal X anchors leave the width to SizeDelta, so the handle moves without
            // stretching.
            handle.AnchorMin = handle.AnchorMin with { X = share };
            handle.AnchorMax = handle.AnchorMax with { X = share };
        }
    }
}
