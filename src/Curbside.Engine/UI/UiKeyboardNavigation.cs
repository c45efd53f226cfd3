using System.Numerics;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// Moves a focus between the buttons and sliders of the topmost menu canvas with the arrow keys,
/// the d-pad or the left stick; Enter or the gamepad's A presses the focused button, left and right
/// move a focused slider. Only canvases marked <see cref="Canvas.KeyboardNavigation"/> take part, so
/// the arrows still drive in play. The focused widget wears a white outline.
/// </summary>
internal sealed class UiKeyboardNavigation
{
    private const float StickPress = 0.6f;
    private const float SliderStep = 0.05f;
    private const float FocusOutline = 4f;

    private readonly List<UiWidget> _candidates = [];

    /// <summary>Every widget of the canvas looked at, gathered into the same list each frame so looking allocates nothing.</summary>
    private readonly List<UiWidget> _widgets = [];
    private Canvas? _canvas;
    private readonly HashSet<GamepadButton> _padBefore = [];
    private Vector2 _stickBefore;
    private UiWidget? _focused;
    private float _outlineBefore;
    private Color _outlineColorBefore;

    public UiWidget? Focused => _focused is { IsActiveAndEnabled: true } focused ? focused : null;

    public void Tick(InputState input, IReadOnlyList<Canvas> canvases)
    {
        var direction = Direction(input);
        var press = input.GetKeyDown(KeyboardKey.Enter) || input.GetKeyDown(KeyboardKey.KpEnter) || PadDown(input, GamepadButton.RightFaceDown);
        RememberPad(input);
        if (!Collect(canvases))
        {
            SetFocus(null);
            return;
        }
        if (Focused is not { } focused || !_candidates.Contains(focused))
        {
            SetFocus(null);
            if (direction != Vector2.Zero || press)
                SetFocus(_canvas?.FirstFocus is { } first && _candidates.Contains(first) ? first : _candidates[0]);
            return;
        }
        if (focused is UiSlider slider && direction.X != 0f)
            slider.NormalizedValue += direction.X * SliderStep;
        else if (direction != Vector2.Zero)
            SetFocus(Nearest(focused, direction) ?? focused);
        else if (press && focused is UiButton button)
            button.Click();
    }

    /// <summary>The navigable widgets of the topmost marked canvas that has any, in reading order.</summary>
    private bool Collect(IReadOnlyList<Canvas> canvases)
    {
        _candidates.Clear();
        _canvas = null;
        for (var i = canvases.Count - 1; i >= 0 && _candidates.Count == 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.KeyboardNavigation || !canvas.IsActiveAndEnabled)
                continue;
            _canvas = canvas;
            _widgets.Clear();
            canvas.SceneObject.CollectInChildren(_widgets, includeInactive: false);
            foreach (var widget in _widgets)
                if (widget is UiButton { Interactable: true } or UiSlider { Interactable: true })
                    _candidates.Add(widget);
        }
        _candidates.Sort((a, b) =>
        {
            var first = a.Rect.ScreenBounds.Center;
            var second = b.Rect.ScreenBounds.Center;
            return MathF.Abs(first.Y - second.Y) > 8f ? first.Y.CompareTo(second.Y) : first.X.CompareTo(second.X);
        });
        return _candidates.Count > 0;
    }

    /// <summary>
    /// The widget the direction points to. Up and down go to the next row even when it is off to
    /// one side; left and right keep to the row.
    /// </summary>
    private UiWidget? Nearest(UiWidget from, Vector2 direction)
    {
        var origin = from.Rect.ScreenBounds.Center;
        UiWidget? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            if (candidate == from)
                continue;
            var offset = candidate.Rect.ScreenBounds.Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f)
                continue;
            var aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = ahead + (direction.Y != 0f ? 0.25f : 3f) * aside;
            if (score < bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }

    private void SetFocus(UiWidget? widget)
    {
        if (widget == _focused)
            return;
        if (_focused?.GetComponent<UiImage>() is { IsAlive: true } previous)
        {
            previous.OutlineWidth = _outlineBefore;
            previous.OutlineColor = _outlineColorBefore;
        }
        _focused = widget;
        if (widget?.GetComponent<UiImage>() is { } image)
        {
            _outlineBefore = image.OutlineWidth;
            _outlineColorBefore = image.OutlineColor;
            image.OutlineWidth = FocusOutline;
            image.OutlineColor = Color.White;
        }
    }

    /// <summary>One step of the arrows, d-pad or stick this frame, screen-down positive; zero without one.</summary>
    private Vector2 Direction(InputState input)
    {
        var stick = input.LeftStick;
        var stickStep = Vector2.Zero;
        if (MathF.Abs(stick.X) > StickPress && MathF.Abs(_stickBefore.X) <= StickPress)
            stickStep.X = MathF.Sign(stick.X);
        if (MathF.Abs(stick.Y) > StickPress && MathF.Abs(_stickBefore.Y) <= StickPress)
            stickStep.Y = MathF.Sign(stick.Y);
        _stickBefore = stick;
        if (input.GetKeyDown(KeyboardKey.Up) || PadDown(input, GamepadButton.LeftFaceUp))
            return -Vector2.UnitY;
        if (input.GetKeyDown(KeyboardKey.Down) || PadDown(input, GamepadButton.LeftFaceDown))
            return Vector2.UnitY;
        if (input.GetKeyDown(KeyboardKey.Left) || PadDown(input, GamepadButton.LeftFaceLeft))
            return -Vector2.UnitX;
        if (input.GetKeyDown(KeyboardKey.Right) || PadDown(input, GamepadButton.LeftFaceRight))
            return Vector2.UnitX;
        return stickStep.Y != 0f ? stickStep with { X = 0f } : stickStep;
    }

    private bool PadDown(InputState input, GamepadButton button) => input.GetPadButton(button) && !_padBefore.Contains(button);

    private void RememberPad(InputState input)
    {
        _padBefore.Clear();
        foreach (var button in NavigationButtons)
            if (input.GetPadButton(button))
                _padBefore.Add(button);
    }

    private static readonly GamepadButton[] NavigationButtons =
    [
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight, GamepadButton.RightFaceDown,
    ];
}
