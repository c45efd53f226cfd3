namespace Curbside.Game.Core.Data;

/// <summary>
/// How one speaker sounds: the pitch of the voice in hertz, the timbre (1 = an average adult's
/// vowel resonances, higher is brighter and smaller), how many syllables a second it babbles and
/// how much breath is mixed in (0 to 1).
/// </summary>
public sealed record VoiceProfile(string Id, float Pitch, float Timbre, float SyllableRate, float Breath) : IContentRecord;
