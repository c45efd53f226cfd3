using Curbside.Engine.Audio;

namespace Curbside.Game.Core.Data;

/// <summary>
/// One line of a dialogue: the localisation keys of the speaker's name and of the text, the voice
/// that speaks it, and the seconds it lasts when it has no voice clip.
/// </summary>
public sealed record DialogueLineData(string ActorName, string LineText, float Delay)
{
    /// <summary>A recorded clip for the line; it wins over <see cref="Voice"/>.</summary>
    public AudioClip? VoiceClip { get; init; }

    /// <summary>The speaker whose synthesised voice babbles the line when there is no recorded clip.</summary>
    public VoiceProfile? Voice { get; init; }

    /// <summary>The recorded clip's length, else <see cref="Delay"/>; a synthesised voice's length is known to the player that speaks it.</summary>
    public float Duration => VoiceClip?.Length ?? Delay;
}
