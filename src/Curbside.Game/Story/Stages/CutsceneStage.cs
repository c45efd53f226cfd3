using Curbside.Engine.Core;
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Story.Stages;

/// <summary>A stage that plays a cutscene with the side activities off, and ends when the cutscene stops.</summary>
public sealed class CutsceneStage : StoryStage
{
    public CutscenePlayer? CutscenePlayer { get; internal set; }

    /// <summary>The cutscene's props, shown only while the stage runs.</summary>
    public SceneObject? PropsHolder { get; internal set; }

    public override void Play(bool startup)
    {
        PropsHolder?.SetActive(true);
        EnableSideTasks(false);
        base.Play(startup);
        if (CutscenePlayer == null)
        {
            // Without its cutscene the story would stand still for good; it moves on instead.
            SceneObject.Scene.Runtime.Log.Error($"The stage {Id} has no cutscene to play; it ends at once.");
            Complete();
            return;
        }
        CutscenePlayer.Play();
        CutscenePlayer.StopEvent += Complete;
    }

    protected override void Complete()
    {
        // A cutscene cut short by leaving the game: the story resumes at this stage next time.
        if (SceneObject.Scene.IsUnloading)
            return;
        if (CutscenePlayer != null)
            CutscenePlayer.StopEvent -= Complete;
        PropsHolder?.SetActive(false);
        EnableSideTasks(true);
        base.Complete();
    }
}
