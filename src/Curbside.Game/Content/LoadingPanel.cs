using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The full-screen cover every scene change shows while the next scene is built.</summary>
internal static class LoadingPanel
{
    public const string LoadingKey = "Menu_Loading";

    /// <summary>Builds the panel on its own top-most canvas, switched off.</summary>
    public static SceneObject Build()
    {
        var canvas = UiFactory.ScreenCanvas("LoadingCanvas", sortOrder: 100);
        var panel = UiFactory.Image(canvas.SceneObject, "LoadingPanel", new Color(14, 18, 26, 255));
        panel.RaycastTarget = true;
        var title = UiFactory.Label(panel.SceneObject, "Title", "CURBSIDE", 72f);
        title.Color = new Color(255, 196, 40, 255);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 100));
        var label = LocalizedLabel.Create(panel.SceneObject, "LoadingText", LoadingKey, 34f);
        label.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 60));
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
