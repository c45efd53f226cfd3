using Curbside.Engine.Core;

namespace Curbside.Game.Content;

/// <summary>Every scene of the game, in build order.</summary>
public static class SceneList
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(TestYard.SceneName, TestYard.BuildIndex, TestYard.Build);
    }
}
