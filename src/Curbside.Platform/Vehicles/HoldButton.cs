using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// An on-screen pedal or arrow: held while any finger (or the mouse) presses it, so a gas
/// button and a steering button can be held by two fingers at once. Darkens its image while held.
/// </summary>
public sealed class HoldButton : UiWidget
{
    private readonly HashSet<int> _pointers = [];
    private UiImage? _image;
    private Color _color;

    public bool IsHeld => _pointers.Count > 0;

    protected override bool HandlesPress => true;

    protected override void OnPointerDown(UiPointer pointer)
    {
        _pointers.Add(pointer.Id);
        Shade();
    }

    protected override void OnPointerUp(UiPointer pointer)
    {
        _pointers.Remove(pointer.Id);
        Shade();
    }

    protected override void OnDisabled()
    {
        _pointers.Clear();
        Shade();
    }

    private void Shade()
    {
        if (_image == null)
        {
            _image = GetComponent<UiImage>();
            _color = _image?.Color ?? Color.White;
        }
        if (_image != null)
            _image.Color = IsHeld ? new Color((byte)(_color.R * 0.6f), (byte)(_color.G * 0.6f), (byte)(_color.B * 0.6f), _color.A) : _color;
    }
}
