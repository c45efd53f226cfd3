using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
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
        var canvas = UiFactory.ScreenCanvas("SaveProblemCanvas", SortOrder, root);
        var banner = UiFactory.Image(canvas.SceneObject, "SaveProblemBanner", new Color(150, 28, 28, 235));
        banner.CornerRadius = 14f;
        banner.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(1000, 120));
        var text = UiFactory.Label(banner.SceneObject, "Text", "", 28f);
        text.Color = Color.White;
        text.Wrap = true;
        text.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 110));
        banner.SceneObject.SetActive(false);
        var notice = root.AddComponent<SaveProblemNotice>();
        notice.Panel = banner.SceneObject;
        notice.Text = text;
        return notice;
    }
}
