using Curbside.Engine.Core;
using Curbside.Engine.Hosting;

namespace Curbside.Testing;

/// <summary>A fresh headless game with its own data folder, removed afterwards.</summary>
public sealed class TestGame : IDisposable
{
    private TestGame(string dataFolder, bool developerMode)
    {
        DataFolder = dataFolder;
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = dataFolder, Seed = 1234, EchoLogToConsole = false, DeveloperMode = developerMode });
        Scene = Host.Runtime.Scenes.Active;
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Scene Scene { get; private set; }

    /// <param name="developerMode">Runs as with --dev, so the developer keys work.</param>
    public static TestGame Start(string? dataFolder = null, bool developerMode = false) =>
        new(dataFolder ?? Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N")), developerMode);

    /// <summary>Registers a scene built by <paramref name="build"/> and makes it the active one now.</summary>
    public Scene LoadScene(Action<Scene> build, string name = "Test")
    {
        if (!Runtime.Scenes.IsRegistered(name))
            Runtime.Scenes.Register(name, Runtime.Scenes.Registered.Count(), build);
        Scene = Runtime.Scenes.LoadNow(name);
        return Scene;
    }

    public void RunFrames(int frames = 1) => Host.RunFrames(frames);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
