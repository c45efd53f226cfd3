using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;
using Raylib_cs;

namespace Curbside.Game.Content.Menu;

/// <summary>The menu's panel: the game's name and the buttons that start a game scene.</summary>
internal static class MenuPanel
{
    public const string PlayKey = "Menu_Play";
    public const string OpenWorldKey = "Menu_OpenWorld";

    private static readonly Color ButtonColor = new(255, 196, 40, 255);
    private static readonly Color SecondaryColor = new(235, 235, 240, 255);

    public static SceneObject Build(MenuManager menu)
    {
        var canvas = UiFactory.ScreenCanvas("MenuCanvas");
        var panel = new SceneObject("MenuPanel", canvas.SceneObject);
        panel.AddComponent<UiRect>();

        var title = UiFactory.Label(panel, "Title", "CURBSIDE", 96f);
        title.Color = Color.White;
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(1000, 120));

        var play = AddButton(panel, "PlayButton", PlayKey, ButtonColor, new Vector2(0, -150));
        play.OnClick += menu.LoadSimulatorScene;
        var openWorld = AddButton(panel, "OpenWorldButton", OpenWorldKey, SecondaryColor, new Vector2(0, -70));
        openWorld.OnClick += menu.LoadOpenWorldScene;
        return panel;
    }

    private static UiButton AddButton(SceneObject panel, string name, string key, Color color, Vector2 fromBottom)
    {
        var button = UiFactory.Button(panel, name, key, color, 34f);
        button.Rect.Place(new Vector2(0.5f, 1f), fromBottom, new Vector2(360, 64));
        var background = button.GetComponent<UiImage>()!;
        background.CornerRadius = 14f;
        LocalizedLabel.LocalizeButton(button, key, upperCase: true).Color = new Color(24, 24, 30, 255);
        return button;
    }
}
