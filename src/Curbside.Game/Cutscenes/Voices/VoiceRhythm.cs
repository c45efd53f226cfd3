namespace Curbside.Game.Cutscenes.Voices;

/// <summary>
/// Turns the text of a line into the rhythm a voice babbles it in: a syllable for each vowel
/// group of each word (words of a script without written vowels get one per two letters), short
/// gaps between words, pauses at commas and longer ones at full stops, a falling pitch through a
/// sentence and a rising one before a question mark. The same text always gives the same rhythm.
/// </summary>
public static class VoiceRhythm
{
    public const float LeadIn = 0.06f;
    public const float TailOut = 0.2f;
    public const float WordGap = 0.05f;
    public const float CommaPause = 0.2f;
    public const float StopPause = 0.4f;
    public const float MinLength = 0.8f;

    /// <summary>Syllables a second when a voice gives no rate of its own.</summary>
    public const float StandardRate = 6f;

    private const int VowelCount = 5;
    private const float SentenceStartPitch = 1.08f;
    private const float SentenceEndPitch = 0.92f;
    private const float QuestionRise = 1.22f;
    private const float Jitter = 0.06f;

    private const string Vowels = "aeiouyàáâãäåæèéêëìíîïıòóôõöøùúûüýÿаеёиоуыэюяіїєاويىآأإ";

    public static VoicePlan Plan(string text, float syllableRate)
    {
        var syllableLength = 1f / (syllableRate > 0f ? syllableRate : StandardRate);
        var syllables = new List<VoiceSyllable>();
        var sentenceStart = 0;
        var time = LeadIn;
        var hash = 2166136261u;
        var index = 0;
        while (index < text.Length)
        {
            var c = text[index];
            if (char.IsLetterOrDigit(c))
            {
                var end = index;
                while (end < text.Length && char.IsLetterOrDigit(text[end]))
                    end++;
                foreach (var (vowel, onset) in Syllables(text.AsSpan(index, end - index)))
                {
                    hash = Mix(hash, (uint)(vowel * 31 + syllables.Count));
                    var length = syllableLength * (1f + Jitter * Signed(hash));
                    syllables.Add(new VoiceSyllable(time, length, vowel, onset, 1f + 0.5f * Jitter * Signed(hash >> 8)));
                    time += length;
                }
                time += WordGap;
                index = end;
                continue;
            }
            if (c is ',' or ';' or ':' or '،' or '—')
                time += CommaPause;
            else if (c is '.' or '!' or '?' or '…' or '؟')
            {
                ShapeSentence(syllables, sentenceStart, question: c is '?' or '؟');
                sentenceStart = syllables.Count;
                time += StopPause;
            }
            index++;
        }
        ShapeSentence(syllables, sentenceStart, question: false);
        return new VoicePlan(syllables, MathF.Max(MinLength, time + TailOut));
    }

    private static IEnumerable<(int Vowel, bool Onset)> Syllables(ReadOnlySpan<char> word)
    {
        var found = new List<(int, bool)>();
        var sawConsonant = false;
        var inVowel = false;
        foreach (var letter in word)
        {
            var position = Vowels.IndexOf(char.ToLowerInvariant(letter));
            if (position >= 0)
            {
                if (!inVowel)
                    found.Add((position % VowelCount, sawConsonant));
                inVowel = true;
                sawConsonant = false;
            }
            else
            {
                inVowel = false;
                sawConsonant = true;
            }
        }
        if (found.Count == 0)
            for (var i = 0; i < Math.Max(1, word.Length / 2); i++)
                found.Add(((word[Math.Min(word.Length - 1, i * 2)] + i) % VowelCount, true));
        return found;
    }

    // Declination across the sentence; a question lifts its last two syllables.
    private static void ShapeSentence(List<VoiceSyllable> syllables, int from, bool question)
    {
        var count = syllables.Count - from;
        for (var i = 0; i < count; i++)
        {
            var progress = count > 1 ? i / (float)(count - 1) : 0f;
            var contour = SentenceStartPitch + (SentenceEndPitch - SentenceStartPitch) * progress;
            if (question && i >= count - 2)
                contour = QuestionRise;
            var syllable = syllables[from + i];
            syllables[from + i] = syllable with { PitchFactor = syllable.PitchFactor * contour };
        }
    }

    private static uint Mix(uint hash, uint value) => (hash ^ value) * 16777619u;

    private static float Signed(uint hash) => (hash & 0xFFFF) / 32767.5f - 1f;
}
