/*
 * Checks which events a TimelinePlayer passes on, depending on whether Play() is called before or
 * after its first frame. A half-second timeline runs to its natural end in both cases, and the
 * order of events is compared as one string.
 */
using System.Text;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Cutscenes.Clips;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class TimelinePlayerTests
{
    // Half a second of a move whose target is never bound, so it does nothing but last.
    private const string Short = """
        { "roles": ["nobody"], "tracks": [ { "kind": "playable", "clips": [
            { "kind": "transform", "start": 0, "duration": 0.5, "target": "nobody", "startLocalPosition": [0, 0, 0], "finalLocalPosition": [1, 0, 0] } ] } ] }
        """;

    [Theory]
    [InlineData(false, "start stop")]
    [InlineData(true, "stop")]
    public void A_start_before_the_players_first_frame_is_not_passed_on_but_the_stop_always_is(bool playAtOnce, string expected)
    {
        using var game = TestGame.Start();
        var events = new List<string>();
        // Assigned inside the scene callback, which has to run before the code below uses it.
        TimelinePlayer player = null!;
        game.LoadScene(_ =>
        {
            var director = new SceneObject("Director").AddComponent<TimelineDirector>();
            director.Timeline = TimelineReader.Parse("short.json", Encoding.UTF8.GetBytes(Short), GameTimelineKinds.Create(new ContentTable<DialogueData>("dialogues.json", [])));
            player = director.SceneObject.AddComponent<TimelinePlayer>();
            player.Director = director;
            player.StartEvent += () => events.Add("start");
            player.StopEvent += () => events.Add("stop");
            // Still inside the scene load, before the player has had a frame; this start is
            // expected to go unheard.
            if (playAtOnce)
                player.Play();
        });
        if (!playAtOnce)
        {
            // One frame passes first, so this start does reach the listener.
            game.RunFrames(1);
            player.Play();
        }
        // Twice the timeline's length, so the stop comes from the timeline running out, not from a
        // call.
        game.Host.RunSeconds(1f);

        Assert.Equal(expected, string.Join(" ", events));
    }
}
