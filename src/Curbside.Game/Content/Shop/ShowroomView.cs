/*
 * Builds the showroom panel's object tree in code and wires each piece into the component that
 * drives it. Build makes the canvas and the panel, calls one helper for each block on the right,
 * then fills the scrolling row with a card per car. The car array ties the parts together: panel
 * and cards use the same order, and speeds and pictures are looked up from dictionaries made from
 * it. Views that stand in for each other, such as locked and unlocked, are built on the same spot,
 * and choosing between them is left to their components. The finished panel is returned switched
 * off.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Core.Data;
using Curbside.Game.Shop;
using Raylib_cs;
using static Curbside.Game.Content.Shop.ShopWidgets;

namespace Curbside.Game.Content.Shop;

/// <summary>
/// The showroom panel over its stage: the top bar (back, title, owned count), the car's name and
/// details on the left, the buy, advert and taxi-ride blocks or the go button on the right, the
/// lock over the stage, and the row of car cards along the bottom.
/// </summary>
internal static class ShowroomView
{
    /// <summary>
    /// Sets the width of a card and, halved, the distance of one wheel step, so a step of 95 units
    /// stays half a card if this changes.
    /// </summary>
    public const float CardWidth = 190f;

    /// <summary>
    /// Anchors are fractions of the parent, with x to the right and y downwards. An offset of (-30,
    /// 120) from the top right corner therefore goes 30 units left and 120 down.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Color Shade = new(10, 12, 18, 200);
    private static readonly Color SlotOff = new(70, 78, 96, 255);
    private static readonly Color Selected = new(255, 196, 40, 255);
    private static readonly Color Green = new(90, 200, 110, 255);

    /// <summary>
    /// Needs at least one car: the count's icon reads the first element and the advert row takes a
    /// maximum, and both throw on an empty array. The stage is passed in ready made and only
    /// referenced by the panel.
    /// </summary>
    public static CarShowroomPanel Build(Showroom3dScene stage, CarSO[] cars)
    {
        var canvas = UiFactory.ScreenCanvas("ShowroomCanvas", sortOrder: 30);
        var root = new SceneObject("CarShowroomPanel", canvas.SceneObject);
        root.AddComponent<UiRect>().Stretch();
        // Clear, but it takes the clicks, so a click on the stage never grabs the cursor for looking round.
        UiFactory.Image(root, "Blocker", new Color(0, 0, 0, 0));
        var panel = root.AddComponent<CarShowroomPanel>();
        panel.Showroom3dScene = stage;
        panel.CarInfos = cars;
        // Speeds are keyed by car id and the shapes below by icon name. A car without a blueprint
        // is missing from both, so a lookup has to allow for no entry.
        panel.TopSpeeds = ShopCars.TopSpeeds(cars);
        var shapes = ShopCars.IconShapes(cars);

        var bar = UiFactory.Image(root, "TopBar", Shade);
        bar.RaycastTarget = false;
        bar.Rect.Place(TopLeft, Vector2.Zero, new Vector2(0f, 80f));
        // Moving the right anchor to the other corner makes the bar span its parent. The width of
        // 0 given above then means no difference from the parent's width, not an empty bar.
        bar.Rect.AnchorMax = TopRight;
        panel.BackButton = Button(root, "BackButton", ShowroomKeys.Back, new Color(70, 78, 96, 255), Ink, TopLeft, new Vector2(20, 12), new Vector2(170, 56));
        Caption(root, "Title", ShowroomKeys.Title, Top, new Vector2(0, 10), new Vector2(600, 60), 40f, Ink);
        var count = Box(root, "CarCount", new Color(40, 48, 64, 255), TopRight, new Vector2(-20, 12), new Vector2(150, 56));
        // The picture beside the owned count is a fixed emblem, taken from the first car in the
        // array.
        CarIcon(count.SceneObject, new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(64, 40), shapes).SetIcon(cars[0].Icon);
        panel.CarCountText = Text(count.SceneObject, "CarCountText", new Vector2(1f, 0.5f), new Vector2(-12, 0), new Vector2(80, 50), 30f, Ink, HorizontalAlignment.Right);

        panel.CarNameText = Text(root, "CarName", TopLeft, new Vector2(30, 100), new Vector2(560, 54), 44f, Ink, HorizontalAlignment.Left);
        panel.CarDetailsText = Text(root, "CarDetails", TopLeft, new Vector2(30, 156), new Vector2(620, 34), 24f, Quiet, HorizontalAlignment.Left);

        panel.BuyButtonBlock = BuyBlock(root);
        // One row of slots serves the whole range, so it is made long enough for the car that asks
        // for the most adverts.
        panel.AdCounterBlock = AdBlock(root, cars.Max(car => car.AdCount));
        panel.UnlockConditionBlock = ConditionBlock(root);
        // Takes up y 120 to 210, inside the buy block's 100 to 210, so the two are alternatives
        // for the same place. The blocks below follow at 226 and 392, each 16 units under the one
        // before.
        panel.GoButton = Button(root, "GoButton", ShowroomKeys.Go, Green, DarkInk, TopRight, new Vector2(-30, 120), new Vector2(340, 90), 40f);

        var list = new SceneObject("CarSelectionList", root);
        list.AddComponent<UiRect>().Stretch();
        var selection = list.AddComponent<CarSelectionListUI>();
        // Over the stage between the car's name and the blocks, clear of the car itself.
        selection.MainLockIcon = Padlock(list, "MainLockIcon", new Vector2(0.5f, 0.3f), Vector2.Zero, 80f, LockRed);
        var strip = UiFactory.Image(list, "CardStrip", Shade);
        strip.RaycastTarget = false;
        strip.Rect.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(0f, 170f));
        strip.Rect.AnchorMax = Vector2.One;
        var scroll = new SceneObject("Cards", list).AddComponent<UiScrollList>();
        // Anchored across the full width, so -40 with an offset of 20 leaves a margin of 20 on
        // both sides. The height of 140, raised by 15, leaves 15 above and below within the
        // strip's 170.
        scroll.Rect.Place(new Vector2(0f, 1f), new Vector2(20, -15), new Vector2(-40f, 140f));
        scroll.Rect.AnchorMax = Vector2.One;
        scroll.Horizontal = true;
        // The gap comes from the list component's own constant, so the layout and that component
        // work from one number.
        scroll.Spacing = CarSelectionListUI.CardGap;
        scroll.WheelStep = CardWidth * 0.5f;
        selection.SlotsHolder = scroll;
        // One card for each car in array order, so the slot at an index belongs to the car at that
        // index in CarInfos. Sorting or filtering one without the other would pair cards with the
        // wrong cars.
        selection.Slots = [.. cars.Select((_, i) => CarCard(scroll.SceneObject, i, shapes))];
        panel.CarSelectionList = selection;
        panel.NoMoneyPanel = FuelHudView.NoMoneyPanel(root).SceneObject;

        // Switched off last, once everything is wired. It is the panel's root that is hidden, not
        // the canvas, so that is the object to activate.
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds an empty card: the index goes just into the object's name, while the car's name,
    /// picture and state are left for the slot component to fill in. The card stays inactive until
    /// it is activated from elsewhere.
    /// </summary>
    private static CarSelectionSlotUI CarCard(SceneObject parent, int index, IReadOnlyDictionary<string, CarIconShape> shapes)
    {
        var background = UiFactory.Image(parent, "CarCard " + index, CardBackground);
        background.CornerRadius = 14f;
        background.Rect.SizeDelta = new Vector2(CardWidth, 0f);
        var card = background.SceneObject;
        var slot = card.AddComponent<CarSelectionSlotUI>();
        // The button shares the object with the background image, whose raycast target is left as
        // the factory made it. The frame and picture on top have theirs switched off, so they
        // don't take the card's clicks.
        slot.SelectButton = card.AddComponent<UiButton>();
        // An empty counterpart to the selected frame: it draws nothing, but gives the slot an
        // object for each of the two states.
        slot.Deselected = new SceneObject("Deselected", card);
        slot.Deselected.AddComponent<UiRect>().Stretch();
        var frame = UiFactory.Image(card, "Selected", Selected);
        frame.Filled = false;
        frame.OutlineWidth = 4f;
        frame.OutlineColor = Selected;
        frame.CornerRadius = 14f;
        frame.RaycastTarget = false;
        slot.Selected = frame.SceneObject;
        slot.CarImage = CarIcon(card, Top, new Vector2(0, 10), new Vector2(170, 80), shapes);
        slot.NameText = Text(card, "Name", new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(180, 34), 22f, Ink);
        // The padlock and the green sign below share the same corner and both start active, so the
        // slot has to hide one of them.
        slot.Locked = Padlock(card, "Locked", TopRight, new Vector2(-10, 10), 30f, LockRed);
        var unlocked = Box(card, "Unlocked", Green, TopRight, new Vector2(-10, 10), new Vector2(30, 30));
        Text(unlocked.SceneObject, "Sign", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30), 22f, DarkInk).Text = "$";
        slot.Unlocked = unlocked.SceneObject;
        card.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Holds two views in one box: the button with its price, and the locked row with a padlock and
    /// a greyed price. Both are left active here, and the component has a reference to each for
    /// switching.
    /// </summary>
    private static BuyButtonBlockUI BuyBlock(SceneObject parent)
    {
        var block = Box(parent, "BuyButtonBlock", Card, TopRight, new Vector2(-30, 100), new Vector2(360, 110));
        var buy = block.SceneObject.AddComponent<BuyButtonBlockUI>();
        buy.BuyButton = Button(block.SceneObject, "BuyButton", ShowroomKeys.Buy, Yellow, DarkInk, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330, 84), 30f);
        buy.ButtonBlock = buy.BuyButton.SceneObject;
        // Depends on the factory naming the button's text object "Label"; a rename there would
        // make this throw. The label is moved to the left edge to free the right side for the
        // price.
        var label = buy.BuyButton.SceneObject.FindChild("Label")!.GetComponent<UiText>()!;
        label.AlignX = HorizontalAlignment.Left;
        label.Rect.Stretch(left: 24f);
        // A child of the button, so hiding ButtonBlock hides the price with it.
        buy.PriceText = Text(buy.ButtonBlock, "Price", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(180, 60), 36f, DarkInk, HorizontalAlignment.Right);

        var locked = new SceneObject("LockedBlock", block.SceneObject);
        locked.AddComponent<UiRect>().Stretch();
        Padlock(locked, "Lock", new Vector2(0f, 0.5f), new Vector2(20, 0), 56f, LockRed);
        Caption(locked, "LockedText", ShowroomKeys.Locked, new Vector2(0f, 0.5f), new Vector2(84, 0), new Vector2(120, 50), 28f, Quiet, HorizontalAlignment.Left);
        buy.LockedPriceText = Text(locked, "LockedPrice", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(150, 60), 36f, Quiet, HorizontalAlignment.Right);
        buy.LockedBlock = locked;
        return buy;
    }

    /// <summary>
    /// Builds the title, a row of round advert counters and the button to watch one. The slots
    /// argument is the number of counters to create, and zero gives an empty row.
    /// </summary>
    private static AdCounterBlockUI AdBlock(SceneObject parent, int slots)
    {
        var block = Box(parent, "AdCounterBlock", Card, TopRight, new Vector2(-30, 226), new Vector2(360, 150));
        var ads = block.SceneObject.AddComponent<AdCounterBlockUI>();
        Caption(block.SceneObject, "Title", ShowroomKeys.AdsToUnlock, Top, new Vector2(0, 8), new Vector2(340, 34), 24f, Quiet);
        var row = new SceneObject("AdSlots", block.SceneObject);
        row.AddComponent<UiRect>().Place(Top, new Vector2(0, 46), new Vector2(340, 24));
        const float Step = 22f;
        var counters = new AdCounterSlotUI[slots];
        for (var j = 0; j < slots; j++)
        {
            var holder = new SceneObject("AdSlot " + j, row);
            // Up to fifteen fit a row; the slots are centred as a group on the longest row.
            holder.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(j * Step, 0), new Vector2(18, 18));
            var slot = holder.AddComponent<AdCounterSlotUI>();
            // The dim and the bright dot lie on top of each other, and the slot shows one or the
            // other. A radius of 9 on a slot 18 wide makes them circles.
            var off = UiFactory.Image(holder, "Inactive", SlotOff);
            off.CornerRadius = 9f;
            off.RaycastTarget = false;
            var on = UiFactory.Image(holder, "Active", Yellow);
            on.CornerRadius = 9f;
            on.RaycastTarget = false;
            slot.InactiveView = off.SceneObject;
            slot.ActiveView = on.SceneObject;
            counters[j] = slot;
        }
        // Narrows the row to its slots so that its top centre anchor centres the group. Each slot
        // takes 22 units, less the gap of 4 after the last: three slots start at 0, 22 and 44 and
        // end at 62. The minimum of one keeps the width at 18, not -4, when there are no slots.
        row.GetComponent<UiRect>()!.SizeDelta = new Vector2(Math.Max(1, slots) * Step - 4f, 24f);
        ads.AdSlots = counters;
        ads.AdButton = Button(block.SceneObject, "AdButton", ShowroomKeys.WatchAd, new Color(80, 150, 230, 255), Ink, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(330, 58));
        return ads;
    }

    /// <summary>
    /// Two full-size views share the box: progress, with the count and the mission button, and
    /// done, with a title and a count.
    /// </summary>
    private static UnlockConditionBlockUI ConditionBlock(SceneObject parent)
    {
        var block = Box(parent, "UnlockConditionBlock", Card, TopRight, new Vector2(-30, 392), new Vector2(360, 150));
        var condition = block.SceneObject.AddComponent<UnlockConditionBlockUI>();
        // The component gets localisation keys because the labels it fills are created empty, with
        // no key of their own.
        condition.TaxiProgressLocalizationKey = ShowroomKeys.TaxiProgress;
        condition.TaxiDoneLocalizationKey = ShowroomKeys.TaxiDone;

        var progress = new SceneObject("ProgressBlock", block.SceneObject);
        progress.AddComponent<UiRect>().Stretch();
        var taxi = Box(progress, "TaxiSprite", Yellow, TopLeft, new Vector2(14, 14), new Vector2(64, 40));
        Text(taxi.SceneObject, "Sign", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 40), 20f, DarkInk).Text = "TAXI";
        condition.TaxiSprite = taxi.SceneObject;
        // Starts 12 units right of the taxi sign, which ends at 14 + 64 = 78. The sign's row ends
        // at y 54 and the button begins at 150 - 12 - 64 = 74, so they stay apart.
        condition.ProgressCountText = Text(progress, "ProgressCount", TopLeft, new Vector2(90, 12), new Vector2(260, 44), 26f, Ink, HorizontalAlignment.Left);
        condition.MissionButton = Button(progress, "MissionButton", ShowroomKeys.TaxiMission, Yellow, DarkInk, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(330, 64));
        condition.ProgressBlock = progress;

        var done = new SceneObject("DoneBlock", block.SceneObject);
        done.AddComponent<UiRect>().Stretch();
        condition.DoneTitleText = Text(done, "DoneTitle", Top, new Vector2(0, 20), new Vector2(340, 44), 28f, Green);
        condition.DoneCountText = Text(done, "DoneCount", Top, new Vector2(0, 70), new Vector2(340, 50), 36f, Ink);
        condition.DoneBlock = done;
        return condition;
    }
}
