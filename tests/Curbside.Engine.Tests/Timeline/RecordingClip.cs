/*
 * Supplies a clip kind for director tests that appends a word for each call it gets to a shared
 * StringBuilder, so one string shows the order of calls across several clips. Kinds adds it to the
 * standard kinds for playable tracks, and the timeline's JSON then picks it with "record" and
 * names each clip by its label.
 */
using System.Text;
using Curbside.Engine.Timeline;

namespace Curbside.Engine.Tests.Timeline;

/// <summary>A test clip kind that writes every call the director makes into one shared journal.</summary>
internal sealed class RecordingClip(string label, StringBuilder journal) : ClipAsset
{
    public const string Kind = "record";

    public static TimelineKinds Kinds(StringBuilder journal)
    {
        var kinds = TimelineKinds.CreateStandard();
        kinds.AddClip(TimelineKinds.PlayableTrack, Kind, fields => new RecordingClip(fields.Text("label"), journal));
        return kinds;
    }

    public override ClipBehaviour CreateBehaviour(ClipContext context) => new Behaviour(label, journal);

    private sealed class Behaviour(string label, StringBuilder journal) : ClipBehaviour
    {
        public override void OnTimelineStart() => journal.Append($"{label}:start ");

        public override void OnClipBegin() => journal.Append($"{label}:begin ");

        /// <summary>
        /// Up to four decimals without trailing zeros: 0.0625 s into a clip of 0.125 s gives
        /// "a:0.0625/0.125".
        /// </summary>
        public override void ProcessFrame(float localTime, float duration) => journal.Append($"{label}:{localTime:0.####}/{duration:0.####} ");

        public override void OnClipEnd() => journal.Append($"{label}:end ");

        public override void OnTimelineStop() => journal.Append($"{label}:stop ");
    }
}
