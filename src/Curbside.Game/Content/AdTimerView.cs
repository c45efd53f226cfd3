/*
 * Assembles the countdown's HUD objects in code, a rounded dark box with a localized caption over
 * a number label, and returns the AdTimerBlock that holds the label.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The countdown block before a timer advert, at the top of the screen.</summary>
internal static class AdTimerView
{
    public const string CaptionKey = "Ads_Countdown";

    /// <summary>Builds the block on its own HUD canvas, switched off.</summary>
    public static AdTimerBlock Build()
    {
        var canvas = UiFactory.ScreenCanvas("AdTimerCanvas", sortOrder: 40);
        var box = UiFactory.Image(canvas.SceneObject, "AdTimerBlock", new Color(14, 18, 26, 210));
        box.CornerRadius = 16f;
        // Keeps the box out of pointer hit tests, so its 320 by 120 area does not swallow presses
        // meant for controls beneath it.
        box.RaycastTarget = false;
        box.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(320, 120));
        var caption = LocalizedLabel.Create(box.SceneObject, "Caption", CaptionKey, 26f);
        caption.Color = new Color(230, 232, 240, 255);
        caption.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(300, 36));
        var number = UiFactory.Label(box.SceneObject, "Seconds", "", 60f);
        number.Color = new Color(255, 196, 40, 255);
        // Hangs from the box's bottom edge while the caption hangs from the top, so changing the
        // box's height shifts the gap between them.
        number.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(300, 70));

        var block = box.SceneObject.AddComponent<AdTimerBlock>();
        block.Text = number;
        // Only the box is switched off, not its canvas, so activating the block's own object is
        // enough to show it.
        box.SceneObject.SetActive(false);
        return block;
    }
}
