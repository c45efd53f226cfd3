using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI;
using Curbside.Game.UI.Quests;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Content.Quests;

/// <summary>The HUD pieces of delivery quests and the tutorial: the two reward cards and the tutorial's hint line.</summary>
internal static class QuestPanelsView
{
    public const string QuestCompleteKey = "Quest_Complete";
    public const string TutorialCompleteKey = "Tutorial_Complete";
    public const string RewardKey = "Quest_Reward";
    public const string OkKey = "Quest_Ok";

    /// <summary>Canvas units from the left edge to the tutorial hint: clear of the minimap.</summary>
    public const float HintLeft = 250f;

    /// <summary>Wide enough for two lines of a hint, short of the showroom button and money.</summary>
    public const float HintWidth = 570f;

    /// <summary>
    /// Canvas units from the right edge that the tutorial hint keeps clear: the showroom button,
    /// the money and the buttons under them. In a narrow window the hint narrows instead.
    /// </summary>
    public const float HintRight = 460f;

    private static readonly Color Gold = new(255, 200, 60, 255);
    private static readonly Color ButtonInk = new(24, 24, 30, 255);
    private static readonly Color HintColor = new(255, 236, 150, 255);

    public static void Build(MainPanel panel, SceneObject root)
    {
        panel.TutorialHintText = TutorialHint(root);
        panel.QuestCompletePanel = Card<QuestCompletePanel>(root, "QuestCompletePanel", QuestCompleteKey);
        panel.TutorialCompletePanel = Card<TutorialCompletePanel>(root, "TutorialCompletePanel", TutorialCompleteKey);
    }

    /// <summary>
    /// A dark box in the top band between the minimap and the money, above the task hint, so a
    /// quest's line and a tutorial step's line never cover each other, and the middle of the view,
    /// where world buttons are pressed, stays free. A long hint wraps onto more lines, and steps
    /// down in size where it would not fit, as in a narrow window or a wordy language.
    /// </summary>
    private static TextBlock TutorialHint(SceneObject root)
    {
        var box = UiFactory.Image(root, "TutorialHintText", PanelParts.CardColor);
        box.CornerRadius = 14f;
        // Only words: a drag or click on it reaches the view and the world buttons behind.
        box.RaycastTarget = false;
        box.Rect.Place(new Vector2(0f, 0f), new Vector2(HintLeft, 20f), new Vector2(HintWidth, 96f));
        var label = UiFactory.Label(box.SceneObject, "Text", string.Empty, 23f);
        label.Color = HintColor;
        label.Wrap = true;
        label.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HintWidth - 28f, 88f));
        var block = box.SceneObject.AddComponent<TextBlock>();
        block.Text = label;
        box.SceneObject.AddComponent(new HintFit
        {
            Box = box.Rect,
            Label = label,
            Left = HintLeft,
            Right = HintRight,
            MaxWidth = HintWidth,
            Padding = 14f,
            MaxFontSize = label.FontSize,
            MinFontSize = 13f,
        });
        box.SceneObject.SetActive(false);
        return block;
    }

    private static T Card<T>(SceneObject root, string name, string titleKey) where T : RewardPanel, new()
    {
        var card = PanelParts.Card(root, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 330));
        PanelParts.Text(card, "Title", titleKey, 40f, new Vector2(0, 26), new Vector2(500, 54));
        PanelParts.Text(card, "RewardLabel", RewardKey, 28f, new Vector2(0, 96), new Vector2(500, 40));
        var amount = UiFactory.Label(card, "RewardMoneyText", string.Empty, 60f);
        amount.Color = Gold;
        amount.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(400, 80));
        var panel = card.AddComponent<T>();
        // Answered with the pointer, even when it comes up while the view holds the mouse.
        card.AddComponent<CursorFreeWhileShown>();
        panel.RewardMoneyText = amount;
        panel.OkButton = PanelParts.Button(card, "OkButton", OkKey, Gold, ButtonInk, new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(260, 64));
        card.SetActive(false);
        return panel;
    }
}
