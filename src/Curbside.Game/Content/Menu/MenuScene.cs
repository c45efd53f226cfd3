using Curbside.Engine.Core;
using Curbside.Game.Core;

namespace Curbside.Game.Content.Menu;

/// <summary>Builds the "Menu" scene: the stage, the menu panel and the loading panel.</summary>
public static class MenuScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        var managers = GameScenes.AddMenuManagers(scene);
        MenuStage.Build(scene);
        managers.Ui.MenuPanel = MenuPanel.Build(managers.Menu);
        managers.Ui.LoadingPanel = LoadingPanel.Build();
    }
}
