namespace Curbside.Game.Cutscenes.Voices;

/// <summary>One babbled syllable: when it starts and how long it lasts (seconds), its vowel, whether a consonant opens it, and its pitch against the voice's own.</summary>
public readonly record struct VoiceSyllable(float Start, float Length, int Vowel, bool Onset, float PitchFactor);
