using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>Builds the save-problem notice as a banner across the top of the window, over every scene.</summary>
internal static class SaveProblemNoticeView
{
    // Above the loading cover, below house adverts.
    private const int SortOrder = 200;

    public static SaveProblemNotice Build(Scene persistent)
    {
        var root = new SceneObject(nameof(SaveProblemNotice), scene: persistent);
        var (banner, text) = NoticeBanner.Build(root, "SaveProblemBanner", SortOrder, new Vector2(0.5f, 0f), new Vector2(0, 24), 120f,
            new Color(150, 28, 28, 235), 28f);
        banner.SetActive(false);
        var notice = root.AddComponent<SaveProblemNotice>();
        notice.Panel = banner;
        notice.Text = text;
        return notice;
    }
}
