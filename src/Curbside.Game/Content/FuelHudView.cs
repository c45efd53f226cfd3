/*
 * Builds the fuel gauge, repair button, out-of-fuel banner and two advert offers, and hands them
 * to the main panel. Build is the entry point: each helper creates its widgets under a given
 * parent, and the resulting components are stored in the panel's fields, through which other code
 * reaches them. The banner and both offers are fully assembled and then switched off, so they stay
 * hidden until something activates them. NoMoneyPanel can also be called alone to give another
 * screen its own copy. Offsets are in canvas units with Y growing downwards, so negative Y lifts a
 * widget from a bottom anchor.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.UI;
using Curbside.Game.UI.Offers;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>
/// The fuel and advert-offer parts of the HUD: the fuel gauge and the repair button with the
/// driving controls, the out-of-gas warning with its instant fill-up, the free-fill offer of a
/// gas station and the no-money offer.
/// </summary>
internal static class FuelHudView
{
    public const string FuelKey = "Hud_Fuel";
    public const string OutOfGasKey = "Hud_NoFuel";
    public const string FillUpKey = "Hud_FuelOffer";
    public const string RepairKey = "Hud_Repair";
    public const string GasAdTextKey = "Gas_FreeFillOffer";
    public const string WatchAdKey = "Button_WatchAd";
    public const string CancelKey = "Button_Cancel";
    public const string CloseKey = "Button_Close";
    public const string NoMoneyTitleKey = "CarShop_NotEnoughMoney";
    public const string NoMoneyTextKey = "NoMoney_Offer";

    /// <summary>Needle angles about the dial's centre: empty points up-left, full up-right.</summary>
    public static readonly Vector3 EmptyAngle = new(0f, 0f, 65f);
    /// <summary>
    /// Mirrors EmptyAngle about the vertical, so the sweep is 130 degrees and passes through
    /// straight up at half.
    /// </summary>
    public static readonly Vector3 FullAngle = new(0f, 0f, -65f);

    /// <summary>
    /// Radius of the arc the needle's tip rides. The ticks sit 12 further out, at 58, so a longer
    /// needle moves them too and must still fit the 100-high box.
    /// </summary>
    private const float NeedleLength = 46f;

    /// <summary>Wide enough for the free-fill question on one line in the longer languages.</summary>
    private const float PanelWidth = 900f;
    /// <summary>
    /// Must be at least 2, as the tick loop divides by one less. An odd count puts a tick exactly
    /// upright: with nine, it is index 4.
    /// </summary>
    private const int DialTicks = 9;

    private static readonly Color BoxColor = new(14, 18, 26, 210);
    private static readonly Color NeedleColor = new(255, 150, 40, 255);
    private static readonly Color OfferGreen = new(38, 130, 60, 235);
    private static readonly Color WarningRed = new(160, 30, 30, 225);
    private static readonly Color PanelColor = new(18, 22, 32, 240);

    /// <summary>
    /// The caller supplies carButton, so the repair button is made the same way as the caller's
    /// other driving buttons. The gauge, repair button and banner go under carPanel, while the two
    /// offers go under root and so do not hang on the driving controls.
    /// </summary>
    public static void Build(MainPanel panel, SceneObject root, SceneObject carPanel, Func<SceneObject, string, string, int, UiButton> carButton)
    {
        panel.FuelIndicator = Gauge(carPanel);
        var repair = carButton(carPanel, "RepairCarButton", RepairKey, 4);
        panel.RepairCarButton = repair.SceneObject.AddComponent<RepairCarButton>();
        // This call also sets panel.FuelFillUpButton, which is why it takes the panel as well as
        // the parent.
        panel.OutOfGasBlock = OutOfGasBlock(carPanel, panel);
        panel.GasAdPanel = GasAdPanel(root);
        panel.NoMoneyPanel = NoMoneyPanel(root);
    }

    /// <summary>A dial at the bottom, beside the speedometer: ticks along an arc, E and F at its ends, the needle's tip riding the arc.</summary>
    private static NeedleIndicator Gauge(SceneObject parent)
    {
        var box = UiFactory.Image(parent, "FuelGauge", BoxColor);
        box.CornerRadius = 14f;
        box.RaycastTarget = false;
        // The minimap holds the top left corner.
        box.Rect.Place(new Vector2(0.5f, 1f), new Vector2(-210f, -14f), new Vector2(170f, 100f));
        var centre = new SceneObject("Dial centre", box.SceneObject).AddComponent<UiRect>();
        // A zero-size rect makes the dial's centre a single point, so ticks and needle can be
        // placed by plain offsets from it.
        centre.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), Vector2.Zero);
        for (var i = 0; i < DialTicks; i++)
        {
            var share = i / (float)(DialTicks - 1);
            // Quaternion.Lerp blends and renormalises, so the ticks are only nearly even: at share
            // 0.25 the angle is about 35 degrees, where an even split would give 32.5. The ends
            // and the middle are exact.
            var rotation = Quaternion.Lerp(MathUtil.FromEulerDegrees(EmptyAngle), MathUtil.FromEulerDegrees(FullAngle), share);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            // The first tick is red to mark the empty end.
            var tick = Dot(centre.SceneObject, "Tick", i == 0 ? new Color(230, 70, 60, 255) : new Color(200, 200, 200, 200), 6f);
            // Y is negated because the rotated vector points up while canvas Y grows downwards.
            // For the empty end, up is about (-0.91, 0.42), which puts the tick near (-53, -25),
            // left of and above the centre.
            tick.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(up.X, -up.Y) * (NeedleLength + 12f), new Vector2(6f, 6f));
        }
        Letter(box.SceneObject, "E", new Vector2(0f, 1f), new Vector2(10f, -8f));
        Letter(box.SceneObject, "F", new Vector2(1f, 1f), new Vector2(-10f, -8f));
        var label = LocalizedLabel.Create(box.SceneObject, "Label", FuelKey, 18f);
        label.Color = new Color(200, 200, 200, 255);
        label.RaycastTarget = false;
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(120f, 22f));
        var tip = Dot(centre.SceneObject, "Needle", NeedleColor, 16f);
        tip.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16f, 16f));

        var gauge = box.SceneObject.AddComponent<NeedleIndicator>();
        gauge.NeedleTransform = tip.Rect;
        gauge.MinAngle = EmptyAngle;
        gauge.MaxAngle = FullAngle;
        gauge.NeedleLength = NeedleLength;
        // Comes after the transform, angles and length are set, so the gauge has them when it is
        // given its first reading, a full tank.
        gauge.SetAmount(1f);
        return gauge;
    }

    /// <summary>A red banner under the task hint: out of fuel, with the advert that fills the tank at once.</summary>
    private static SceneObject OutOfGasBlock(SceneObject parent, MainPanel panel)
    {
        var block = UiFactory.Image(parent, "OutOfGasBlock", WarningRed);
        block.CornerRadius = 16f;
        block.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(520f, 130f));
        var text = LocalizedLabel.Create(block.SceneObject, "Text", OutOfGasKey, 34f, upperCase: true);
        text.Color = Color.White;
        text.RaycastTarget = false;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(500f, 44f));
        var button = UiFactory.Button(block.SceneObject, "FuelFillUpButton", FillUpKey, OfferGreen, 24f);
        // In the 130-high banner the text covers 10 to 54 from the top and this button 60 to 118,
        // so a taller text would run into it.
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(460f, 58f));
        LocalizedLabel.LocalizeButton(button, FillUpKey);
        panel.FuelFillUpButton = button.SceneObject.AddComponent<FuelFillUpButton>();
        block.SceneObject.SetActive(false);
        return block.SceneObject;
    }

    /// <summary>
    /// Assembles the free-fill offer, hidden, with accept on the left and cancel on the right. Its
    /// component only receives the buttons here; what they do is decided elsewhere.
    /// </summary>
    private static GasAdPanel GasAdPanel(SceneObject parent)
    {
        var box = Panel(parent, "GasAdPanel");
        var text = LocalizedLabel.Create(box, "Text", GasAdTextKey, 28f);
        text.Color = Color.White;
        // Leaves 20 units on either side of the panel, so the text widens along with PanelWidth.
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(PanelWidth - 40f, 110f));
        var panel = box.AddComponent<GasAdPanel>();
        panel.AdButton = PanelButton(box, "AdButton", WatchAdKey, OfferGreen, -150f);
        panel.CancelButton = PanelButton(box, "CancelButton", CancelKey, new Color(70, 74, 86, 235), 150f);
        box.SetActive(false);
        return panel;
    }

    /// <summary>The hidden offer of money for an advert; the HUD has one and the showroom, which hides the HUD, its own.</summary>
    public static NoMoneyPanel NoMoneyPanel(SceneObject parent)
    {
        var box = Panel(parent, "NoMoneyPanel");
        var title = LocalizedLabel.Create(box, "Title", NoMoneyTitleKey, 34f);
        title.Color = Color.White;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(520f, 44f));
        var text = LocalizedLabel.Create(box, "Text", NoMoneyTextKey, 24f);
        text.Color = new Color(210, 210, 210, 255);
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(520f, 36f));
        // A plain label, not a localized one, because it shows a number. The "0" stands until the
        // amount is written through RewardAmountTextField.
        var amount = UiFactory.Label(box, "Reward", "0", 40f);
        amount.Color = new Color(110, 225, 120, 255);
        amount.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(300f, 50f));
        var panel = box.AddComponent<NoMoneyPanel>();
        panel.RewardAmountTextField = amount;
        panel.WatchButton = PanelButton(box, "WatchButton", WatchAdKey, OfferGreen, -150f);
        panel.CloseButton = PanelButton(box, "CloseButton", CloseKey, new Color(70, 74, 86, 235), 150f);
        box.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The box both offers share, centred on its parent. It is returned still active, so the caller
    /// must switch it off once its contents are in place.
    /// </summary>
    private static SceneObject Panel(SceneObject parent, string name)
    {
        var box = UiFactory.Image(parent, name, PanelColor);
        box.CornerRadius = 20f;
        box.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth, 260f));
        return box.SceneObject;
    }

    /// <summary>
    /// x is the button's offset from the panel's middle. At 260 wide, a pair at -150 and 150 leaves
    /// a gap of 40 between them.
    /// </summary>
    private static UiButton PanelButton(SceneObject parent, string name, string key, Color color, float x)
    {
        var button = UiFactory.Button(parent, name, key, color, 26f);
        button.Rect.Place(new Vector2(0.5f, 1f), new Vector2(x, -24f), new Vector2(260f, 60f));
        LocalizedLabel.LocalizeButton(button, key);
        return button;
    }

    /// <summary>
    /// The corner radius of half the size makes a circle only if the caller then places the rect at
    /// that same size, since none is set here.
    /// </summary>
    private static UiImage Dot(SceneObject parent, string name, Color color, float size)
    {
        var dot = UiFactory.Image(parent, name, color);
        dot.CornerRadius = size * 0.5f;
        dot.RaycastTarget = false;
        return dot;
    }

    /// <summary>
    /// The letter serves as both object name and text. "E" aligns left and any other letter right,
    /// so each hugs its own side of the gauge.
    /// </summary>
    private static void Letter(SceneObject parent, string letter, Vector2 anchor, Vector2 position)
    {
        var label = UiFactory.Label(parent, letter, letter, 20f, letter == "E" ? HorizontalAlignment.Left : HorizontalAlignment.Right);
        label.Color = new Color(220, 220, 220, 255);
        label.RaycastTarget = false;
        label.Rect.Place(anchor, position, new Vector2(24f, 24f));
    }
}
