using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>A rounded banner with one wrapped line of white text, on its own canvas over the screens; switch the panel on to show it.</summary>
internal static class NoticeBanner
{
    private const float Width = 1000f;
    private const float TextMargin = 40f;

    /// <param name="anchor">Where on the window the banner sits, (0.5, 0) along the top, (0.5, 1) along the bottom.</param>
    /// <param name="offset">From the anchor, in canvas units.</param>
    public static (SceneObject Panel, UiText Text) Build(SceneObject root, string name, int sortOrder, Vector2 anchor, Vector2 offset,
        float height, Color background, float fontSize)
    {
        var canvas = UiFactory.ScreenCanvas(name + "Canvas", sortOrder, root);
        var panel = UiFactory.Image(canvas.SceneObject, name, background);
        panel.CornerRadius = 12f;
        panel.RaycastTarget = false;
        panel.Rect.Place(anchor, offset, new Vector2(Width, height));
        var text = UiFactory.Label(panel.SceneObject, "Text", "", fontSize);
        text.Color = Color.White;
        text.Wrap = true;
        text.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width - TextMargin, height - 6f));
        return (panel.SceneObject, text);
    }
}
