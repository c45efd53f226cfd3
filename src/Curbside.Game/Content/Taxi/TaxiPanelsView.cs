/*
 * Builds the widget trees of the taxi panels and hands back their panel components. Each public
 * builder makes a card, adds fixed texts by key, attaches the panel component, stores in it the
 * buttons and value texts the panel works with, then switches the card off. The private helpers
 * create value texts, fare rows and combo dots; their texts start empty, to be filled after
 * building. Positions are offsets from an anchor on the card, with y growing downwards, so parts
 * anchored to the bottom or right use negative offsets.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.UI;
using Curbside.Game.UI.Taxi;
using Raylib_cs;

namespace Curbside.Game.Content.Taxi;

/// <summary>The taxi job's three panels on the HUD: the offer at a waiting client, the ride's result and the combo reward.</summary>
internal static class TaxiPanelsView
{
    /// <summary>
    /// These constants are text keys, not the words on screen. Most go straight to a label or
    /// button, while ComboKey is handed to the panel, whose combo line starts empty.
    /// </summary>
    public const string TitleKey = "Taxi_Title";
    public const string OfferKey = "Taxi_OfferText";
    public const string AcceptKey = "Taxi_TakeOrder";
    public const string CompleteKey = "Taxi_RideComplete";
    public const string ComboKey = "Taxi_Combo";
    public const string FareKey = "Taxi_Fare";
    public const string TipsKey = "Taxi_Tips";
    public const string PenaltyKey = "Taxi_Penalty";
    public const string TotalKey = "Taxi_Total";
    public const string QuitKey = "Taxi_Quit";
    public const string NextKey = "Taxi_NextClient";
    public const string ComboRewardKey = "Taxi_ComboReward";
    public const string TakeRewardKey = "Taxi_TakeReward";
    public const string DoubleRewardKey = "Taxi_DoubleReward";

    private static readonly Color ButtonInk = new(24, 24, 30, 255);
    private static readonly Color LabelColor = new(170, 176, 190, 255);
    private static readonly Color TaxiYellow = new(255, 196, 40, 255);
    private static readonly Color QuietButton = new(70, 78, 96, 255);
    /// <summary>
    /// Holds the same value as QuietButton but colours only the unlit dots, so either can change
    /// without the other.
    /// </summary>
    private static readonly Color SlotOff = new(70, 78, 96, 255);

    /// <summary>The offer near the bottom of the screen, so the waiting client stays in view.</summary>
    public static TaxiInitialPanel BuildInitial(SceneObject parent)
    {
        // Anchored to the middle of the bottom edge, with the offset of -40 lifting the card clear
        // of it.
        var card = PanelParts.Card(parent, "TaxiInitialPanel", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(620, 220));
        PanelParts.Text(card, "Title", TitleKey, 40f, new Vector2(0, 22), new Vector2(560, 50));
        PanelParts.Text(card, "Offer", OfferKey, 28f, new Vector2(0, 78), new Vector2(560, 40)).Color = LabelColor;
        var panel = card.AddComponent<TaxiInitialPanel>();
        panel.AcceptButton = PanelParts.Button(card, "AcceptButton", AcceptKey, TaxiYellow, ButtonInk, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(320, 64));
        // Hiding comes last, once the button is assigned, so the caller receives a complete panel
        // that stays out of sight until something activates its card.
        card.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The result card stacks from the top down: title, combo line, dots, four fare rows, then the
    /// two buttons anchored to the bottom corners. Moving one block means checking the offsets of
    /// its neighbours, since nothing here lays them out automatically.
    /// </summary>
    public static TaxiOrderCompletePanel BuildOrderComplete(SceneObject parent)
    {
        var card = PanelParts.Card(parent, "TaxiOrderCompletePanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 500));
        PanelParts.Text(card, "Title", CompleteKey, 42f, new Vector2(0, 22), new Vector2(600, 54));
        var panel = card.AddComponent<TaxiOrderCompletePanel>();
        // The ride ends at the wheel, where the view may hold the mouse; Quit and Next want the pointer.
        card.AddComponent<CursorFreeWhileShown>();
        // The panel gets the key as well as the text object, because the combo line is created
        // empty and not as a fixed localised label.
        panel.ComboTextKey = ComboKey;
        panel.ComboText = Value(card, "ComboText", new Vector2(0, 86), HorizontalAlignment.Center);
        panel.SlotMarkers = Slots(card);
        // The last argument is the row's place in the table, counted from 0, and must differ
        // between rows or they overlap.
        panel.RewardText = Row(card, "Reward", FareKey, 0);
        panel.TipsText = Row(card, "Tips", TipsKey, 1);
        panel.PenaltyText = Row(card, "Penalty", PenaltyKey, 2);
        panel.TotalText = Row(card, "Total", TotalKey, 3);
        panel.QuitButton = PanelParts.Button(card, "QuitButton", QuitKey, QuietButton, Color.White, new Vector2(0f, 1f), new Vector2(30, -28), new Vector2(280, 64));
        panel.ProceedButton = PanelParts.Button(card, "ProceedButton", NextKey, TaxiYellow, ButtonInk, new Vector2(1f, 1f), new Vector2(-30, -28), new Vector2(280, 64));
        card.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Two choices side by side, each with its amount above it. A button and its amount share the
    /// same side anchor, the same inset of 30 and the same width of 280, so they must be moved
    /// together to stay lined up.
    /// </summary>
    public static TaxiComboRewardPanel BuildComboReward(SceneObject parent)
    {
        var card = PanelParts.Card(parent, "TaxiComboRewardPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 380));
        PanelParts.Text(card, "Title", ComboRewardKey, 40f, new Vector2(0, 26), new Vector2(600, 54));
        var panel = card.AddComponent<TaxiComboRewardPanel>();
        card.AddComponent<CursorFreeWhileShown>();
        panel.NormalRewardButton = PanelParts.Button(card, "NormalRewardButton", TakeRewardKey, QuietButton, Color.White, new Vector2(0f, 1f), new Vector2(30, -30), new Vector2(280, 64));
        panel.DoubleRewardButton = PanelParts.Button(card, "DoubleRewardButton", DoubleRewardKey, TaxiYellow, ButtonInk, new Vector2(1f, 1f), new Vector2(-30, -30), new Vector2(280, 64));
        panel.RewardNormalText = Amount(card, "RewardNormalText", new Vector2(30, 130), new Vector2(0f, 0f));
        panel.RewardDoubleText = Amount(card, "RewardDoubleText", new Vector2(-30, 130), new Vector2(1f, 0f));
        card.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes an empty text hung from the top centre of the card, for a line whose content is set
    /// later through the returned reference.
    /// </summary>
    private static UiText Value(SceneObject card, string name, Vector2 position, HorizontalAlignment align)
    {
        var text = UiFactory.Label(card, name, string.Empty, 30f, align);
        text.Color = PanelParts.InkColor;
        text.Rect.Place(new Vector2(0.5f, 0f), position, new Vector2(560, 40));
        return text;
    }

    /// <summary>Five dots under the combo line, one per ride of the combo.</summary>
    private static SceneObject[] Slots(SceneObject card)
    {
        var slots = new SceneObject[5];
        for (var i = 0; i < slots.Length; i++)
        {
            // The dim back stays visible all the time and the lit image is its child, so switching
            // the child off reveals the unlit dot in the same spot.
            var back = UiFactory.Image(card, "Slot " + (i + 1), SlotOff);
            back.CornerRadius = 9f;
            // Subtracting 2 centres five dots: the offsets run -88, -44, 0, 44, 88, and dots 30
            // wide leave gaps of 14. Another dot count needs another middle value here.
            back.Rect.Place(new Vector2(0.5f, 0f), new Vector2((i - 2) * 44f, 132), new Vector2(30, 18));
            var lit = UiFactory.Image(back.SceneObject, "Lit", TaxiYellow);
            lit.CornerRadius = 9f;
            // Only the lit part goes into the array, so the panel toggles the light and never the
            // back.
            slots[i] = lit.SceneObject;
        }
        return slots;
    }

    /// <summary>A label on the left and its value on the right, one row of the fare table.</summary>
    private static UiText Row(SceneObject card, string name, string key, int row)
    {
        // Rows start at 172 and step by 52, giving 172, 224, 276 and 328; with a height of 44 this
        // leaves 8 between rows.
        var y = 172 + row * 52;
        var label = LocalizedLabel.Create(card, name + "Label", key, 30f, HorizontalAlignment.Left);
        label.Color = LabelColor;
        label.Rect.Place(new Vector2(0f, 0f), new Vector2(50, y), new Vector2(260, 44));
        // Values in taxi yellow, so the white multiplier of the fare line stands out.
        var value = UiFactory.Label(card, name + "Text", string.Empty, 32f, HorizontalAlignment.Right);
        value.Color = TaxiYellow;
        // Label and value hang from opposite edges with the same inset of 50, which keeps both
        // columns straight whatever the text lengths. Only the value is returned, since the
        // label's text comes from its key.
        value.Rect.Place(new Vector2(1f, 0f), new Vector2(-50, y), new Vector2(320, 44));
        return value;
    }

    /// <summary>
    /// The anchor is a parameter so that one helper serves both the left and the right amount; the
    /// sign of the x offset has to match the side.
    /// </summary>
    private static UiText Amount(SceneObject card, string name, Vector2 position, Vector2 anchor)
    {
        var text = UiFactory.Label(card, name, string.Empty, 54f);
        text.Color = PanelParts.InkColor;
        text.Rect.Place(anchor, position, new Vector2(280, 80));
        return text;
    }
}
