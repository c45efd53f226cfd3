using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Quests;
using Curbside.Game.UI;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Content.Story;

/// <summary>A notice card of the HUD that a story action shows: one text and an OK button that closes it.</summary>
internal static class StoryNoticeView
{
    private static readonly Color ButtonColor = new(70, 150, 90, 255);

    public static SimpleBlockUI Build(SceneObject hud, string textKey)
    {
        var card = PanelParts.Card(hud, "Story notice " + textKey, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(760, 250));
        PanelParts.Text(card, "Text", textKey, 30f, new Vector2(0, 28), new Vector2(700, 120));
        var block = card.AddComponent<SimpleBlockUI>();
        card.AddComponent<CursorFreeWhileShown>();
        block.CloseButton = PanelParts.Button(card, "OkButton", QuestPanelsView.OkKey, ButtonColor, PanelParts.InkColor, new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(240, 60));
        card.SetActive(false);
        return block;
    }
}
