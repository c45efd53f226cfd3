/*
 * Turns the bytes of a JSON file into a TimelineAsset from the top down: Parse reads the roles,
 * then Track and Clip build each entry through a TimelineFields of its own. Entries supplies the
 * elements with their paths, and the TimelineKinds passed in decides which creator runs for each
 * kind name. Every level ends with CheckKnown, which has to follow all reads of that entry. A
 * fault leaves by exception, so no partial timeline is returned.
 */
using System.Text.Json;

namespace Curbside.Engine.Timeline;

/// <summary>
/// Reads a timeline file: a list of "roles" the scene binds, and "tracks", each with a "kind",
/// a "binding" role when its kind needs one, and "clips", each with a "kind", a "start" and an
/// optional "duration" in seconds plus the fields of its kind. The first fault throws a
/// <see cref="TimelineFormatException"/> naming the file and the field.
/// </summary>
public static class TimelineReader
{
    public static TimelineAsset Load(string file, TimelineKinds kinds)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The exception gets a null field because the fault concerns the whole file; exception
            // types outside the filter pass through unchanged.
            throw new TimelineFormatException(file, null, $"the file cannot be read: {exception.Message}");
        }
        return Parse(file, bytes, kinds);
    }

    public static TimelineAsset Parse(string file, ReadOnlyMemory<byte> json, TimelineKinds kinds)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            // LineNumber counts from zero, so one is added to match what an editor shows.
            throw new TimelineFormatException(file, null, $"is not valid JSON (line {exception.LineNumber + 1}).");
        }
        // The elements die with the document, so a creator must take its values during its call
        // and not keep the fields for later.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new TimelineFormatException(file, null, "must hold an object with \"roles\" and \"tracks\".");
            // Role fields can be checked only once the roles are known, so this first instance has
            // an empty role list and serves just to read "roles".
            var top = new TimelineFields(file, "", root, []);
            var roles = Roles(top);
            var fields = new TimelineFields(file, "", root, roles);
            // Read names are kept per instance and "roles" was read through the other one; without
            // this mark CheckKnown would reject it.
            fields.Mark("roles");
            var tracks = new List<TrackAsset>();
            foreach (var (element, path) in Entries(fields, "tracks"))
                tracks.Add(Track(new TimelineFields(file, path, element, roles), kinds));
            CheckKnown(fields);
            return new TimelineAsset(Path.GetFileNameWithoutExtension(file), [.. roles], tracks);
        }
    }

    private static HashSet<string> Roles(TimelineFields top)
    {
        var value = top.Get("roles");
        if (value.ValueKind != JsonValueKind.Array)
            throw top.Fail("roles", "must be a list of role names.");
        var roles = new HashSet<string>(StringComparer.Ordinal);
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Anything but a string becomes null and so gets the same error as a blank name.
            var name = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
            if (string.IsNullOrWhiteSpace(name))
                throw top.Fail($"roles[{i}]", "must be a text that is not empty.");
            if (!roles.Add(name))
                throw top.Fail($"roles[{i}]", $"repeats the role \"{name}\".");
            i++;
        }
        return roles;
    }

    private static TrackAsset Track(TimelineFields fields, TimelineKinds kinds)
    {
        var kindName = fields.Text("kind");
        var kind = kinds.FindTrack(kindName)
            ?? throw fields.Fail("kind", $"is \"{kindName}\", an unknown track kind; the known ones are {string.Join(", ", kinds.TrackKindNames)}.");
        // A kind that is not bound leaves "binding" unread, so giving one on a standard "playable"
        // track ends as an unknown field.
        var binding = kind.Bound ? fields.Role("binding") : null;
        var clips = new List<TimelineClip>();
        foreach (var (element, path) in Entries(fields, "clips"))
            clips.Add(Clip(new TimelineFields(fields.File, path, element, fields.Roles), kindName, kind));
        // The creator may read further settings from the track's fields, so it has to run before
        // CheckKnown.
        var track = kind.Create(new TrackParts(kindName, binding, clips, fields));
        CheckKnown(fields);
        return track;
    }

    private static TimelineClip Clip(TimelineFields fields, string trackKind, TimelineKinds.TrackKind kind)
    {
        var kindName = fields.Text("kind");
        // Clip kinds are looked up within their track kind, so a name registered for one track
        // kind is unknown on another.
        if (!kind.Clips.TryGetValue(kindName, out var create))
            throw fields.Fail("kind", kind.Clips.Count == 0
                ? $"is \"{kindName}\", but no clip kind plays on a \"{trackKind}\" track."
                : $"is \"{kindName}\", an unknown clip kind for a \"{trackKind}\" track; the known ones are {string.Join(", ", kind.Clips.Keys)}.");
        var start = fields.Number("start", 0f, float.MaxValue);
        // Comes before the duration because the asset supplies the default length; the creator's
        // reads also mark the fields of its kind as known.
        var asset = create(fields);
        var duration = fields.OptionalNumber("duration", asset.DefaultDuration, 0f);
        CheckKnown(fields);
        return new TimelineClip(start, duration, asset);
    }

    /// <summary>
    /// Runs lazily: an entry is checked when the caller's loop reaches it, so a fault inside the
    /// first entry is reported before a malformed second one.
    /// </summary>
    private static IEnumerable<(JsonElement Element, string Path)> Entries(TimelineFields fields, string field)
    {
        var value = fields.Get(field);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0)
            throw fields.Fail(field, "must be a list with at least one entry.");
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            var path = $"{fields.FieldPath(field)}[{i++}]";
            // The path is already complete, such as "tracks[0].clips[2]"; Fail would put the
            // parent's path in front of it again.
            if (item.ValueKind != JsonValueKind.Object)
                throw new TimelineFormatException(fields.File, path, "must be an object.");
            yield return (item, path);
        }
    }

    private static void CheckKnown(TimelineFields fields)
    {
        if (fields.FirstUnknownField() is { } unknown)
            throw fields.Fail(unknown, "is not a field this entry knows.");
    }
}
