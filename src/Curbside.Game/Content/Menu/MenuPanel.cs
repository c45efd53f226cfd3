using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Content.Menu;

/// <summary>The menu's panel: the game's name and the buttons that start a game scene.</summary>
internal static class MenuPanel
{
    public const string PlayKey = "Menu_Play";
    public const string OpenWorldKey = "Menu_OpenWorld";
    public const string SettingsKey = "Menu_Settings";
    public const string QuitKey = "Menu_Quit";

    private static readonly Color ButtonColor = new(255, 196, 40, 255);
    private static readonly Color SecondaryColor = new(235, 235, 240, 255);

    public static SceneObject Build(MenuManager menu, SettingsPanel settings)
    {
        var canvas = UiFactory.ScreenCanvas("MenuCanvas");
        var panel = new SceneObject("MenuPanel", canvas.SceneObject);
        panel.AddComponent<UiRect>();

        var title = UiFactory.Label(panel, "Title", "CURBSIDE", 96f);
        title.Color = Color.White;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1000, 120));

        var play = AddButton(panel, "PlayButton", PlayKey, ButtonColor, new Vector2(0, -230));
        play.OnClick += menu.LoadSimulatorScene;
        var openWorld = AddButton(panel, "OpenWorldButton", OpenWorldKey, SecondaryColor, new Vector2(0, -150));
        openWorld.OnClick += menu.LoadOpenWorldScene;
        var settingsButton = AddButton(panel, "SettingsButton", SettingsKey, SecondaryColor, new Vector2(-190, -70), new Vector2(170, 64));
        settingsButton.OnClick += settings.Show;
        var quit = AddButton(panel, "QuitButton", QuitKey, SecondaryColor, new Vector2(190, -70), new Vector2(170, 64));
        quit.OnClick += menu.Quit;
        return panel;
    }

    private static UiButton AddButton(SceneObject panel, string name, string key, Color color, Vector2 fromBottom, Vector2? size = null)
    {
        var button = UiFactory.Button(panel, name, key, color, 34f);
        button.Rect.Place(new Vector2(0.5f, 1f), fromBottom, size ?? new Vector2(360, 64));
        var background = button.GetComponent<UiImage>()!;
        background.CornerRadius = 14f;
        LocalizedLabel.LocalizeButton(button, key, upperCase: true).Color = new Color(24, 24, 30, 255);
        return button;
    }
}
