/*
 * Checks how DialoguePlayer times its lines, shares the one dialogue panel with other speakers,
 * picks random lines and copes with bad input. Most tests build a DialogueStage, add speakers with
 * short dialogues, advance the clock with RunSeconds and read the panel through Shown, which is
 * null when nothing is displayed. The last test uses a bare TestGame instead, to see a speaker
 * without a UI manager.
 */
using Curbside.Engine.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class DialoguePlayerTests
{
    /// <summary>
    /// With a 3 second clip and a delay of 5 the line lasts 3, so the clip wins even when it is
    /// shorter; with no clip the delay of 2 counts.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, 3f)]
    [InlineData(null, 2f, 2f)]
    public void A_line_lasts_its_voice_clip_or_without_one_its_delay(float? clipSeconds, float delay, float expected)
    {
        using var stage = DialogueStage.Start();
        var speaker = stage.AddSpeaker("Speaker", DialogueStage.Dialogue("one", ("Mira", "Hello", delay, clipSeconds)));
        // Stays negative unless the end event arrives, so a missing event fails the duration check
        // below.
        var ended = -1f;
        speaker.DialoguePlayEvent += started =>
        {
            if (!started)
                ended = stage.Game.Runtime.Clock.Time;
        };
        var began = stage.Game.Runtime.Clock.Time;

        speaker.Play();
        Assert.Equal("Mira: Hello", stage.Shown);
        stage.RunSeconds(expected + 1f);

        Assert.Equal(expected, speaker.GetLineDuration(0));
        // The clock moves in frames, so the end falls on a frame and not on the exact second; the
        // tolerance covers that.
        Assert.Equal(expected, ended - began, 0.06f);
        Assert.Null(stage.Shown);
    }

    [Fact]
    public void A_second_speaker_takes_the_panel_and_keeps_it_when_the_first_one_ends()
    {
        using var stage = DialogueStage.Start();
        var first = stage.AddSpeaker("First", DialogueStage.Dialogue("a", ("Mira", "One", 1f, null)));
        var second = stage.AddSpeaker("Second", DialogueStage.Dialogue("b", ("Tomas", "Two", 3f, null)));

        first.PlayLine(0, hide: true);
        stage.RunSeconds(0.5f);
        second.PlayLine(0, hide: false);
        // The clock is now 1.5 seconds in: the first line, 1 second long and set to hide, is over,
        // while the second runs until 3.5. The end of the first must not clear a panel it no
        // longer holds.
        stage.RunSeconds(1f);

        Assert.Equal("Tomas: Two", stage.Shown);
        // An explicit hide from the former holder must leave the panel alone too.
        first.HideLine();
        Assert.Equal("Tomas: Two", stage.Shown);
    }

    [Fact]
    public void A_line_index_outside_the_dialogue_is_logged_and_the_first_line_is_spoken()
    {
        using var stage = DialogueStage.Start();
        var speaker = stage.AddSpeaker("Speaker", DialogueStage.Dialogue("market", ("Mira", "One", 1f, null), ("Mira", "Two", 1f, null), ("Mira", "Three", 1f, null)));

        // Valid indexes are 0 to 2; 7 is reported and replaced by 0 instead of being clamped to
        // the last line.
        speaker.PlayLine(7, hide: false);

        Assert.Contains(stage.Game.Runtime.Log.Problems, line => line.EndsWith("Dialogue market has no line at index 7.", StringComparison.Ordinal));
        Assert.Equal("Mira: One", stage.Shown);
    }

    [Fact]
    public void A_disabled_speaker_is_heard_but_leaves_the_panel_alone()
    {
        using var stage = DialogueStage.Start();
        var shown = stage.AddSpeaker("Shown", DialogueStage.Dialogue("a", ("Mira", "Look", 2f, null)));
        // Has a 2 second clip so that its sound is still playing when checked after 0.2 seconds.
        var quiet = stage.AddSpeaker("Quiet", DialogueStage.Dialogue("b", ("Tomas", "Psst", 2f, 2f)));
        shown.PlayLine(0, hide: false);

        quiet.Disable(true);
        quiet.PlayLine(0, hide: true);
        stage.RunSeconds(0.2f);

        Assert.Equal("Mira: Look", stage.Shown);
        Assert.True(quiet.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Random_lines_never_repeat_the_last_one_and_a_single_line_is_always_chosen()
    {
        using var stage = DialogueStage.Start();
        var chatter = stage.AddSpeaker("Chatter", DialogueStage.Dialogue("three", ("A", "0", 1f, null), ("A", "1", 1f, null), ("A", "2", 1f, null)));
        var single = stage.AddSpeaker("Single", DialogueStage.Dialogue("one", ("B", "only", 1f, null)));
        var previous = "A: 0";

        // Independent picks among three lines would get through 30 rounds without a repeat only
        // about once in 190,000 runs.
        for (var i = 0; i < 30; i++)
        {
            chatter.PlayRandomLine(hide: false);
            Assert.NotEqual(previous, stage.Shown);
            previous = stage.Shown;
        }
        // Leaving out the last line would leave nothing to choose here, so a lone line has to be
        // exempt from that rule.
        single.PlayRandomLine(hide: false);

        Assert.Equal("B: only", stage.Shown);
    }

    [Fact]
    public void Without_a_ui_manager_nothing_is_shown_or_voiced()
    {
        using var game = TestGame.Start();
        DialoguePlayer speaker = null!;
        game.LoadScene(_ => speaker = new Engine.Core.SceneObject("Speaker").AddComponent<DialoguePlayer>());
        // Both the delay and the clip last 1 second, so the 0 returned below cannot come from the
        // line itself.
        speaker.SetDialogueData(new DialogueData("a", [new DialogueLineData("A", "B", 1f) { VoiceClip = AudioClip.Silent("v", 1f) }]));

        Assert.Equal(0f, speaker.PlayLine(0, hide: false));
        // Without a UI manager the call stops before an audio source is added, so the object stays
        // without one.
        Assert.Null(speaker.GetComponent<AudioSource>());
    }
}
