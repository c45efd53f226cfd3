/*
 * Turns pointer callbacks from UiEventSystem into a button state, a tint and a click event. The
 * callbacks and Interactable change the hover and press counts or the enabled flag, UpdateState
 * derives State from them, and ApplyTint colours the target graphic when the state changes.
 * Pointer clicks and clicks from code both end in Click, which decides whether OnClick is raised.
 */
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// A pressable widget. A click is a press and a release inside the same button, by mouse or
/// finger. Its state (normal, highlighted under the mouse, pressed, disabled) tints the target
/// graphic, by default the graphic on the same object.
/// </summary>
public sealed class UiButton : UiWidget
{
    private bool _interactable = true;
    /// <summary>
    /// Counts rather than flags, because the mouse and several fingers can be on the button at
    /// once; it stays hovered or pressed until the last one leaves.
    /// </summary>
    private int _hoverCount;
    private int _pressCount;
    private UiGraphic? _target;

    public event Action? OnClick;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            // Hover is kept, so a button made interactable again under the mouse is highlighted at
            // once.
            if (!value)
                _pressCount = 0;
            UpdateState();
        }
    }

    public UiGraphic? TargetGraphic
    {
        // The target is looked up again when it is unset or no longer alive, so assigning null
        // returns to the graphic on the same object.
        get => _target is { IsAlive: true } ? _target : _target = GetComponent<UiGraphic>();
        set
        {
            _target = value;
            ApplyTint();
        }
    }

    /// <summary>
    /// Setting one of these colours does not repaint; it shows the next time ApplyTint runs.
    /// </summary>
    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(235, 235, 235, 255);
    public Color PressedColor { get; set; } = new(190, 190, 190, 255);
    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    public UiButtonState State { get; private set; }

    public bool IsHovered => _hoverCount > 0;

    public bool IsPressed => _pressCount > 0;

    /// <summary>Clicks the button from code, as the bot and keyboard shortcuts do.</summary>
    public void Click()
    {
        if (_interactable && IsActiveAndEnabled)
            OnClick?.Invoke();
    }

    protected internal override bool HandlesPress => true;

    /// <summary>
    /// Calls ApplyTint directly because UpdateState does nothing when the state is unchanged.
    /// </summary>
    protected internal override void OnEnabled() => ApplyTint();

    protected internal override void OnDisabled()
    {
        // UiEventSystem sends nothing to a disabled widget, so the matching exit and release may
        // never arrive and the counts must be cleared here.
        _hoverCount = 0;
        _pressCount = 0;
        UpdateState();
    }

    protected internal override void OnPointerEnter(UiPointer pointer)
    {
        _hoverCount++;
        UpdateState();
    }

    protected internal override void OnPointerExit(UiPointer pointer)
    {
        // An exit can follow a reset in OnDisabled, so the count is held at zero; OnPointerUp does
        // the same for presses.
        _hoverCount = Math.Max(0, _hoverCount - 1);
        UpdateState();
    }

    protected internal override void OnPointerDown(UiPointer pointer)
    {
        if (!_interactable)
            return;
        _pressCount++;
        UpdateState();
    }

    protected internal override void OnPointerUp(UiPointer pointer)
    {
        _pressCount = Math.Max(0, _pressCount - 1);
        UpdateState();
    }

    /// <summary>
    /// The release is sent before the click, so this pointer's press is already uncounted when
    /// OnClick handlers run.
    /// </summary>
    protected internal override void OnPointerClick(UiPointer pointer) => Click();

    private void UpdateState()
    {
        // The order sets the priority: disabled beats pressed, and pressed beats hovered, so a
        // held button stays pressed when the mouse slides off it.
        var state = !_interactable ? UiButtonState.Disabled
            : IsPressed ? UiButtonState.Pressed
            : IsHovered ? UiButtonState.Highlighted
            : UiButtonState.Normal;
        if (state == State)
            return;
        State = state;
        ApplyTint();
    }

    private void ApplyTint()
    {
        // Without a graphic only the tint is skipped; State has already changed.
        if (!IsAlive || TargetGraphic is not { } target)
            return;
        target.Tint = State switch
        {
            UiButtonState.Highlighted => HighlightedColor,
            UiButtonState.Pressed => PressedColor,
            UiButtonState.Disabled => DisabledColor,
            _ => NormalColor,
        };
    }
}
