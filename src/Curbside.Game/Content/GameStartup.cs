using Curbside.Engine.Core;
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.Services;

namespace Curbside.Game.Content;

/// <summary>What every run of the game does before its first scene: load the records, register the scenes, start the app-wide services.</summary>
public static class GameStartup
{
    /// <summary>Throws <see cref="ContentException"/> naming the file and field when a record file is broken.</summary>
    public static void Prepare(Runtime runtime)
    {
        runtime.Scenes.Persistent.AddService(ContentLoader.Load(ContentPaths.Root));
        SceneList.RegisterAll(runtime.Scenes);
        AppServices.Create(runtime);
    }
}
