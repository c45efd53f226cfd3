using Curbside.Engine.Audio;

namespace Curbside.Game.Cutscenes.Voices;

/// <summary>
/// A line's voice as the dialogue player sees it: its length is known at once from the rhythm,
/// the clip arrives when the worker thread has synthesised it.
/// </summary>
public sealed class VoiceLine(float length)
{
    private volatile AudioClip? _clip;

    public float Length { get; } = length;

    /// <summary>The synthesised clip, or null while it is still being made.</summary>
    public AudioClip? Clip => _clip;

    internal void Complete(AudioClip clip) => _clip = clip;
}
