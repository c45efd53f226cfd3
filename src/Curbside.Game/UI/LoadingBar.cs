using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI;

/// <summary>Shows the loading cover while a scene is built, its bar filling as the build reports progress, and takes it away once the scene is up.</summary>
public sealed class LoadingBar : Component
{
    internal SceneObject? Panel { get; set; }

    internal UiRect? Fill { get; set; }

    /// <summary>The share of the build last reported.</summary>
    public float Progress { get; private set; }

    protected override void OnCreated()
    {
        var scenes = Runtime.Scenes;
        scenes.BuildProgress += OnProgress;
        scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        var scenes = Runtime.Scenes;
        scenes.BuildProgress -= OnProgress;
        scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void OnProgress(float share)
    {
        Progress = share;
        Panel?.SetActive(true);
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
    }

    private void OnSceneLoaded(Scene scene) => Panel?.SetActive(false);
}
