using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Story.Checkpoints;

namespace Curbside.Game.Story.Actions;

/// <summary>Starts a checkpoint track from its first gate; stopping takes its gates and guide away.</summary>
public sealed class StartTrackAction : Component, IScriptedAction
{
    public CheckpointsTrack? Track { get; internal set; }

    public void Play()
    {
        if (Track == null)
            return;
        Track.SceneObject.SetActive(true);
        Track.Activate();
    }

    public void Stop() => Track?.Stop();
}
