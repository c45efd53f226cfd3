/*
 * Lays out the pause card with MenuWidgets and stores its four buttons in a PausePanel on the
 * backdrop. No click handlers are attached here; the panel only receives the buttons.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.UI;

namespace Curbside.Game.Content;

/// <summary>The pause screen: resume, settings, restart and back to the menu, one above the other.</summary>
internal static class PausePanelView
{
    public const string TitleKey = "Pause_Title";
    public const string ResumeKey = "Pause_Resume";
    /// <summary>
    /// The same key as the main menu's settings button, so both share one translation.
    /// </summary>
    public const string SettingsKey = "Menu_Settings";
    public const string RestartKey = "Pause_Restart";
    public const string MenuKey = "Pause_MainMenu";

    private static readonly Vector2 ButtonSize = new(380, 64);
    /// <summary>
    /// Horizontally centred but anchored to the card's top edge, so the Y offsets below count
    /// downwards from there.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0f);

    /// <summary>Builds the panel on its own canvas over the HUD, switched off.</summary>
    public static PausePanel Build()
    {
        var (backdrop, card) = MenuWidgets.Screen("PausePanel", sortOrder: 80, new Vector2(480, 480));
        MenuWidgets.Title(card, TitleKey);
        var panel = backdrop.AddComponent<PausePanel>();
        // Buttons start every 80 and are 64 high, leaving gaps of 16; the last ends at 414 on the
        // 480-high card.
        panel.ResumeButton = MenuWidgets.Button(card, "ResumeButton", ResumeKey, Middle, new Vector2(0, 110), ButtonSize, main: true);
        backdrop.GetComponentInParent<Canvas>()!.FirstFocus = panel.ResumeButton;
        panel.SettingsButton = MenuWidgets.Button(card, "SettingsButton", SettingsKey, Middle, new Vector2(0, 190), ButtonSize);
        panel.RestartButton = MenuWidgets.Button(card, "RestartButton", RestartKey, Middle, new Vector2(0, 270), ButtonSize);
        panel.MenuButton = MenuWidgets.Button(card, "MenuButton", MenuKey, Middle, new Vector2(0, 350), ButtonSize);
        return panel;
    }
}
