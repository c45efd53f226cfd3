using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Core.Scenes;

/// <summary>Every scene change shows the loading panel first, then asks for the scene.</summary>
internal static class SceneLoading
{
    public static void Load(Runtime runtime, string sceneName)
    {
        GameServices.Find<IScreenPanels>(runtime.Scenes.Active)?.ShowLoadingPanel();
        runtime.Scenes.Load(sceneName);
    }

    public static void Load(Runtime runtime, int buildIndex)
    {
        GameServices.Find<IScreenPanels>(runtime.Scenes.Active)?.ShowLoadingPanel();
        runtime.Scenes.Load(buildIndex);
    }
}
