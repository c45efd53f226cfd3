/*
 * Runs small timelines written as JSON and checks what their blackout, transform, dialogue and
 * animation clips do to the objects bound to them. Director() parses the JSON with the game's own
 * clip kinds and binds the roles, and TwoLines() builds on it for the dialogue tests. Nothing
 * moves until a test calls Play() and then runs time on the DialogueStage, which steps 0.05 s a
 * frame. Stop() is where blackout and transform clips must give back what they changed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes.Clips;
using Raylib_cs;

namespace Curbside.Game.Tests.Cutscenes;

public sealed class TimelineClipsTests
{
    /// <summary>
    /// Returns a director that is bound but not yet playing. Role names in the cast have to match
    /// those in the JSON, and the scene must already exist, since the director is created in it.
    /// </summary>
    private static TimelineDirector Director(DialogueStage stage, string json, params (string Role, object Target)[] cast)
    {
        // A dialogue track refers to this entry by its id "talk" and to its lines by index, 0 for
        // Mira and 1 for Tomas.
        var dialogues = new ContentTable<DialogueData>("dialogues.json",
            [DialogueStage.Dialogue("talk", ("Mira", "First", 1f, 2.5f), ("Tomas", "Second", 1f, 1.5f))]);
        var director = new SceneObject("Director", scene: stage.Game.Scene).AddComponent<TimelineDirector>();
        director.Timeline = TimelineReader.Parse("scene.json", Encoding.UTF8.GetBytes(json), GameTimelineKinds.Create(dialogues));
        foreach (var (role, target) in cast)
            director.Bind(role, target);
        return director;
    }

    [Fact]
    public void A_blackout_is_half_way_at_half_its_length_and_gives_the_old_alpha_back_at_the_stop()
    {
        using var stage = DialogueStage.Start();
        // An alpha of 51 is 0.2 of 255, which is neither the clip's start of 0 nor its end of 1,
        // so the value after the stop can only pass if the old one was restored.
        var image = UiFactory.Image(new SceneObject("Screen", scene: stage.Game.Scene), "Black", new Color(0, 0, 0, 51));
        var director = Director(stage, """
            { "roles": ["black"], "tracks": [ { "kind": "playable", "clips": [
                { "kind": "blackout", "start": 0, "duration": 2, "blackoutImage": "black", "startAlpha": 0, "endAlpha": 1 } ] } ] }
            """, ("black", image));

        director.Play();
        stage.RunSeconds(1f);
        // One second of two gives 0 + (1 - 0) * 0.5 = 0.5. A frame too many or too few would shift
        // it by 0.05 / 2 = 0.025, more than the tolerance, while rounding to a byte stays within
        // it.
        Assert.Equal(0.5f, image.Color.A / 255f, 0.01f);
        director.Stop();

        Assert.Equal(51, image.Color.A);
    }

    [Fact]
    public void A_moved_object_keeps_the_clips_last_pose_until_the_timeline_stops_then_jumps_back()
    {
        using var stage = DialogueStage.Start();
        var crate = new SceneObject("Crate", scene: stage.Game.Scene);
        // This pose appears in neither clip, so finding it after the stop cannot be the work of a
        // clip.
        crate.Transform.LocalPosition = new Vector3(9f, 0f, 9f);
        var director = Director(stage, """
            { "roles": ["crate"], "tracks": [ { "kind": "playable", "clips": [
                { "kind": "transform", "start": 0, "duration": 1, "target": "crate",
                  "startLocalPosition": [0, 0, 0], "finalLocalPosition": [4, 0, 0], "finalLocalEulerRotation": [0, 90, 0] },
                { "kind": "transform", "start": 5, "duration": 1, "target": "crate", "startLocalPosition": [0, 0, 0], "finalLocalPosition": [0, 0, 0] } ] } ] }
            """, ("crate", crate));

        director.Play();
        // Three seconds falls in the gap between the first clip, which ends at 1, and the second,
        // which starts at 5, so only a held pose can still give X = 4 and 90 degrees.
        stage.RunSeconds(3f);
        Assert.Equal(new Vector3(4f, 0f, 0f), crate.Transform.LocalPosition);
        Assert.Equal(90f, MathUtil.ToEulerDegrees(crate.Transform.LocalRotation).Y, 0.1f);
        director.Stop();

        Assert.Equal(new Vector3(9f, 0f, 9f), crate.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, crate.Transform.LocalRotation);
    }

    // The two lines of "talk" (2.5 s and 1.5 s of voice) on one dialogue track.
    private static TimelineDirector TwoLines(DialogueStage stage, float firstStart, float secondStart)
    {
        var voices = new SceneObject("Voices", scene: stage.Game.Scene).AddComponent<Game.Cutscenes.DialoguePlayer>();
        // The clips name no duration, which leaves their length to the voices. The starts are
        // written in the invariant culture because a decimal comma, as in 0,5, would break the
        // JSON.
        return Director(stage, $$"""
            { "roles": ["voices"], "tracks": [ { "kind": "dialogue", "binding": "voices", "dialogue": "talk", "clips": [
                { "kind": "dialogueLine", "start": {{firstStart.ToString(CultureInfo.InvariantCulture)}}, "lineIndex": 0 },
                { "kind": "dialogueLine", "start": {{secondStart.ToString(CultureInfo.InvariantCulture)}}, "lineIndex": 1 } ] } ] }
            """, ("voices", voices));
    }

    [Fact]
    public void Dialogue_clips_take_their_voices_length_and_in_a_row_hide_the_first_line_before_the_second_shows()
    {
        using var stage = DialogueStage.Start();
        var director = TwoLines(stage, 0.5f, 3.5f);

        director.Play();
        // Read after Play, when the clips have the lengths of their voices.
        var clips = director.Timeline!.Tracks[0].Clips;
        Assert.Equal([2.5f, 1.5f], clips.Select(clip => clip.Duration));
        // The first line lasts from 0.5 to 3 s and the second from 3.5 to 5 s. The checks fall at
        // 1 s, at 3.25 s in the gap, at 3.75 s and at 5.75 s after the end.
        stage.RunSeconds(1f);
        Assert.Equal("Mira: First", stage.Shown);
        stage.RunSeconds(2.25f);
        Assert.Null(stage.Shown);
        stage.RunSeconds(0.5f);
        Assert.Equal("Tomas: Second", stage.Shown);
        stage.RunSeconds(2f);
        Assert.Null(stage.Shown);
    }

    [Fact]
    public void A_line_longer_than_the_gap_pushes_the_next_clip_back_instead_of_overlapping_it()
    {
        using var stage = DialogueStage.Start();
        var director = TwoLines(stage, 0f, 1f);

        director.Play();

        // The first clip fills 0 to 2.5 s, so the second moves from its written start of 1 to 2.5,
        // and the whole lasts 2.5 + 1.5 = 4 s.
        Assert.Equal(2.5f, director.Timeline!.Tracks[0].Clips[1].Start);
        Assert.Equal(4f, director.Duration);
    }

    [Fact]
    public void An_animation_switch_bound_to_something_else_logs_once_and_changes_nothing()
    {
        using var stage = DialogueStage.Start();
        // A plain scene object with no animator, so the animation track has nothing it can drive.
        var lamp = new SceneObject("Lamp", scene: stage.Game.Scene);
        var director = Director(stage, """
            { "roles": ["lamp"], "tracks": [ { "kind": "animParam", "binding": "lamp", "clips": [
                { "kind": "animParam", "start": 0, "duration": 1, "paramName": "Walk", "paramValue": true } ] } ] }
            """, ("lamp", lamp));

        director.Play();
        // Runs past the end of the one-second clip, so a report repeated on each frame would fail
        // the Single check below.
        stage.RunSeconds(2f);

        Assert.Single(stage.Game.Runtime.Log.Problems, line => line.EndsWith("Timeline. AnimParamBehaviour has no link to AnimatorController.", StringComparison.Ordinal));
    }
}
