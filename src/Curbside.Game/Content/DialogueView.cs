using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The subtitle panel of voiced lines on its own canvas above the HUD: a dark band low on the
/// screen with the speaker's name in amber over the line, and the cutscene's skip button in
/// the top right corner. The whole view is off until a cutscene turns it on.
/// </summary>
internal static class DialogueView
{
    public const string SkipKey = "Dlg_Skip";

    private static readonly Color BandColor = new(10, 12, 18, 205);
    private static readonly Color SpeakerColor = new(255, 196, 64, 255);
    private static readonly Vector2 BandSize = new(900f, 132f);

    public static DialogueUI Build()
    {
        var canvas = UiFactory.ScreenCanvas("DialogueCanvas", sortOrder: 20);
        var root = new SceneObject("DialogueUI", canvas.SceneObject);
        root.AddComponent<UiRect>().Stretch();
        var ui = root.AddComponent<DialogueUI>();

        var band = UiFactory.Image(root, "Holder", BandColor);
        band.CornerRadius = 16f;
        band.RaycastTarget = false;
        band.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -36f), BandSize);
        var speaker = UiFactory.Label(band.SceneObject, "ActorName", "", 28f, HorizontalAlignment.Left, VerticalAlignment.Top);
        speaker.Color = SpeakerColor;
        speaker.Rect.Stretch(left: 28f, top: 14f, right: 28f);
        var message = UiFactory.Label(band.SceneObject, "Message", "", 30f, HorizontalAlignment.Left, VerticalAlignment.Top);
        message.Color = Color.White;
        message.Wrap = true;
        message.Rect.Stretch(left: 28f, top: 52f, right: 28f, bottom: 12f);
        band.SceneObject.SetActive(false);
        ui.Holder = band.SceneObject;
        ui.ActorNameTextField = speaker;
        ui.MessageTextField = message;

        var skip = UiFactory.Button(root, "SkipButton", SkipKey, new Color(24, 30, 42, 215), 26f);
        skip.Rect.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(220f, 56f));
        LocalizedLabel.LocalizeButton(skip, SkipKey);
        skip.SceneObject.SetActive(false);
        ui.SkipButton = skip;

        root.SetActive(false);
        return ui;
    }
}
