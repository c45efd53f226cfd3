using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Platform.Touch;

/// <summary>
/// Builds the on-screen controls: a screen canvas under all other UI, the movement stick over the
/// left part of the screen and the look area over the rest.
/// </summary>
public static class TouchControlsBuilder
{
    /// <summary>Below the game's own canvases, so every button drawn over the controls still takes its taps.</summary>
    public const int SortOrder = -100;

    /// <summary>The share of the screen's width, from the left, that moves; the rest looks.</summary>
    public const float StickShare = 0.4f;

    private static readonly Color RingColor = new(255, 255, 255, 50);
    private static readonly Color KnobColor = new(255, 255, 255, 120);

    public static TouchAxes Create(SceneObject? parent = null, TouchStickMode mode = TouchStickMode.Floating)
    {
        var canvas = UiFactory.ScreenCanvas("Touch controls", SortOrder, parent);
        var root = canvas.SceneObject;

        var stick = new SceneObject("Move stick", root).AddComponent<TouchStick>();
        stick.Rect.AnchorMax = new Vector2(StickShare, 1f);
        stick.Mode = mode;
        stick.Ring = Part(stick.SceneObject, "Ring", stick.Radius * 2f, RingColor);
        stick.Knob = Part(stick.SceneObject, "Knob", stick.Radius * 0.9f, KnobColor);

        var look = new SceneObject("Look area", root).AddComponent<TouchLookArea>();
        look.Rect.AnchorMin = new Vector2(StickShare, 0f);

        var axes = root.AddComponent<TouchAxes>();
        axes.Stick = stick;
        axes.LookArea = look;
        return axes;
    }

    private static UiRect Part(SceneObject stick, string name, float diameter, Color color)
    {
        var image = UiFactory.Image(stick, name, color);
        image.RaycastTarget = false;
        image.CornerRadius = diameter / 2f;
        return image.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(diameter));
    }
}
