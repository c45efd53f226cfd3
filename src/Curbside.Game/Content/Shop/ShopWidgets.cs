/*
 * Factory helpers that each create scene objects under a given parent, place them by anchor,
 * position and size, and return the piece for the caller to keep or fill. They hold no state
 * beyond a shared palette, so calls are independent of each other. Plain text starts empty and
 * waits for its caller, while captions and buttons take a localisation key. Images meant as
 * decoration have their raycast target switched off, which leaves clicks to the controls around
 * them.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Shop;
using Raylib_cs;

namespace Curbside.Game.Content.Shop;

/// <summary>The small pieces the showroom and the garage bar are made of: car pictures, padlocks, labels and buttons.</summary>
internal static class ShopWidgets
{
    public static readonly Color Ink = new(245, 246, 250, 255);
    public static readonly Color DarkInk = new(24, 24, 30, 255);
    public static readonly Color Quiet = new(170, 176, 190, 255);
    public static readonly Color Yellow = new(255, 196, 40, 255);
    /// <summary>
    /// An alpha of 225 out of 255 lets a little of the stage show through the blocks.
    /// </summary>
    public static readonly Color Card = new(24, 30, 42, 225);
    public static readonly Color LockRed = new(210, 60, 50, 255);

    /// <summary>Behind a car's picture: lighter than the blocks, so a black car still reads on it.</summary>
    public static readonly Color CardBackground = new(74, 82, 100, 235);

    /// <summary>A car's side-view picture of the given size.</summary>
    public static CarIconImage CarIcon(SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, IReadOnlyDictionary<string, CarIconShape> shapes)
    {
        // The frame carries the rectangle but no image of its own; what is seen comes from the
        // five parts. They are handed over white and unplaced, and the picture has no car until
        // SetIcon names one of the keys in shapes.
        var frame = new SceneObject("CarImage", parent);
        frame.AddComponent<UiRect>().Place(anchor, position, size);
        var icon = frame.AddComponent<CarIconImage>();
        icon.Shapes = shapes;
        icon.Cabin = Part(frame, "Cabin");
        icon.Window = Part(frame, "Window");
        icon.Body = Part(frame, "Body");
        icon.FrontWheel = Part(frame, "FrontWheel");
        icon.RearWheel = Part(frame, "RearWheel");
        return icon;
    }

    /// <summary>A padlock drawn from a shackle ring over a body, <paramref name="size"/> units tall.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var root = new SceneObject(name, parent);
        // The measures are fractions of size, so a padlock scales as a whole. With size 80 the
        // root is 64 by 80, the shackle 40 by 48 at the top edge and the body 64 by 48 at the
        // bottom edge. Together they are 96 tall, so they overlap by 16 and leave no gap.
        root.AddComponent<UiRect>().Place(anchor, position, new Vector2(size * 0.8f, size));
        var shackle = UiFactory.Image(root, "Shackle", color);
        // Unfilled, the image is just its outline, which makes the ring. The corner radius below
        // is half the shackle's width (20 of 40 at size 80), so its top is a half circle.
        shackle.Filled = false;
        shackle.OutlineWidth = size * 0.1f;
        shackle.OutlineColor = color;
        shackle.CornerRadius = size * 0.25f;
        shackle.RaycastTarget = false;
        shackle.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size * 0.5f, size * 0.6f));
        var body = UiFactory.Image(root, "Body", color);
        body.CornerRadius = size * 0.1f;
        body.RaycastTarget = false;
        body.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size * 0.8f, size * 0.6f));
        return root;
    }

    /// <summary>A plain label placed at an anchor of its parent.</summary>
    public static UiText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        HorizontalAlignment alignX = HorizontalAlignment.Center)
    {
        // Created empty: the caller sets the text itself or hands the label to a component that
        // does.
        var label = UiFactory.Label(parent, name, "", fontSize, alignX);
        label.Color = color;
        label.Rect.Place(anchor, position, size);
        return label;
    }

    /// <summary>A label that shows a localised text.</summary>
    public static UiText Caption(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        HorizontalAlignment alignX = HorizontalAlignment.Center)
    {
        var label = LocalizedLabel.Create(parent, name, key, fontSize, alignX);
        label.Color = color;
        label.Rect.Place(anchor, position, size);
        return label;
    }

    /// <summary>
    /// A localised button with rounded corners. The key serves twice: as the factory's first label
    /// text and as the key the label is then bound to.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string key, Color background, Color ink, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f)
    {
        var button = UiFactory.Button(parent, name, key, background, fontSize);
        button.Rect.Place(anchor, position, size);
        // Relies on the factory putting the UiImage on the button's own object; if it sat on a
        // child, this would throw.
        button.GetComponent<UiImage>()!.CornerRadius = 12f;
        LocalizedLabel.LocalizeButton(button, key).Color = ink;
        return button;
    }

    /// <summary>A rounded box that takes no clicks.</summary>
    public static UiImage Box(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = UiFactory.Image(parent, name, color);
        box.CornerRadius = 14f;
        box.RaycastTarget = false;
        box.Rect.Place(anchor, position, size);
        return box;
    }

    /// <summary>
    /// One white layer of a car picture that takes no clicks, so a picture on a card does not block
    /// the card's button.
    /// </summary>
    private static UiImage Part(SceneObject parent, string name)
    {
        var image = UiFactory.Image(parent, name, Color.White);
        image.RaycastTarget = false;
        return image;
    }
}
