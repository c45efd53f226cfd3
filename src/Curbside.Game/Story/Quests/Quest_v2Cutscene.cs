using Curbside.Game.Cutscenes;

namespace Curbside.Game.Story.Quests;

/// <summary>A quest step that plays a cutscene and ends when it stops.</summary>
public sealed class Quest_v2Cutscene : Quest_v2Step
{
    public CutscenePlayer? Cutscene { get; internal set; }

    public override void Play()
    {
        base.Play();
        if (Cutscene == null)
        {
            SceneObject.Scene.Runtime.Log.Error($"The quest step '{Name}' has no cutscene to play; it ends at once.");
            OnComplete();
            return;
        }
        Cutscene.StopEvent += OnComplete;
        Cutscene.Play();
    }

    // A skip condition that ends the step leaves the cutscene playing.
    protected override void OnComplete()
    {
        base.OnComplete();
        if (Cutscene != null)
            Cutscene.StopEvent -= OnComplete;
    }
}
