/*
 * Gives components static access to the InputState of the current runtime, which is looked up on
 * each call, so nothing is kept here and answers change when that state begins a new frame.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Input;

/// <summary>The running game's input, for components.</summary>
public static class GameInput
{
    private static InputState State => Core.Runtime.Current.Input;

    public static bool GetKey(KeyboardKey key) => State.GetKey(key);
    public static bool GetKeyDown(KeyboardKey key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyboardKey key) => State.GetKeyUp(key);
    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);
    public static float GetAxis(string name) => State.GetAxis(name);
    public static Vector2 MousePosition => State.MousePosition;
    /// <summary>
    /// This is the live list, cleared and refilled each frame; copy it to keep touches for longer.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }
}
