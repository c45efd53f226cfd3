using Curbside.Engine.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Locations;
using Curbside.Game.Core.Scenes;
using Curbside.Game.UI;

namespace Curbside.Game.Content;

/// <summary>Puts the scene-level managers into a scene being built, so each scene builder makes one call.</summary>
public static class GameScenes
{
    /// <summary>The managers of a game scene ("City", "OpenWorld"). Set their authored references before the build ends.</summary>
    public static GameSceneManagers AddManagers(Scene scene)
    {
        var root = new SceneObject("Managers", scene: scene);
        return new GameSceneManagers(
            new SceneObject("GameManager", root).AddComponent<GameManager>(),
            new SceneObject("WorldManager", root).AddComponent<WorldManager>(),
            new SceneObject("CityActivitiesOverseer", root).AddComponent<CityActivitiesOverseer>(),
            new SceneObject("LocationManager", root).AddComponent<LocationManager>(),
            new SceneObject("UiManager", root).AddComponent<UiManager>());
    }

    /// <summary>The managers of the "Menu" scene.</summary>
    public static MenuSceneManagers AddMenuManagers(Scene scene)
    {
        var root = new SceneObject("Managers", scene: scene);
        return new MenuSceneManagers(
            new SceneObject("MenuManager", root).AddComponent<MenuManager>(),
            new SceneObject("UiManager", root).AddComponent<UiManager>());
    }
}
