using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when its cutscene stops, also while the event is hidden.</summary>
public sealed class CutsceneEndEvent : SimpleEvent
{
    internal ICutsceneEnd? CutscenePlayer { get; set; }

    protected override void OnFirstFrame()
    {
        if (CutscenePlayer != null)
            CutscenePlayer.StopEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (CutscenePlayer != null)
            CutscenePlayer.StopEvent -= Activate;
    }
}
