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

    /// <summary>
    /// <see cref="Find{T}"/> for a seam that a part of the game still to come fills: the first call
    /// of a game that finds nothing writes one warning saying what happens instead.
    /// </summary>
    public static T? FindOrWarnOnce<T>(Scene scene, string instead) where T : class
    {
        var found = Find<T>(scene);
        if (found == null && scene.Runtime.GetOrAddService<EmptySeamWarnings>().IsFirst(typeof(T)))
            scene.Runtime.Log.Warning($"Nothing in the game fills {typeof(T).Name} yet; {instead}.");
        return found;
    }
}
