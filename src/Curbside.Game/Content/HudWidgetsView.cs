using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The HUD's money counter in the top right corner and its two notification lines.</summary>
internal static class HudWidgetsView
{
    private static readonly Color BoxColor = new(14, 18, 26, 210);
    private static readonly Color MoneyGreen = new(110, 225, 120, 255);
    private const float CounterTop = 24f;
    private const float CounterRight = 24f;
    private const float CounterHeight = 54f;
    private const float Gap = 6f;
    private static readonly Vector2 CounterSize = new(210f, CounterHeight);
    private const float PopupHeight = 32f;
    private static readonly Vector2 PopupSize = new(150f, PopupHeight);

    /// <summary>The row of small buttons under the counter: pause and next track.</summary>
    public const float CornerRowTop = 100f;

    public const float CornerRowHeight = 48f;

    /// <summary>The gain pop-up rests this far down and drifts up by its rise, staying under the corner row.</summary>
    private const float PopupTop = CornerRowTop + CornerRowHeight + Gap + MoneyAnimation.Rise;

    /// <summary>Where the driving buttons down the right edge may start: below the gain pop-up's slot.</summary>
    public const float PopupSlotBottom = PopupTop + PopupHeight + Gap;

    /// <summary>Where the HUD's top row ends: the money counter and the showroom button beside it. A panel that fills the screen starts below it, so the money stays in view.</summary>
    public const float TopRowBottom = CounterTop + CounterHeight;

    /// <summary>
    /// The counter with its gain pop-up in a slot of its own at the right edge, under the corner
    /// row: the top row beside the counter holds the showroom button and the tutorial's hint.
    /// </summary>
    public static MoneyIndicator MoneyCounter(SceneObject parent)
    {
        var box = UiFactory.Image(parent, "MoneyIndicator", BoxColor);
        box.CornerRadius = 14f;
        box.RaycastTarget = false;
        box.Rect.Place(new Vector2(1f, 0f), new Vector2(-CounterRight, CounterTop), CounterSize);
        var sign = UiFactory.Label(box.SceneObject, "Sign", "$", 32f, HorizontalAlignment.Left);
        sign.Color = MoneyGreen;
        sign.Rect.Stretch(left: 16f);
        var amount = UiFactory.Label(box.SceneObject, "Amount", "0", 32f, HorizontalAlignment.Right);
        amount.Color = Color.White;
        amount.Rect.Stretch(left: 40f, right: 16f);

        var popup = UiFactory.Image(box.SceneObject, "MoneyPopup", new Color(24, 70, 34, 200));
        popup.CornerRadius = 12f;
        popup.RaycastTarget = false;
        popup.Rect.Place(new Vector2(1f, 1f), new Vector2(0f, PopupTop + PopupHeight - TopRowBottom), PopupSize);
        var plus = UiFactory.Label(popup.SceneObject, "Sign", "+$", 24f, HorizontalAlignment.Left);
        plus.Color = MoneyGreen;
        plus.Rect.Stretch(left: 12f);
        var gain = UiFactory.Label(popup.SceneObject, "Amount", "", 24f, HorizontalAlignment.Right);
        gain.Color = MoneyGreen;
        gain.Rect.Stretch(left: 40f, right: 12f);
        popup.SceneObject.SetActive(false);

        var animation = box.SceneObject.AddComponent<MoneyAnimation>();
        animation.View = popup.SceneObject;
        animation.MoneyText = gain;
        var indicator = box.SceneObject.AddComponent<MoneyIndicator>();
        indicator.MoneyText = amount;
        indicator.Animation = animation;
        return indicator;
    }

    public const string KmhKey = "Hud_Kmh";

    /// <summary>The speed and gear at the bottom middle, over the car's own nose, so the road ahead stays clear.</summary>
    public static Speedometer Speedometer(SceneObject parent)
    {
        var box = UiFactory.Image(parent, "Speedometer", BoxColor);
        box.CornerRadius = 14f;
        box.RaycastTarget = false;
        box.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(230f, 64f));
        var speed = UiFactory.Label(box.SceneObject, "Speed", "0", 40f, HorizontalAlignment.Right);
        speed.Color = Color.White;
        speed.Rect.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(100f, 60f));
        var unit = LocalizedLabel.Create(box.SceneObject, "Unit", KmhKey, 20f, HorizontalAlignment.Left);
        unit.Color = new Color(190, 198, 210, 255);
        unit.Rect.Place(new Vector2(0f, 0.5f), new Vector2(116f, 4f), new Vector2(60f, 40f));
        var gearBox = UiFactory.Image(box.SceneObject, "GearBox", new Color(40, 52, 72, 255));
        gearBox.CornerRadius = 8f;
        gearBox.RaycastTarget = false;
        gearBox.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(44f, 44f));
        var gear = UiFactory.Label(gearBox.SceneObject, "Gear", "1", 28f);
        gear.Color = MoneyGreen;
        var speedometer = box.SceneObject.AddComponent<Speedometer>();
        speedometer.SpeedText = speed;
        speedometer.GearText = gear;
        return speedometer;
    }

    /// <summary>A hidden line of text across the middle of the screen, <paramref name="top"/> units from the anchor.</summary>
    public static TextBlock Line(SceneObject parent, string name, Vector2 anchor, float top, float fontSize, Color color)
    {
        var label = UiFactory.Label(parent, name, "", fontSize);
        label.Color = color;
        label.Rect.Place(anchor, new Vector2(0f, top), new Vector2(960f, fontSize * 1.6f));
        var block = label.SceneObject.AddComponent<TextBlock>();
        block.Text = label;
        label.SceneObject.SetActive(false);
        return block;
    }
}
