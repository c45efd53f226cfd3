using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes; positions are canvas units from the top-left.</summary>
internal static class UiTestScene
{
    public static Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0) => UiFactory.ScreenCanvas(name, sortOrder);

    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = new SceneObject(name, parent);
        box.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return box;
    }

    public static UiImage Image(SceneObject parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).AddComponent<UiImage>();

    /// <summary>A button with a label over all of it, as the game makes them.</summary>
    public static UiButton Button(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var button = UiFactory.Button(parent, name, name, Color.Gray);
        button.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return button;
    }
}
