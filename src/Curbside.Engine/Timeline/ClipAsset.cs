namespace Curbside.Engine.Timeline;

/// <summary>The authored settings of one clip; each play of the timeline turns it into a fresh behaviour.</summary>
public abstract class ClipAsset
{
    /// <summary>The length a clip takes when its file gives none.</summary>
    public const float StandardDuration = 1f;

    /// <summary>The length of a clip whose file gives none.</summary>
    public virtual float DefaultDuration => StandardDuration;

    public abstract ClipBehaviour CreateBehaviour(ClipContext context);
}
