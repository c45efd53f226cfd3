using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Content.Shop;
using Curbside.Game.Core.Data;
using Curbside.Game.Services;

namespace Curbside.Game.Content.Menu;

/// <summary>Builds the "Menu" scene: the stage with its garage, the menu panel, the consent and loading panels, and the remote configuration fetch.</summary>
public static class MenuScene
{
    public const int BuildIndex = 0;

    public static void Build(Scene scene)
    {
        var managers = GameScenes.AddMenuManagers(scene);
        var cars = scene.Runtime.Scenes.Persistent.GetService<GameContent>() is { } content ? ShopCars.InDisplayOrder(content) : [];
        MenuStage.Build(scene, cars);
        managers.Ui.SettingsPanel = SettingsPanelView.Build();
        managers.Ui.MenuPanel = MenuPanel.Build(managers.Menu, managers.Ui.SettingsPanel, HowToPlayView.Build(), cars);
        managers.Ui.ConsentPoliciesPanel = ConsentPanel.Build();
        managers.Ui.LoadingPanel = LoadingPanel.Build();
        ButtonSound.AddToAll(scene);
        new SceneObject(nameof(RemoteConfigManager), scene: scene).AddComponent<RemoteConfigManager>();
    }
}
