using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI.Text;
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// Short ways to build common UI in code. Each returns the main widget; its rect is reachable
/// as <see cref="UiWidget.Rect"/> for placing (<see cref="UiRect.Place"/>, <see cref="UiRect.Stretch"/>).
/// </summary>
public static class UiFactory
{
    public static Canvas ScreenCanvas(string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var canvas = new SceneObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A world canvas of the given size in canvas units, at so many units to a metre.</summary>
    public static Canvas WorldCanvas(string name, Vector2 size, float pixelsPerMetre, SceneObject? parent = null)
    {
        var canvas = new SceneObject(name, parent).AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.WorldSize = size;
        canvas.PixelsPerMetre = pixelsPerMetre;
        return canvas;
    }

    /// <summary>A coloured rectangle filling its parent.</summary>
    public static UiImage Image(SceneObject parent, string name, Color color)
    {
        var image = new SceneObject(name, parent).AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    /// <summary>Text filling its parent.</summary>
    public static UiText Label(SceneObject parent, string name, string text, float fontSize = 24f,
        HorizontalAlignment alignX = HorizontalAlignment.Center, VerticalAlignment alignY = VerticalAlignment.Middle)
    {
        var label = new SceneObject(name, parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.AlignX = alignX;
        label.AlignY = alignY;
        return label;
    }

    /// <summary>A button: a background image with a centred label child named "Label".</summary>
    public static UiButton Button(SceneObject parent, string name, string text, Color background, float fontSize = 24f)
    {
        var image = Image(parent, name, background);
        Label(image.SceneObject, "Label", text, fontSize);
        return image.SceneObject.AddComponent<UiButton>();
    }
}
