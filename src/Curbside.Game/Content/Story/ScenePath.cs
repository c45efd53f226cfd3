using Curbside.Engine.Core;

namespace Curbside.Game.Content.Story;

/// <summary>Finds a scene object by the names from its root down, such as "Story/Apartment/Front door".</summary>
internal static class ScenePath
{
    public static SceneObject? Find(Scene scene, string path)
    {
        var names = path.Split('/');
        var found = scene.Roots.FirstOrDefault(root => root.Name == names[0]);
        for (var i = 1; i < names.Length && found != null; i++)
            found = found.FindChild(names[i]);
        return found;
    }
}
