using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Scenes;
using Curbside.Game.UI;
using Curbside.Game.UI.Pages;
using Raylib_cs;

namespace Curbside.Game.Content.Menu;

/// <summary>The menu's panel: the game's name, the garage with its play button, and the way to the open world.</summary>
internal static class MenuPanel
{
    public const string PlayKey = "Menu_Play";
    public const string OpenWorldKey = "Menu_OpenWorld";
    public const string SettingsKey = "Menu_Settings";
    public const string QuitKey = "Menu_Quit";
    public const string HowToPlayKey = "Menu_HowToPlay";

    private static readonly Color ButtonColor = new(255, 196, 40, 255);
    private static readonly Color SecondaryColor = new(235, 235, 240, 255);

    public static SceneObject Build(MenuManager menu, SettingsPanel settings, PagesPanel howToPlay, CarSO[] cars)
    {
        var canvas = UiFactory.ScreenCanvas("MenuCanvas");
        canvas.KeyboardNavigation = true;
        var panel = new SceneObject("MenuPanel", canvas.SceneObject);
        panel.AddComponent<UiRect>();

        var title = UiFactory.Label(panel, "Title", "CURBSIDE", 96f);
        title.Color = Color.White;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1000, 120));

        // The menu opens on the garage: the chosen car on the stage, play under it (first for the
        // arrow keys), the bar of cars below, and the other ways out of the menu along the bottom.
        var play = AddButton(panel, "PlayButton", PlayKey, ButtonColor, new Vector2(0, -190));
        canvas.FirstFocus = play;
        GarageView.Build(panel, play, cars);
        var small = new Vector2(200, 46);
        var openWorld = AddButton(panel, "OpenWorldButton", OpenWorldKey, SecondaryColor, new Vector2(-315, -18), size: small);
        openWorld.OnClick += menu.LoadOpenWorldScene;
        var settingsButton = AddButton(panel, "SettingsButton", SettingsKey, SecondaryColor, new Vector2(-105, -18), size: small);
        settingsButton.OnClick += settings.Show;
        var howToPlayButton = AddButton(panel, "HowToPlayButton", HowToPlayKey, SecondaryColor, new Vector2(105, -18), size: small);
        howToPlayButton.OnClick += () => howToPlay.SceneObject.SetActive(true);
        var quit = AddButton(panel, "QuitButton", QuitKey, SecondaryColor, new Vector2(315, -18), size: small);
        quit.OnClick += menu.Quit;
        return panel;
    }

    private static UiButton AddButton(SceneObject panel, string name, string key, Color color, Vector2 fromBottom, Vector2? size = null)
    {
        // The small buttons take a smaller label, so the longer languages still fit.
        var button = UiFactory.Button(panel, name, key, color, size is { } ? 24f : 34f);
        button.Rect.Place(new Vector2(0.5f, 1f), fromBottom, size ?? new Vector2(360, 64));
        var background = button.GetComponent<UiImage>()!;
        background.CornerRadius = 14f;
        LocalizedLabel.LocalizeButton(button, key, upperCase: true).Color = new Color(24, 24, 30, 255);
        return button;
    }
}
