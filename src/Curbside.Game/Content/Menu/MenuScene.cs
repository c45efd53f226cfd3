using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Services;

namespace Curbside.Game.Content.Menu;

/// <summary>Builds the "Menu" scene: the stage, the menu panel, the consent and loading panels, and the remote configuration fetch.</summary>
public static class MenuScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        var managers = GameScenes.AddMenuManagers(scene);
        MenuStage.Build(scene);
        managers.Ui.SettingsPanel = SettingsPanelView.Build();
        managers.Ui.MenuPanel = MenuPanel.Build(managers.Menu, managers.Ui.SettingsPanel);
        managers.Ui.ConsentPoliciesPanel = ConsentPanel.Build();
        managers.Ui.LoadingPanel = LoadingPanel.Build();
        ButtonSound.AddToAll(scene);
        new SceneObject(nameof(RemoteConfigManager), scene: scene).AddComponent<RemoteConfigManager>();
    }
}
