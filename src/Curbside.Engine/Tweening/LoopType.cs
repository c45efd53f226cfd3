namespace Curbside.Engine.Tweening;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays back and forth; every second pass runs backwards.</summary>
    Yoyo,

    /// <summary>Each pass starts where the last ended, adding the same change again.</summary>
    Incremental,
}
