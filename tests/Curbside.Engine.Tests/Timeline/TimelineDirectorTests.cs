/*
 * Checks the order in which a timeline director calls its clips when it plays, stops, skips and
 * pauses. Start builds a game with one director whose recording clips write into a journal, and
 * the director's Played and Stopped events write there too. The tests run a counted number of
 * frames and compare the whole text, so an extra, missing or misplaced call fails them.
 */
using System.Text;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Engine.Tests.Timeline;

public sealed class TimelineDirectorTests
{
    // Frames of 1/16 s; "a" lasts two frames from 0.125 s, "b" one frame from 0.3125 s.
    private const string TwoClips = """
        { "roles": [], "tracks": [ { "kind": "playable", "clips": [
            { "kind": "record", "label": "a", "start": 0.125, "duration": 0.125 },
            { "kind": "record", "label": "b", "start": 0.3125, "duration": 0.0625 } ] } ] }
        """;

    private static (TestGame Game, TimelineDirector Director, StringBuilder Journal) Start(string json)
    {
        var journal = new StringBuilder();
        var game = TestGame.Start();
        game.Host.FrameTime = 0.0625f;
        TimelineDirector director = null!;
        game.LoadScene(_ => director = new SceneObject("Director").AddComponent<TimelineDirector>());
        director.Timeline = TimelineReader.Parse("test.json", Encoding.UTF8.GetBytes(json), RecordingClip.Kinds(journal));
        // Both handlers are attached before a test can call Play, so the first play is recorded in
        // full.
        director.Played += _ => journal.Append("played ");
        director.Stopped += _ => journal.Append("stopped ");
        return (game, director, journal);
    }

    [Fact]
    public void A_play_calls_each_clip_in_order_gives_its_last_frame_at_full_length_and_stops_by_itself_at_the_end()
    {
        var (game, director, journal) = Start(TwoClips);
        using var _ = game;

        director.Play();
        // 10 frames are 0.625 s, well past the end of "b" at 0.375 s, so the director has to stop
        // without being told.
        game.RunFrames(10);

        Assert.Equal(
            "a:start b:start played a:begin a:0/0.125 a:0.0625/0.125 a:0.125/0.125 a:end b:begin b:0/0.0625 b:0.0625/0.0625 b:end b:stop a:stop stopped ",
            journal.ToString());
        Assert.False(director.IsPlaying);
    }

    [Fact]
    public void Stopping_early_ends_the_active_clip_and_restores_newest_first_and_a_second_stop_does_nothing()
    {
        var (game, director, journal) = Start(TwoClips);
        using var _ = game;

        director.Play();
        // 3 frames reach 0.1875 s, half way through "a". It ends there without a frame at full
        // length, and "b", which has not begun, still gets its stop because it got its start.
        game.RunFrames(3);
        director.Stop();
        director.Stop();

        Assert.Equal("a:start b:start played a:begin a:0/0.125 a:0.0625/0.125 a:end b:stop a:stop stopped ", journal.ToString());
    }

    [Fact]
    public void Skipping_gives_every_clip_not_yet_over_its_last_frame_before_the_stop()
    {
        var (game, director, journal) = Start(TwoClips);
        using var _ = game;

        director.Play();
        game.RunFrames(3);
        // Drops the calls made so far, so that only those of Skip are compared.
        journal.Clear();
        // "a" is half way and gets just its last frame and end; "b" has not begun, so its begin
        // has to come first.
        director.Skip();

        Assert.Equal("a:0.125/0.125 a:end b:begin b:0.0625/0.0625 b:end b:stop a:stop stopped ", journal.ToString());
    }

    [Fact]
    public void A_paused_game_holds_the_timeline_where_it_is()
    {
        var (game, director, _) = Start(TwoClips);
        using var __ = game;

        director.Play();
        game.RunFrames(2);
        game.Runtime.Clock.TimeScale = 0f;
        // At normal speed these 20 frames would add 1.25 s and run past the end, so a director
        // that ignored the time scale would have stopped.
        game.RunFrames(20);

        Assert.True(director.IsPlaying);
        Assert.Equal(0.125f, director.Time);
    }
}
