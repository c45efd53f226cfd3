using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Stages;

/// <summary>
/// Plays the story: at the end of the scene's first frame it starts the saved stage in start-up
/// mode, and it carries the story's switch over every side activity.
/// </summary>
public sealed class StoryManager : Component, ISideTasksSwitch
{
    private StoryStage[] _stages = [];

    public static StoryManager? Instance { get; private set; }

    public event Action<bool>? EnableSideTasksEvent;

    /// <summary>The object the stages stand under; gathered on creation.</summary>
    public SceneObject? StagesHolder { get; internal set; }

    /// <summary>Played instead of the saved stage in developer mode.</summary>
    public StoryStage? TestStage { get; internal set; }

    public IReadOnlyList<StoryStage> Stages => _stages;

    /// <summary>The stage started at load, or null before the first frame or when the saved id names no stage.</summary>
    public StoryStage? StartStage { get; private set; }

    public static bool CheckActiveStage(Scene scene, string id) => StoryProgress.Of(scene).CheckActiveStage(id);

    public void EnableSideTasks(bool enable) => EnableSideTasksEvent?.Invoke(enable);

    /// <summary>Saves the stage the story is at without changing the running one.</summary>
    public void SetCurrentStageId(string id) => StoryProgress.Of(SceneObject.Scene).SetCurrentStageId(id);

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.Scene.AddService<ISideTasksSwitch>(this);
        StoryProgress.Of(SceneObject.Scene);
        if (StagesHolder != null)
            _stages = [.. StagesHolder.GetComponentsInChildren<StoryStage>()];
        foreach (var stage in _stages)
            stage.Manager = this;
    }

    protected override void OnFirstFrame() => StartRoutine(PlaySavedStage());

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private StoryStage? Find(string id) => Array.Find(_stages, stage => string.Equals(stage.Id, id, StringComparison.Ordinal));

    // After every first-frame step, so the overseer already listens and has switched all activities on.
    private IEnumerator PlaySavedStage()
    {
        yield return Wait.EndOfFrame;
        if (SceneObject.Scene.Runtime.Options.DeveloperMode && TestStage != null)
        {
            StartStage = TestStage;
            TestStage.Play(true);
            yield break;
        }
        var id = StoryProgress.Of(SceneObject.Scene).StageId;
        StartStage = Find(id);
        if (StartStage == null && Find(StoryProgress.FirstStageId) is { } first)
        {
            // A save from another version of the story: without a stage the player would not even get a car.
            SceneObject.Scene.Runtime.Log.Warning($"The saved story stage '{id}' is not one of the story's stages; the story starts again at '{first.Id}'.");
            StartStage = first;
        }
        StartStage?.Play(true);
    }
}
