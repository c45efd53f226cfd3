using Curbside.Engine.Core;
using Curbside.Game.Content.Menu;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Content;

/// <summary>Every scene of the game, in build order; the first is where the game starts.</summary>
public static class SceneList
{
    public static void RegisterAll(SceneManager scenes, GameContent content)
    {
        scenes.Register(SceneNames.Menu, MenuScene.BuildIndex, MenuScene.Build);
        City.CityScenes.Register(scenes, content);
        scenes.Register(TestYard.SceneName, TestYard.BuildIndex, TestYard.Build);
    }
}
