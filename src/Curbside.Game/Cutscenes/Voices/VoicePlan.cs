namespace Curbside.Game.Cutscenes.Voices;

/// <summary>The rhythm of one spoken line: its syllables in time and its whole length in seconds.</summary>
public sealed record VoicePlan(IReadOnlyList<VoiceSyllable> Syllables, float Length);
