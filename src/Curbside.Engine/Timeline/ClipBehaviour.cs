namespace Curbside.Engine.Timeline;

/// <summary>
/// What one clip does during one play of its timeline. The director calls the hooks in this
/// order: timeline start, clip begin, a frame for each frame the clip is active (the last one at
/// its full length when time runs past its end), clip end, and timeline stop, which also comes
/// when the timeline is stopped early.
/// </summary>
public abstract class ClipBehaviour
{
    public virtual void OnTimelineStart()
    {
    }

    public virtual void OnClipBegin()
    {
    }

    /// <param name="localTime">Seconds since the clip began.</param>
    /// <param name="duration">The clip's length in seconds.</param>
    public virtual void ProcessFrame(float localTime, float duration)
    {
    }

    /// <summary>The clip stops being active: its end, or the timeline stopping while it ran.</summary>
    public virtual void OnClipEnd()
    {
    }

    /// <summary>Puts back whatever the clip changed in the scene.</summary>
    public virtual void OnTimelineStop()
    {
    }
}
