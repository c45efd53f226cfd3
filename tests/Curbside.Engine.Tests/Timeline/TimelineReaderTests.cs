/*
 * Feeds timeline JSON to the reader and checks both results: a good file gives a named timeline
 * with tracks and a length, and a bad one raises a TimelineFormatException that tells the file,
 * the field and the problem. Only the standard kinds are registered, so the kinds a case may use
 * are the built-in ones. A field is named by its path from the root with indexes from 0, such as
 * tracks[0].clips[0].start.
 */
using System.Text;
using Curbside.Engine.Timeline;

namespace Curbside.Engine.Tests.Timeline;

public sealed class TimelineReaderTests
{
    /// <summary>
    /// The door's clip leaves out its duration on purpose, so that the default has to be filled in.
    /// </summary>
    private const string Good = """
        { "roles": ["camera", "door"], "tracks": [
            { "kind": "camera", "binding": "camera", "clips": [ { "kind": "cameraPath", "start": 0, "duration": 2, "points": [[0, 1, 0], [4, 1, 0]] } ] },
            { "kind": "activation", "binding": "door", "clips": [ { "kind": "active", "start": 1.5 } ] } ] }
        """;

    [Fact]
    public void A_good_file_gives_its_tracks_clips_and_length_with_a_default_clip_duration()
    {
        var timeline = TimelineReader.Parse("street.json", Encoding.UTF8.GetBytes(Good), TimelineKinds.CreateStandard());

        // The timeline takes its name from the file name without the extension.
        Assert.Equal("street", timeline.Name);
        Assert.Equal(["camera", "activation"], timeline.Tracks.Select(track => track.Kind));
        // The length is where the door's clip ends, which is its start of 1.5 s plus the default
        // duration.
        Assert.Equal(1.5f + ClipAsset.StandardDuration, timeline.Duration);
    }

    /// <summary>
    /// The path must point at the smallest faulty part: a repeated role is blamed on its second
    /// place, roles[1], and a point with two numbers on points[0]. The first case also has an empty
    /// track list, yet the missing roles must be the fault reported. In the last case "active" is a
    /// standard kind, but the standard set has no clip kind for playable tracks, so the message
    /// differs from that of an unknown kind.
    /// </summary>
    [Theory]
    [InlineData("""{ "tracks": [] }""", "roles", "is missing")]
    [InlineData("""{ "roles": ["a", "a"], "tracks": [] }""", "roles[1]", "repeats")]
    [InlineData("""{ "roles": [], "tracks": [] }""", "tracks", "at least one")]
    [InlineData("""{ "roles": [], "tracks": [ { "kind": "dance", "clips": [] } ] }""", "tracks[0].kind", "unknown track kind")]
    [InlineData("""{ "roles": [], "tracks": [ { "kind": "camera", "binding": "cam", "clips": [] } ] }""", "tracks[0].binding", "not one of the timeline's roles")]
    [InlineData("""{ "roles": ["c"], "tracks": [ { "kind": "camera", "binding": "c", "clips": [ { "kind": "zoom", "start": 0 } ] } ] }""", "tracks[0].clips[0].kind", "unknown clip kind")]
    [InlineData("""{ "roles": ["c"], "tracks": [ { "kind": "camera", "binding": "c", "clips": [ { "kind": "cameraPath", "points": [[0, 0, 0]] } ] } ] }""", "tracks[0].clips[0].start", "is missing")]
    [InlineData("""{ "roles": ["c"], "tracks": [ { "kind": "camera", "binding": "c", "clips": [ { "kind": "cameraPath", "start": -1, "points": [[0, 0, 0]] } ] } ] }""", "tracks[0].clips[0].start", "must be from 0")]
    [InlineData("""{ "roles": ["c"], "tracks": [ { "kind": "camera", "binding": "c", "clips": [ { "kind": "cameraPath", "start": 0, "points": [[0, 0]] } ] } ] }""", "tracks[0].clips[0].points[0]", "[x, y, z]")]
    [InlineData("""{ "roles": ["c"], "tracks": [ { "kind": "camera", "binding": "c", "clips": [ { "kind": "cameraPath", "start": 0, "points": [[0, 0, 0]], "lookAtTarget": "hero" } ] } ] }""", "tracks[0].clips[0].lookAtTarget", "not one of the timeline's roles")]
    [InlineData("""{ "roles": ["c"], "tracks": [ { "kind": "camera", "binding": "c", "clips": [ { "kind": "cameraPath", "start": 0, "points": [[0, 0, 0]], "speed": 3 } ] } ] }""", "tracks[0].clips[0].speed", "not a field")]
    [InlineData("""{ "roles": [], "tracks": [ { "kind": "playable", "clips": [ { "kind": "active", "start": 0 } ] } ] }""", "tracks[0].clips[0].kind", "no clip kind plays")]
    public void A_broken_file_names_the_field_at_fault(string json, string field, string problem)
    {
        var error = Assert.Throws<TimelineFormatException>(() => TimelineReader.Parse("bad.json", Encoding.UTF8.GetBytes(json), TimelineKinds.CreateStandard()));

        Assert.Equal("bad.json", error.File);
        Assert.Equal(field, error.Field);
        // File and field must match exactly, but only a part of the problem text is compared, so
        // its wording can change around that part.
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_is_not_json_or_not_there_is_named()
    {
        var kinds = TimelineKinds.CreateStandard();

        // Text that does not parse has no field to blame, so Field is null while the exception
        // type stays the same.
        Assert.Null(Assert.Throws<TimelineFormatException>(() => TimelineReader.Parse("bad.json", "{ roles"u8.ToArray(), kinds)).Field);
        // Assert.Throws accepts only the exact type, so Load has to turn the failure to open the
        // file into a TimelineFormatException.
        Assert.Contains("cannot be read", Assert.Throws<TimelineFormatException>(() => TimelineReader.Load("/no/such/timeline.json", kinds)).Problem, StringComparison.Ordinal);
    }
}
