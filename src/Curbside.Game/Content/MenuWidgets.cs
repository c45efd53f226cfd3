/*
 * Supplies the common building blocks of the menu screens, so that colours, corner radii and title
 * position are set in one place. Screen comes first: it makes the canvas, backdrop and card, and
 * the other methods then add a title, buttons, captions and sliders to the card they are given.
 * Callers such as HowToPlayView and PausePanelView put their panel component on the returned
 * backdrop and choose the canvas's first focus.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The look the menu screens share: a dimmed backdrop, a card, yellow main buttons, grey others, sliders.</summary>
internal static class MenuWidgets
{
    public static readonly Color Accent = new(255, 196, 40, 255);
    public static readonly Color Plain = new(70, 76, 90, 255);
    /// <summary>
    /// The label colour for buttons filled with Accent, where white would stand out poorly.
    /// </summary>
    public static readonly Color Ink = new(24, 24, 30, 255);
    public static readonly Color CardColor = new(30, 34, 44, 245);

    /// <summary>A screen-wide backdrop that takes every click, with a card in the middle; both off.</summary>
    public static (SceneObject Backdrop, SceneObject Card) Screen(string name, int sortOrder, Vector2 cardSize)
    {
        var canvas = UiFactory.ScreenCanvas(name + "Canvas", sortOrder);
        // Keyboard navigation needs a starting point, which the caller sets as the canvas's
        // FirstFocus once its buttons exist.
        canvas.KeyboardNavigation = true;
        var backdrop = UiFactory.Image(canvas.SceneObject, name, new Color(8, 10, 16, 190));
        backdrop.RaycastTarget = true;
        var card = UiFactory.Image(backdrop.SceneObject, "Card", CardColor);
        card.CornerRadius = 22f;
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        // Only the backdrop is switched off; the card is hidden as its child, while the canvas
        // object itself stays on. Showing the screen therefore takes a single SetActive(true) on
        // the backdrop.
        backdrop.SceneObject.SetActive(false);
        return (backdrop.SceneObject, card.SceneObject);
    }

    public static UiText Title(SceneObject card, string key)
    {
        var title = LocalizedLabel.Create(card, "Title", key, 44f, upperCase: true);
        title.Color = Color.White;
        // Ends 84 below the card's top, so the card's content has to start lower than that.
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(700, 60));
        return title;
    }

    /// <summary>A button with a localised label; the main one is yellow with dark words.</summary>
    public static UiButton Button(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, bool main = false, float fontSize = 30f)
    {
        var button = UiFactory.Button(parent, name, key, main ? Accent : Plain, fontSize);
        button.Rect.Place(anchor, position, size);
        button.GetComponent<UiImage>()!.CornerRadius = 12f;
        LocalizedLabel.LocalizeButton(button, key).Color = main ? Ink : Color.White;
        return button;
    }

    /// <summary>A row's caption at the left of a card.</summary>
    public static UiText RowLabel(SceneObject parent, string key, float top)
    {
        // The key doubles as the scene object's name.
        var label = LocalizedLabel.Create(parent, key, key, 28f, HorizontalAlignment.Left);
        label.Color = new Color(220, 222, 230, 255);
        label.Rect.Place(Vector2.Zero, new Vector2(60, top), new Vector2(320, 50));
        return label;
    }

    /// <summary>A slider: a dark track, a yellow fill and a round handle.</summary>
    public static UiSlider Slider(SceneObject parent, string name, Vector2 position, float width, float min, float max)
    {
        // The track is the root of the slider: fill and handle are its children, and it carries
        // the UiSlider component.
        var track = UiFactory.Image(parent, name, new Color(50, 54, 66, 255));
        track.CornerRadius = 8f;
        track.Rect.Place(Vector2.Zero, position, new Vector2(width, 22));
        var fill = UiFactory.Image(track.SceneObject, "Fill", Accent);
        fill.CornerRadius = 8f;
        // Fill and handle let the pointer through, so a press on either lands on the track
        // beneath.
        fill.RaycastTarget = false;
        var handle = UiFactory.Image(track.SceneObject, "Handle", Color.White);
        handle.CornerRadius = 17f;
        handle.RaycastTarget = false;
        // Anchored to the middle of the track's left edge with a centred pivot, so an X offset of
        // 0 puts the handle's centre right on that edge. At 34 high on a 22-high track it stands
        // out 6 above and below.
        handle.Rect.AnchorMin = new Vector2(0f, 0.5f);
        handle.Rect.AnchorMax = new Vector2(0f, 0.5f);
        handle.Rect.Pivot = new Vector2(0.5f, 0.5f);
        handle.Rect.SizeDelta = new Vector2(34, 34);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        // Neither rect is given a place along the track here; they are handed to the slider, and
        // the caller sets the starting value.
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        return slider;
    }
}
