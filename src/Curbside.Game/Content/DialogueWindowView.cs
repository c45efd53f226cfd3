using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Content.Characters;
using Curbside.Game.Core.Data;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The conversation window over the lower half of the screen: the speaker's portrait in a frame
/// on the left, the name and line beside it, and up to four answer buttons stacked under them.
/// </summary>
internal static class DialogueWindowView
{
    public const string ContinueKey = "Dlg_Continue";
    public const int MaxAnswers = 4;

    private static readonly Color PanelColor = new(12, 16, 24, 225);
    private static readonly Color SpeakerColor = new(255, 196, 64, 255);
    private static readonly Color AnswerColor = new(40, 52, 74, 235);
    private static readonly Vector2 PanelSize = new(980f, 360f);
    private static readonly Vector2 PortraitSize = new(190f, 230f);

    /// <summary>Where the first answer button sits below the panel's top edge, and the step to the next.</summary>
    private const float AnswersTop = 140f;
    private const float AnswerStep = 46f;

    /// <summary>The window and its portrait stage; both hidden until a conversation starts.</summary>
    public static (DialogueWindow Window, Interface3dScene Portraits) Build(SceneObject parent, IReadOnlyList<CharacterSO> characters)
    {
        var holder = new SceneObject("InteractableDialogueHolder", parent);
        holder.AddComponent<UiRect>().Stretch();
        var window = holder.AddComponent<DialogueWindow>();
        var panel = UiFactory.Image(holder, "Window", PanelColor);
        panel.CornerRadius = 18f;
        panel.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -28f), PanelSize);
        window.Holder = panel.SceneObject;

        var portraits = PortraitStage(panel.SceneObject, characters);
        var speaker = UiFactory.Label(panel.SceneObject, "Speaker", "", 28f, HorizontalAlignment.Left, VerticalAlignment.Top);
        speaker.Color = SpeakerColor;
        speaker.Rect.Stretch(left: 240f, top: 18f, right: 28f);
        window.SpeakerText = speaker;
        var line = UiFactory.Label(panel.SceneObject, "Line", "", 28f, HorizontalAlignment.Left, VerticalAlignment.Top);
        line.Color = Color.White;
        line.Wrap = true;
        // Room for two lines of text above the answers.
        line.Rect.Stretch(left: 240f, top: 56f, right: 28f, bottom: PanelSize.Y - AnswersTop + 8f);
        window.LineText = line;

        var answers = new UiButton[MaxAnswers];
        for (var i = 0; i < MaxAnswers; i++)
        {
            answers[i] = UiFactory.Button(panel.SceneObject, $"Answer {i + 1}", "", AnswerColor, 24f);
            answers[i].Rect.Place(Vector2.Zero, new Vector2(240f, AnswersTop + i * AnswerStep), new Vector2(712f, 40f));
            answers[i].SceneObject.FindChild("Label")!.GetComponent<UiText>()!.AlignX = HorizontalAlignment.Left;
            answers[i].SceneObject.FindChild("Label")!.GetComponent<UiText>()!.Rect.Stretch(left: 16f);
        }
        window.AnswerButtons = answers;
        var next = UiFactory.Button(panel.SceneObject, "ContinueButton", ContinueKey, AnswerColor, 24f);
        next.Rect.Place(new Vector2(1f, 1f), new Vector2(-28f, -18f), new Vector2(220f, 40f));
        LocalizedLabel.LocalizeButton(next, ContinueKey);
        window.ContinueButton = next;
        panel.SceneObject.SetActive(false);
        return (window, portraits);
    }

    /// <summary>A framed bust for every story character with a look, each matched by its character id.</summary>
    private static Interface3dScene PortraitStage(SceneObject parent, IReadOnlyList<CharacterSO> characters)
    {
        var frame = UiFactory.Image(parent, "Portrait stage", new Color(150, 190, 220, 255));
        frame.CornerRadius = 12f;
        frame.RaycastTarget = false;
        frame.Rect.Place(new Vector2(0f, 0f), new Vector2(24f, 24f), PortraitSize);
        var stage = frame.SceneObject.AddComponent<Interface3dScene>();
        stage.ContentHolder = frame.SceneObject;
        var models = new List<RenderModel>();
        foreach (var character in characters)
            if (StoryCharacters.LookOf(character.Id) is { } look)
            {
                var model = CharacterPortrait.Build(frame.SceneObject, look);
                model.CharacterInfo = character;
                models.Add(model);
            }
        stage.Models = [.. models];
        frame.SceneObject.SetActive(false);
        return stage;
    }
}
