/*
 * Assembles the how-to-play card from MenuWidgets pieces and the scenes of HowToPlayPictures, then
 * hands them to a PagesPanel, which is returned. Build only lays things out and fills the panel's
 * properties; MenuPanel switches the result on from its button. Pages and progress markers are
 * parallel arrays, so index i means the same page in both.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Pages;
using Curbside.Game.UI.Widgets;
using Raylib_cs;

namespace Curbside.Game.Content.Menu;

/// <summary>The menu's how-to-play card: a picture and a few lines per page, a dot per page, and a button that turns the page and closes after the last.</summary>
internal static class HowToPlayView
{
    public const string TitleKey = "Menu_HowToPlay";
    public const string NextKey = "HowToPlay_Next";

    private const float DotStep = 34f;

    /// <summary>Builds the panel on its own canvas over the menu, switched off.</summary>
    public static PagesPanel Build()
    {
        var (backdrop, card) = MenuWidgets.Screen("HowToPlayPanel", sortOrder: 84, new Vector2(880, 640));
        MenuWidgets.Title(card, TitleKey);
        // The pictures all occupy the same place on the card, so only one should be on at a time.
        // Their order here is the page order.
        PageInfo[] pages =
        [
            new(HowToPlayPictures.Walk(card), "HowToPlay_Walk"),
            new(HowToPlayPictures.Taxi(card), "HowToPlay_Taxi"),
            new(HowToPlayPictures.Fuel(card), "HowToPlay_Fuel"),
            new(HowToPlayPictures.Deliveries(card), "HowToPlay_Deliveries"),
        ];
        var text = UiFactory.Label(card, "PageText", "", 26f);
        text.Color = new Color(220, 222, 230, 255);
        text.Wrap = true;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 356), new Vector2(780, 130));

        var markers = new SceneObject[pages.Length];
        // Centres the row of dots: four pages give -34 * 3 / 2 = -51, so the dots fall at -51,
        // -17, 17 and 51.
        var firstDot = -DotStep * (pages.Length - 1) / 2f;
        for (var i = 0; i < pages.Length; i++)
        {
            var dot = UiFactory.Image(card, "Dot" + i, new Color(80, 86, 100, 255));
            dot.CornerRadius = 9f;
            dot.Rect.Place(new Vector2(0.5f, 1f), new Vector2(firstDot + i * DotStep, -104), new Vector2(18, 18));
            var marker = UiFactory.Image(dot.SceneObject, "Current", MenuWidgets.Accent);
            marker.CornerRadius = 9f;
            // Fills the grey dot it is a child of, so switching the marker on covers the dot with
            // the accent colour.
            marker.Rect.Stretch();
            markers[i] = marker.SceneObject;
        }

        var proceed = MenuWidgets.Button(card, "ProceedButton", NextKey, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(300, 58), main: true);
        backdrop.GetComponentInParent<Canvas>()!.FirstFocus = proceed;
        backdrop.AddComponent<SimpleBlockUI>();
        // Goes on the backdrop, the object Screen switched off, so activating the panel's scene
        // object shows the whole card.
        var panel = backdrop.AddComponent<PagesPanel>();
        panel.Pages = pages;
        panel.ProgressMarkers = markers;
        panel.PageTextField = text;
        panel.ProceedButton = proceed;
        return panel;
    }
}
