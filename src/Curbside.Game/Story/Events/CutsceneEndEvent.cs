using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when its cutscene stops, also while the event is hidden.</summary>
public sealed class CutsceneEndEvent : SimpleEvent
{
    private ICutsceneEnd? _cutscenePlayer;

    internal ICutsceneEnd? CutscenePlayer
    {
        get => _cutscenePlayer;
        set => _cutscenePlayer = value;
    }

    protected override void OnFirstFrame()
    {
        if (_cutscenePlayer != null)
            _cutscenePlayer.StopEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (_cutscenePlayer != null)
            _cutscenePlayer.StopEvent -= Activate;
    }
}
