using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>Puts the window's settings, with the screenshot notice along the bottom of the window, into the scene that lasts for the whole run.</summary>
internal static class DisplaySettingsView
{
    // Over every screen, the loading cover included: F12 works everywhere.
    private const int SortOrder = 190;

    public static DisplaySettings Build(Scene persistent)
    {
        var root = new SceneObject(nameof(DisplaySettings), scene: persistent);
        var canvas = UiFactory.ScreenCanvas("ScreenshotCanvas", SortOrder, root);
        var notice = UiFactory.Image(canvas.SceneObject, "ScreenshotNotice", new Color(14, 18, 26, 225));
        notice.CornerRadius = 12f;
        notice.RaycastTarget = false;
        notice.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(1000, 86));
        var text = UiFactory.Label(notice.SceneObject, "Text", "", 24f);
        text.Color = Color.White;
        text.Wrap = true;
        text.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 80));
        var settings = root.AddComponent<DisplaySettings>();
        settings.Notice = text;
        settings.NoticePanel = notice.SceneObject;
        return settings;
    }
}
