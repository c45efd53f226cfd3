/*
 * Assembles the policies screen in code: a canvas, a backdrop, a card with localized title and
 * text, and the proceed and privacy buttons. The PoliciesPanel component sits on the backdrop
 * object and is handed the proceed button, while PrivacyPolicyLink attaches itself to the other.
 * Build returns that component with its object inactive, so the caller has to activate it to show
 * the screen.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content;

/// <summary>The consent policies screen: a card over the whole window with the policy words and one accept button.</summary>
internal static class ConsentPanel
{
    /// <summary>
    /// These are localization keys, not display text; the labels look their words up by them.
    /// </summary>
    public const string TitleKey = "Policies_Title";
    public const string TextKey = "Policies_Text";
    public const string ProceedKey = "Policies_Proceed";

    /// <summary>Builds the panel on its own canvas, below the loading panel, switched off.</summary>
    public static PoliciesPanel Build()
    {
        var canvas = UiFactory.ScreenCanvas("PoliciesCanvas", sortOrder: 90);
        canvas.KeyboardNavigation = true;
        var backdrop = UiFactory.Image(canvas.SceneObject, "PoliciesPanel", new Color(10, 12, 18, 220));
        backdrop.RaycastTarget = true;

        var card = UiFactory.Image(backdrop.SceneObject, "Card", new Color(245, 246, 250, 255));
        card.CornerRadius = 22f;
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 470));
        var title = LocalizedLabel.Create(card.SceneObject, "Title", TitleKey, 44f);
        title.Color = new Color(24, 24, 30, 255);
        // Y grows downwards from the anchor: the title sits 36 below the card's top edge, while
        // the buttons, anchored at the bottom, use negative offsets to move up into the card.
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(740, 60));
        var text = LocalizedLabel.Create(card.SceneObject, "Text", TextKey, 28f);
        text.Color = new Color(60, 64, 74, 255);
        text.Wrap = true;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(720, 200));

        var proceed = UiFactory.Button(card.SceneObject, "ProceedButton", ProceedKey, new Color(255, 196, 40, 255), 34f);
        proceed.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(340, 70));
        // Relies on the factory putting a UiImage on the button's own object; without one this
        // throws.
        proceed.GetComponent<UiImage>()!.CornerRadius = 14f;
        LocalizedLabel.LocalizeButton(proceed, ProceedKey, upperCase: true).Color = new Color(24, 24, 30, 255);

        var privacy = UiFactory.Button(card.SceneObject, "PrivacyButton", PrivacyPolicyLink.Key, new Color(226, 228, 236, 255), 22f);
        privacy.Rect.Place(new Vector2(0f, 1f), new Vector2(30, -46), new Vector2(200, 58));
        privacy.GetComponent<UiImage>()!.CornerRadius = 14f;
        LocalizedLabel.LocalizeButton(privacy, PrivacyPolicyLink.Key).Color = new Color(24, 24, 30, 255);
        PrivacyPolicyLink.Attach(privacy);

        var panel = backdrop.SceneObject.AddComponent<PoliciesPanel>();
        panel.ProceedButton = proceed;
        // Only the backdrop is switched off; the canvas object above it stays active.
        backdrop.SceneObject.SetActive(false);
        return panel;
    }
}
