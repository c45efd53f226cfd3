/*
 * Checks the made-up voices from text to sound: VoiceRhythm plans syllables and length,
 * VoiceSynthesizer turns a plan into samples, and VoiceCache hands out lines whose clips are made
 * in the background. The length is known from the plan alone, so it must agree with the finished
 * clip.
 */
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes.Voices;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class VoiceTests
{
    private static readonly VoiceProfile Mira = new("mira", 228f, 1.16f, 6.4f, 0.12f);

    /// <summary>
    /// The pairs add a comma, a full stop, more syllables, and a comma with more words in Cyrillic;
    /// the second text must come out strictly longer.
    /// </summary>
    [Theory]
    [InlineData("Hello there", "Hello, there")]
    [InlineData("Hello there", "Hello. There")]
    [InlineData("Hi", "Hello there friend")]
    [InlineData("Привет", "Привет, как дела")]
    public void Pauses_and_more_syllables_make_a_line_last_longer(string shorter, string longer) =>
        Assert.True(VoiceRhythm.Plan(longer, Mira.SyllableRate).Length > VoiceRhythm.Plan(shorter, Mira.SyllableRate).Length);

    [Fact]
    public void The_rhythm_is_the_same_for_the_same_text_rises_at_a_question_and_never_falls_below_the_shortest_line()
    {
        var statement = VoiceRhythm.Plan("You are late again.", Mira.SyllableRate);
        var question = VoiceRhythm.Plan("You are late again?", Mira.SyllableRate);

        Assert.Equal(statement.Syllables, VoiceRhythm.Plan("You are late again.", Mira.SyllableRate).Syllables);
        Assert.True(question.Syllables[^1].PitchFactor > statement.Syllables[^1].PitchFactor);
        // Empty text gives exactly the minimum length, not zero.
        Assert.Equal(VoiceRhythm.MinLength, VoiceRhythm.Plan("", Mira.SyllableRate).Length);
        Assert.NotEmpty(VoiceRhythm.Plan("مرحبًا بك", Mira.SyllableRate).Syllables);
    }

    [Fact]
    public void A_synthesised_line_is_exactly_as_long_as_planned_and_not_silent()
    {
        var plan = VoiceRhythm.Plan("Tomas! You're late again, the whole street is waiting.", Mira.SyllableRate);

        var clip = VoiceSynthesizer.Synthesize("line", Mira, plan);

        Assert.Equal(VoiceSynthesizer.SampleCount(plan), clip.FrameCount);
        // The loudest sample must reach 0.3, which rules out silence, and must not pass full scale
        // at 1.
        Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.3f, 1f);
    }

    [Fact]
    public void The_cache_knows_a_lines_length_at_once_and_makes_its_clip_on_a_worker_once()
    {
        using var stage = DialogueStage.Start();
        var cache = VoiceCache.Of(stage.Game.Scene);

        var line = cache.Get(Mira, "See you around!");
        // The second request must return the same object, or the line would be synthesised twice.
        Assert.Same(line, cache.Get(Mira, "See you around!"));
        Assert.Same(cache, VoiceCache.Of(stage.Game.Scene));
        // The clip appears from another thread, so the test polls for it; after ten seconds the
        // loop gives up and the null check fails.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (line.Clip == null && DateTime.UtcNow < deadline)
            Thread.Sleep(5);

        Assert.NotNull(line.Clip);
        Assert.Equal(line.Length, line.Clip!.Length, 0.0001f);
    }
}
