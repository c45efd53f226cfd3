using Curbside.Engine.Core;
using Curbside.Game.UI;

namespace Curbside.Game.Core.Scenes;

/// <summary>Every scene change shows the loading panel first, then asks for the scene.</summary>
internal static class SceneLoading
{
    public static void Load(string sceneName)
    {
        UiManager.Instance?.ShowLoadingPanel();
        Runtime.Current.Scenes.Load(sceneName);
    }

    public static void Load(int buildIndex)
    {
        UiManager.Instance?.ShowLoadingPanel();
        Runtime.Current.Scenes.Load(buildIndex);
    }
}
