/*
 * Builds three modal panels under the HUD object and wires their labels, buttons and blocks into
 * the panel components, which are returned for the warehouse manager to hold. Each public method
 * starts from Modal, puts a card on it, fills that card through the private helpers and switches
 * the root off last, so a panel stays hidden until it is activated. Positions are hand-set offsets
 * from an anchor, with y growing downwards, so moving one element often means moving its
 * neighbours. The result panel stacks two blocks on the same area, one for experience and one for
 * money, and both start hidden.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.UI;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Content.Warehouse;

/// <summary>The warehouse job's panels on the HUD: the order list, the job-not-open notice and the delivery result.</summary>
internal static class WarehousePanelsView
{
    public const string ChooseOrderKey = "Warehouse_ChooseOrder";
    public const string CapacityKey = "Warehouse_Capacity";
    public const string TakeOrderKey = "Warehouse_TakeOrder";
    public const string DoesNotFitKey = "Warehouse_DoesNotFit";
    public const string CloseKey = "Hud_Close";
    public const string NotAvailableKey = "Warehouse_WorkNotAvailable";
    public const string BackKey = "Warehouse_Back";
    public const string CompleteKey = "Warehouse_DeliveryComplete";
    public const string ExperienceKey = "Warehouse_Experience";
    public const string PrizeProgressKey = "Warehouse_PrizeProgress";
    public const string PrizeOwnedKey = "Warehouse_PrizeOwned";
    public const string PrizeReceivedKey = "Warehouse_PrizeReceived";
    public const string ContinueKey = "Warehouse_TapToContinue";
    public const string ComboKey = "Taxi_Combo";
    public const string RewardKey = "Warehouse_Reward";
    public const string PenaltyKey = "Taxi_Penalty";
    public const string TotalKey = "Taxi_Total";
    public const string QuitKey = "Warehouse_Quit";
    public const string NextKey = "Warehouse_NextOrder";

    /// <summary>Rows of the order list: three cargo classes, two offers each.</summary>
    public const int OrderRows = 6;

    private const float ListMargin = 24f;
    private const float ListGap = 12f;
    /// <summary>
    /// Derived from the HUD's top row, so the order list and the result card both move down if that
    /// row grows.
    /// </summary>
    private const float CardTop = HudWidgetsView.TopRowBottom + ListGap;
    /// <summary>
    /// The capacity line above ends at 62 + 38 = 100, which leaves 4 before the rows.
    /// </summary>
    private const float EntriesTop = 104f;
    private const float RowHeight = 78f;
    /// <summary>
    /// Must stay above RowHeight or the rows overlap; now 6 is left between them. Six rows take 5 *
    /// 84 + 78 = 498, so the card has to be at least 104 + 498 + 12 = 614 high to hold them.
    /// </summary>
    private const float RowStep = 84f;
    private const float RowPadding = 16f;
    private const float RowButtonWidth = 220f;
    private const float IconsLeft = 72f;
    /// <summary>
    /// Twelve icons wrap into two lines of six. Column also uses this count to find where the goods
    /// end, so changing it shifts the values beside them.
    /// </summary>
    private const int IconColumns = 6;
    private const float IconStep = 28f;
    private const float IconSize = 24f;
    /// <summary>
    /// Shared by Value, Column and the centring in Entry, so a change here moves the text in the
    /// list rows as well as resizing it.
    /// </summary>
    private const float ValueHeight = 44f;

    private static readonly Color BackdropColor = new(8, 10, 16, 150);
    private static readonly Color WarehouseBlue = new(70, 140, 240, 255);
    private static readonly Color QuietButton = new(70, 78, 96, 255);
    private static readonly Color LabelColor = new(170, 176, 190, 255);
    private static readonly Color Locked = new(230, 90, 80, 255);
    private static readonly Color BarBack = new(50, 58, 74, 255);
    private static readonly Color PrizeGreen = new(150, 214, 40, 255);
    private static readonly Color SlotOff = new(70, 78, 96, 255);

    /// <summary>
    /// Creates a fixed set of hidden rows up front and gives the panel their holder, not the rows
    /// themselves, so anything placed in that holder besides rows would sit among them.
    /// </summary>
    public static WarehouseOrderListPanel BuildOrderList(SceneObject parent)
    {
        var root = Modal(parent, "WarehouseOrdersPanel");
        var panel = root.AddComponent<WarehouseOrderListPanel>();
        // As wide as the window and below the HUD's top row, so the money counter stays clear of the card and its buttons.
        var card = PanelParts.Card(root, "Card", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Replaces the zero anchor, position and size passed above, which are only fillers. The
        // lookup relies on the card object carrying a UiRect.
        card.GetComponent<UiRect>()!.Stretch(ListMargin, CardTop, ListMargin, ListGap);
        var title = LocalizedLabel.Create(card, "Title", ChooseOrderKey, 40f, HorizontalAlignment.Left);
        title.Color = PanelParts.InkColor;
        title.Rect.Place(Vector2.Zero, new Vector2(40, 8), new Vector2(560, 48));
        panel.CloseButton = PanelParts.Button(card, "CloseButton", CloseKey, QuietButton, Color.White, new Vector2(1f, 0f), new Vector2(-20, 10), new Vector2(180, 52), 26f);
        var capacity = LocalizedLabel.Create(card, "CapacityLabel", CapacityKey, 26f, HorizontalAlignment.Left);
        capacity.Color = LabelColor;
        capacity.Rect.Place(Vector2.Zero, new Vector2(40, 62), new Vector2(260, 38));
        // The label before it runs from 40 to 300, this number from 300 to 350 and the scheme text
        // from 360, so widening one means shifting the next.
        panel.CarCapacityTextField = Value(card, "CarCapacityText", new Vector2(300, 58), 30f, HorizontalAlignment.Left, width: 50);
        // A text label despite the name of the property it is assigned to.
        panel.CarSchemeImage = Value(card, "CarSchemeText", new Vector2(360, 58), 26f, HorizontalAlignment.Left);
        var holder = new SceneObject("Entries", card);
        holder.AddComponent<UiRect>().Stretch(ListMargin, EntriesTop, ListMargin, ListGap);
        panel.ListEntriesHolder = holder;
        for (var i = 0; i < OrderRows; i++)
            Entry(holder, i);
        root.SetActive(false);
        return panel;
    }

    public static WorkNotAvailablePanel BuildWorkNotAvailable(SceneObject parent)
    {
        var root = Modal(parent, "WorkNotAvailablePanel");
        var card = PanelParts.Card(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 300));
        // It says who opens the job, which takes a few lines in every language.
        PanelParts.Text(card, "Text", NotAvailableKey, 30f, new Vector2(0, 30), new Vector2(640, 160)).Wrap = true;
        var panel = root.AddComponent<WorkNotAvailablePanel>();
        // Hangs from the card's bottom edge and covers 206 to 270 of its 300, so the text above
        // has to end before 206.
        panel.BackButton = PanelParts.Button(card, "BackButton", BackKey, WarehouseBlue, Color.White, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(280, 64));
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Puts the experience block and the money block on one card below a shared title. The panel
    /// gets a reference to each and both are inactive when this returns, so one can be shown in
    /// place of the other.
    /// </summary>
    public static WarehouseOrderCompletePanel BuildOrderComplete(SceneObject parent)
    {
        var root = Modal(parent, "WarehouseOrderCompletePanel");
        var card = PanelParts.Card(root, "Card", new Vector2(0.5f, 0f), new Vector2(0, CardTop), new Vector2(760, 610));
        PanelParts.Text(card, "Title", CompleteKey, 42f, new Vector2(0, 22), new Vector2(680, 54));
        var panel = root.AddComponent<WarehouseOrderCompletePanel>();
        panel.LevelBlock = LevelBlock(card);

        var money = new SceneObject("RewardBlock", card);
        // The top 90 is kept for the card's title, exactly as in LevelBlock, so both blocks cover
        // the same 520 of height.
        money.AddComponent<UiRect>().Stretch(0f, 90f, 0f, 0f);
        // Added before the rest of the block so that the quit and proceed buttons lie above it and
        // get their own clicks. Created later, it would cover them.
        panel.SkipButton = Cover(money, "SkipButton");
        var combo = Value(money, "ComboText", new Vector2(0, 10), 30f, HorizontalAlignment.Center, anchor: new Vector2(0.5f, 0f), width: 600);
        panel.ComboText = combo;
        panel.SlotMarkers = Slots(money);
        // Row returns the whole line for the animation list and passes the value's text out
        // separately, because the panel needs both.
        var reward = Row(money, "Reward", RewardKey, 0, out var rewardText);
        var penalty = Row(money, "Penalty", PenaltyKey, 1, out var penaltyText);
        // What the damage took off reads as a loss, not in the green of money earned.
        penaltyText.Color = Locked;
        var total = Row(money, "Total", TotalKey, 2, out var totalText);
        (panel.RewardText, panel.PenaltyText, panel.TotalText) = (rewardText, penaltyText, totalText);
        // Runs from top to bottom as the lines stand on the card: combo, reward, penalty, total.
        // The combo dots are not in the list, so whatever acts on its elements leaves them alone.
        panel.AnimElementsList = [combo.SceneObject, reward, penalty, total];
        // Both buttons are 300 wide and set 30 in from opposite sides of the 760 card, which
        // leaves 100 between them.
        panel.QuitButton = PanelParts.Button(money, "QuitButton", QuitKey, QuietButton, Color.White, new Vector2(0f, 1f), new Vector2(30, -28), new Vector2(300, 64));
        panel.ProceedButton = PanelParts.Button(money, "ProceedButton", NextKey, WarehouseBlue, Color.White, new Vector2(1f, 1f), new Vector2(-30, -28), new Vector2(300, 64));
        money.SetActive(false);
        panel.RewardBlock = money;
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A panel the player answers before play goes on: a dimmed screen that holds the view and the
    /// HUD behind it out of reach and frees the cursor for the panel's buttons while it shows.
    /// </summary>
    private static SceneObject Modal(SceneObject parent, string name)
    {
        var backdrop = UiFactory.Image(parent, name, BackdropColor);
        // The backdrop has to catch clicks itself, since it is what keeps them from whatever lies
        // behind the panel.
        backdrop.RaycastTarget = true;
        backdrop.Rect.Stretch();
        backdrop.SceneObject.AddComponent<CursorFreeWhileShown>();
        return backdrop.SceneObject;
    }

    /// <summary>The experience bar, the prize bar or its placeholder, the prize notice and the continue tip, over a button the size of the block.</summary>
    private static WarehouseOrderLevelUI LevelBlock(SceneObject card)
    {
        var block = new SceneObject("LevelBlock", card);
        block.AddComponent<UiRect>().Stretch(0f, 90f, 0f, 0f);
        // Comes first in the block so that later elements are drawn over it. Images laid on top
        // must then let clicks through, which is why Slider and the gift card turn their raycast
        // targets off.
        var skip = Cover(block, "SkipButton");
        var level = block.AddComponent<WarehouseOrderLevelUI>();
        level.SkipButton = skip;
        var heading = LocalizedLabel.Create(block, "ExperienceLabel", ExperienceKey, 28f);
        heading.Color = LabelColor;
        heading.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(600, 40));
        level.LevelSlider = Slider(block, "LevelSlider", 70f, WarehouseBlue);
        var prizeLabel = LocalizedLabel.Create(block, "PrizeLabel", PrizeProgressKey, 26f);
        prizeLabel.Color = LabelColor;
        prizeLabel.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(600, 40));
        // Spans 236 to 284, just under its label, which ends at 230.
        level.PrizeSlider = Slider(block, "PrizeSlider", 236f, PrizeGreen);
        var placeholder = LocalizedLabel.Create(block, "Placeholder", PrizeOwnedKey, 28f);
        placeholder.Color = PrizeGreen;
        // Spans 240 to 290, the same place as the prize bar, so the two are alternatives. Both are
        // left active here and the level component receives both references.
        placeholder.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(600, 50));
        level.PlaceholderImage = placeholder.SceneObject;
        var gift = PanelParts.Card(block, "GiftReceivedBlock", new Vector2(0.5f, 0f), new Vector2(0, 310), new Vector2(620, 80));
        // Relies on the card object carrying a UiImage. Its click catching is switched off below
        // because the notice lies over the block's cover button.
        var giftCard = gift.GetComponent<UiImage>()!;
        (giftCard.Color, giftCard.RaycastTarget) = (new Color(60, 90, 30, 240), false);
        PanelParts.Text(gift, "Text", PrizeReceivedKey, 30f, new Vector2(0, 18), new Vector2(600, 44));
        level.GiftReceivedBlock = gift.AddComponent<SimpleBlockUI>();
        // Hidden apart from the block, so showing the block does not bring up the prize notice
        // with it.
        gift.SetActive(false);
        var tip = LocalizedLabel.Create(block, "ProceedTip", ContinueKey, 26f);
        tip.Color = LabelColor;
        tip.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(600, 40));
        level.ProceedTip = tip.SceneObject;
        block.SetActive(false);
        return level;
    }

    /// <summary>A see-through button over its whole parent: a click anywhere on the block.</summary>
    private static UiButton Cover(SceneObject parent, string name)
    {
        // Zero alpha makes it invisible, yet it remains a button that can be clicked. An empty
        // caption keeps text off the block.
        var button = UiFactory.Button(parent, name, string.Empty, new Color(0, 0, 0, 0));
        button.Rect.Stretch();
        return button;
    }

    /// <summary>
    /// Makes a track with a fill and a centred text as children, and puts MySlider on the track
    /// object. The top is measured from the parent's upper edge, and the bar is 600 by 48.
    /// </summary>
    private static MySlider Slider(SceneObject parent, string name, float top, Color fill)
    {
        var back = UiFactory.Image(parent, name, BarBack);
        back.CornerRadius = 12f;
        back.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, top), new Vector2(600, 48));
        var bar = UiFactory.Image(back.SceneObject, "Fill", fill);
        bar.CornerRadius = 12f;
        // Clicks go through the bars to the block's cover button.
        (back.RaycastTarget, bar.RaycastTarget) = (false, false);
        // The fill starts as wide as the track, so it looks full until the slider component or its
        // user sizes it.
        bar.Rect.Stretch();
        // Created after the fill so that the count is drawn over the bar and stays readable at any
        // fill.
        var text = UiFactory.Label(back.SceneObject, "Text", string.Empty, 28f);
        text.Color = Color.White;
        text.Rect.Stretch();
        var slider = back.SceneObject.AddComponent<MySlider>();
        slider.SliderFillImage = bar;
        slider.CountText = text;
        return slider;
    }

    /// <summary>
    /// Row <paramref name="row"/> of the order list, as wide as the list: the size and the goods on
    /// the left, the button or the locked mark on the right, and the cargo class, distance and
    /// reward spread over what lies between, so a narrow window keeps them apart.
    /// </summary>
    private static void Entry(SceneObject holder, int row)
    {
        var back = UiFactory.Image(holder, "Entry " + (row + 1), new Color(36, 44, 60, 255));
        back.CornerRadius = 12f;
        (back.Rect.AnchorMin, back.Rect.AnchorMax, back.Rect.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0f));
        (back.Rect.AnchoredPosition, back.Rect.SizeDelta) = (new Vector2(0, row * RowStep), new Vector2(0, RowHeight));
        var rowObject = back.SceneObject;
        var entry = rowObject.AddComponent<DeliveryOrderListEntryUI>();
        // Centres the value texts in the row: (78 - 44) / 2 = 17 above and below.
        var textTop = (RowHeight - ValueHeight) / 2f;
        entry.CargoSizeTextField = Value(rowObject, "SizeText", new Vector2(16, textTop), 34f, HorizontalAlignment.Left, width: 50);
        // Sized from the clipboard's own limit, so the order list and the clipboard have room for
        // the same number of units per line.
        var icons = new SceneObject[InHandsListView.EntriesPerRow];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UiFactory.Image(rowObject, "Item icon " + (i + 1), new Color(190, 148, 96, 255));
            icon.CornerRadius = 4f;
            icon.Rect.Place(Vector2.Zero, new Vector2(IconsLeft + i % IconColumns * IconStep, 12 + i / IconColumns * 32), new Vector2(IconSize, IconSize));
            icons[i] = icon.SceneObject;
        }
        entry.ItemIcons = icons;
        // The three shares put the cargo class at the left end of the free room, the distance a
        // little past its middle and the reward at the right end. With these widths the class and
        // distance boxes start to overlap once the row is narrower than about 841.
        entry.CargoTypeImage = Column(rowObject, "CargoTypeText", 0f, textTop, 26f, 150);
        entry.DistanceTextField = Column(rowObject, "DistanceText", 0.62f, textTop, 30f, 95);
        entry.RewardTextField = Column(rowObject, "RewardText", 1f, textTop, 32f, 80);
        entry.RewardTextField.Color = new Color(110, 225, 120, 255);
        entry.AcceptButton = PanelParts.Button(rowObject, "AcceptButton", TakeOrderKey, WarehouseBlue, Color.White, new Vector2(1f, 0.5f), new Vector2(-RowPadding, 0), new Vector2(RowButtonWidth, 60), 24f);
        var locked = LocalizedLabel.Create(rowObject, "LockedIndicator", DoesNotFitKey, 22f);
        (locked.Color, locked.Wrap) = (Locked, true);
        // Takes the same spot and width as the accept button, so only one of them should be
        // visible at a time.
        locked.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-RowPadding, 0), new Vector2(RowButtonWidth, 70));
        entry.LockedIndicator = locked.SceneObject;
        // The starting state is an order that can be accepted: button on, mark off.
        locked.SceneObject.SetActive(false);
        // The row waits hidden until there is an offer to show in it.
        rowObject.SetActive(false);
    }

    /// <summary>
    /// A value in the room between the goods and the button: <paramref name="share"/> 0 puts it at
    /// the room's left end, 1 at its right end, and between those it keeps that share of the room
    /// left free on its left, whatever the row's width.
    /// </summary>
    private static UiText Column(SceneObject row, string name, float share, float top, float size, float width)
    {
        // The zero position is only a filler, replaced by the second Place below once the offset
        // is known.
        var text = Value(row, name, Vector2.Zero, size, HorizontalAlignment.Left, width: width);
        // Where the goods end plus a gap: 72 + 5 * 28 + 24 + 16 = 252.
        var left = IconsLeft + (IconColumns - 1) * IconStep + IconSize + RowPadding;
        // Everything in the row that is not free room: 252 + 220 + 2 * 16 = 504. The two paddings
        // are the one right of the button and the gap on its left.
        var fixedWidth = left + RowButtonWidth + 2 * RowPadding;
        // The anchor moves the text by its share of the full row width, so the same share of the
        // fixed part is taken back off. In a row 1000 wide, share 1 puts the right edge at 1000 +
        // 252 - 504 = 748, which is 16 short of the button at 764, while share 0 puts the left
        // edge at 252.
        text.Rect.Place(new Vector2(share, 0f), new Vector2(left - share * fixedWidth, top), new Vector2(width, ValueHeight));
        return text;
    }

    /// <summary>Five dots under the combo line, one per delivery of the combo.</summary>
    private static SceneObject[] Slots(SceneObject block)
    {
        var slots = new SceneObject[5];
        for (var i = 0; i < slots.Length; i++)
        {
            var back = UiFactory.Image(block, "Slot " + (i + 1), SlotOff);
            back.CornerRadius = 9f;
            // Subtracting 2 centres the five dots, at -88, -44, 0, 44 and 88. A different count
            // needs a different middle index.
            back.Rect.Place(new Vector2(0.5f, 0f), new Vector2((i - 2) * 44f, 56), new Vector2(30, 18));
            var lit = UiFactory.Image(back.SceneObject, "Lit", WarehouseBlue);
            lit.CornerRadius = 9f;
            (back.RaycastTarget, lit.RaycastTarget) = (false, false);
            // Only the lit part is handed out. Switching it off leaves the grey dot behind it in
            // view.
            slots[i] = lit.SceneObject;
        }
        return slots;
    }

    /// <summary>A label on the left and its value on the right, one line of the money block.</summary>
    private static SceneObject Row(SceneObject block, string name, string key, int row, out UiText value)
    {
        var line = new SceneObject(name, block);
        // Lines start at 100, 156 and 212, below the dots, which end at 74. The step of 56 leaves
        // 8 between lines.
        line.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0, 100 + row * 56), new Vector2(680, 48));
        var label = LocalizedLabel.Create(line, name + "Label", key, 30f, HorizontalAlignment.Left);
        label.Color = LabelColor;
        label.Rect.Place(new Vector2(0f, 0f), new Vector2(20, 0), new Vector2(280, 48));
        value = UiFactory.Label(line, name + "Text", string.Empty, 32f, HorizontalAlignment.Right);
        // Every line starts with the green of earned money, so a caller wanting another colour
        // sets it after this returns, as the penalty line does.
        value.Color = new Color(110, 225, 120, 255);
        value.Rect.Place(new Vector2(1f, 0f), new Vector2(-20, 0), new Vector2(380, 48));
        return line;
    }

    /// <summary>
    /// Creates an empty text for a panel component to fill. Position counts from the anchor, which
    /// is the parent's top left corner unless one is given, and the height is always ValueHeight.
    /// </summary>
    private static UiText Value(SceneObject parent, string name, Vector2 position, float size, HorizontalAlignment align, Vector2? anchor = null, float width = 200)
    {
        var text = UiFactory.Label(parent, name, string.Empty, size, align);
        text.Color = PanelParts.InkColor;
        text.Rect.Place(anchor ?? new Vector2(0f, 0f), position, new Vector2(width, ValueHeight));
        return text;
    }
}
