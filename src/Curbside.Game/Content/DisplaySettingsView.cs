using System.Numerics;
using Curbside.Engine.Core;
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
        var (notice, text) = NoticeBanner.Build(root, "ScreenshotNotice", SortOrder, new Vector2(0.5f, 1f), new Vector2(0, -24), 86f,
            new Color(14, 18, 26, 225), 24f);
        var settings = root.AddComponent<DisplaySettings>();
        settings.Notice = text;
        settings.NoticePanel = notice;
        return settings;
    }
}
