using Curbside.Engine.Core;

namespace Curbside.Game.Core.Seams;

/// <summary>
/// Finds a service of the given scene, else of the persistent scene that lives for the whole run.
/// Scene services vanish with their scene, so nothing outlives the managers that registered it.
/// </summary>
public static class GameServices
{
    public static T? Find<T>(Scene scene) where T : class =>
        scene.GetService<T>() ?? scene.Runtime.Scenes.Persistent.GetService<T>();
}
