using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>A mouse or a finger as the UI sees it, in screen pixels.</summary>
public sealed class UiPointer
{
    /// <summary>The id of the mouse; fingers use their touch ids (0 and up).</summary>
    public const int MouseId = -1;

    internal UiPointer(int id) => Id = id;

    public int Id { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    public bool IsTouch => Id != MouseId;

    internal UiWidget? Hovered { get; set; }

    internal UiWidget? Pressed { get; set; }

    internal UiWidget? DragTarget { get; set; }

    internal void Reset(int id)
    {
        Id = id;
        Delta = Vector2.Zero;
        IsDown = false;
        IsDragging = false;
        Hovered = null;
        Pressed = null;
        DragTarget = null;
    }
}
