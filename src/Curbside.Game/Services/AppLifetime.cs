using Curbside.Engine.Core;

namespace Curbside.Game.Services;

/// <summary>The rule the app-wide services share: the first copy lives for the whole run, later copies remove themselves.</summary>
internal static class AppLifetime
{
    /// <summary>True when <paramref name="component"/> became the single instance; false when it destroyed itself.</summary>
    public static bool Claim<T>(T component, T? current) where T : Component
    {
        if (current is { IsAlive: true } && current != component)
        {
            component.SceneObject.Destroy();
            return false;
        }
        component.SceneObject.SetParent(null);
        component.SceneObject.SurviveSceneLoads();
        return true;
    }
}
