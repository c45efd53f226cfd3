using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Input;

/// <summary>What an input source reports for one frame: what is held, where the pointer and fingers are.</summary>
public sealed class RawInput
{
    public HashSet<KeyboardKey> KeysHeld { get; } = [];
    public HashSet<MouseButton> MouseButtonsHeld { get; } = [];
    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get; set; }

    /// <summary>Fingers on the screen, by finger id.</summary>
    public Dictionary<int, Vector2> Fingers { get; } = [];

    /// <summary>Set when the system took the fingers away (focus lost); touches end as cancelled.</summary>
    public bool TouchesCancelled { get; set; }

    public bool GamepadConnected { get; set; }
    public HashSet<GamepadButton> GamepadButtonsHeld { get; } = [];
    public float GamepadLeftX { get; set; }
    public float GamepadLeftY { get; set; }
    public float GamepadRightX { get; set; }
    public float GamepadRightY { get; set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public List<char> Typed { get; } = [];

    internal void ClearFrame()
    {
        MouseWheel = 0f;
        TouchesCancelled = false;
        Typed.Clear();
    }
}
