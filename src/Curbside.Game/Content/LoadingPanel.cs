using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The full-screen cover every scene change shows while the next scene is built: the game's
/// name, the loading line and a bar. The scene's own cover goes up the frame before the load;
/// the lasting one follows the build with its bar.
/// </summary>
internal static class LoadingPanel
{
    public const string LoadingKey = "Menu_Loading";

    /// <summary>Builds a scene's cover on its own top-most canvas, switched off.</summary>
    public static SceneObject Build() => BuildCover(parent: null).Panel;

    /// <summary>The cover of the scene that lasts for the whole run, shown while a scene is built.</summary>
    public static LoadingBar BuildLasting(Scene persistent)
    {
        var root = new SceneObject(nameof(LoadingBar), scene: persistent);
        // Outside a scene build, parts start as they are added: the cover is put together switched off.
        root.SetActive(false);
        var (panel, fill) = BuildCover(root);
        var bar = root.AddComponent<LoadingBar>();
        bar.Panel = panel;
        bar.Fill = fill;
        root.SetActive(true);
        return bar;
    }

    private static (SceneObject Panel, UiRect Fill) BuildCover(SceneObject? parent)
    {
        var canvas = UiFactory.ScreenCanvas("LoadingCanvas", sortOrder: 100, parent);
        var panel = UiFactory.Image(canvas.SceneObject, "LoadingPanel", new Color(14, 18, 26, 255));
        panel.RaycastTarget = true;
        var title = UiFactory.Label(panel.SceneObject, "Title", "CURBSIDE", 72f);
        title.Color = new Color(255, 196, 40, 255);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 100));
        var label = LocalizedLabel.Create(panel.SceneObject, "LoadingText", LoadingKey, 34f);
        label.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 60));
        var track = UiFactory.Image(panel.SceneObject, "ProgressTrack", new Color(44, 50, 64, 255));
        track.CornerRadius = 8f;
        track.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(560, 18));
        var fill = UiFactory.Image(track.SceneObject, "ProgressFill", new Color(255, 196, 40, 255));
        fill.CornerRadius = 8f;
        fill.Rect.AnchorMax = fill.Rect.AnchorMax with { X = 0f };
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, fill.Rect);
    }
}
