using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The pieces the job panels are built from: a dark rounded card, a localised line on it and a rounded localised button.</summary>
internal static class PanelParts
{
    public static readonly Color CardColor = new(24, 30, 42, 235);
    public static readonly Color InkColor = new(245, 246, 250, 255);

    public static SceneObject Card(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Image(parent, name, CardColor);
        card.CornerRadius = 22f;
        card.RaycastTarget = true;
        card.Rect.Place(anchor, position, size);
        return card.SceneObject;
    }

    /// <summary>A localised line centred at the top of the card.</summary>
    public static UiText Text(SceneObject card, string name, string key, float fontSize, Vector2 position, Vector2 size)
    {
        var text = LocalizedLabel.Create(card, name, key, fontSize);
        text.Color = InkColor;
        text.Rect.Place(new Vector2(0.5f, 0f), position, size);
        return text;
    }

    /// <summary>A rounded button with a localised upper-case label, which wraps onto a second line where a language's words are longer than the button.</summary>
    public static UiButton Button(SceneObject card, string name, string key, Color background, Color ink, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30f)
    {
        var button = UiFactory.Button(card, name, key, background, fontSize);
        button.Rect.Place(anchor, position, size);
        button.GetComponent<UiImage>()!.CornerRadius = 14f;
        var label = LocalizedLabel.LocalizeButton(button, key, upperCase: true);
        (label.Color, label.Wrap) = (ink, true);
        return button;
    }
}
