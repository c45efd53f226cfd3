/*
 * Wraps one JSON object and turns its properties into checked values, failing with an exception
 * that carries the file and the field's full path. Required reads go through Get, which records
 * the name before it looks the value up; optional reads test Has first and record the name through
 * Mark when they fall back. FirstUnknownField compares the recorded names with the object's
 * properties, so its answer means something only after the entry has been read completely.
 */
using System.Numerics;
using System.Text.Json;

namespace Curbside.Engine.Timeline;

/// <summary>
/// The fields of one track or clip in a timeline file, read by name. Each read checks the value
/// and names the field when it is wrong; a field no read asked for is reported as unknown, so a
/// misspelt setting does not pass unnoticed.
/// </summary>
public sealed class TimelineFields
{
    /// <summary>
    /// Must be a JSON object, since TryGetProperty and EnumerateObject throw on other kinds, and it
    /// stays readable only until its JsonDocument is disposed.
    /// </summary>
    private readonly JsonElement _element;
    /// <summary>
    /// Holds the names asked for through this instance alone; a second instance over the same
    /// element starts with none.
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly IReadOnlyCollection<string> _roles;

    internal TimelineFields(string file, string path, JsonElement element, IReadOnlyCollection<string> roles)
    {
        File = file;
        Path = path;
        _element = element;
        _roles = roles;
    }

    public string File { get; }

    /// <summary>Where this entry sits in its file, such as "tracks[0].clips[2]".</summary>
    public string Path { get; }

    public TimelineFormatException Fail(string field, string problem) => new(File, FieldPath(field), problem);

    internal IReadOnlyCollection<string> Roles => _roles;

    internal string FieldPath(string field) => Path.Length == 0 ? field : $"{Path}.{field}";

    /// <summary>
    /// Does not record the name, so a field that is tested here but never read is still reported as
    /// unknown. An explicit null counts as absent.
    /// </summary>
    public bool Has(string field) => _element.TryGetProperty(field, out var value) && value.ValueKind != JsonValueKind.Null;

    public string Text(string field)
    {
        var value = Get(field);
        return value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString())
            ? value.GetString()!
            : throw Fail(field, "must be a text that is not empty.");
    }

    public float Number(string field)
    {
        var value = Get(field);
        // A literal too large for a float, such as 1e39, parses to infinity, which IsFinite turns
        // into a format error.
        return value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle())
            ? value.GetSingle()
            : throw Fail(field, "must be a number.");
    }

    public float Number(string field, float min, float max)
    {
        var number = Number(field);
        return number < min || number > max ? throw Fail(field, $"is {number}; it must be from {min} to {max}.") : number;
    }

    /// <summary>
    /// The minimum applies only to a value present in the file; the fallback is returned as given.
    /// float.MaxValue leaves the upper side open.
    /// </summary>
    public float OptionalNumber(string field, float fallback, float min) => Has(field) ? Number(field, min, float.MaxValue) : Mark(field, fallback);

    public int Integer(string field, int min)
    {
        var value = Get(field);
        // TryGetInt32 refuses fractions and values outside the int range, so 1.5 and 3000000000
        // both fail here.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw Fail(field, "must be a whole number.");
        return number < min ? throw Fail(field, $"is {number}; it must be at least {min}.") : number;
    }

    public bool Flag(string field)
    {
        var value = Get(field);
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Fail(field, "must be true or false.");
    }

    public Vector3 Vector(string field) => ToVector(Get(field), field);

    public Vector3 OptionalVector(string field, Vector3 fallback) => Has(field) ? Vector(field) : Mark(field, fallback);

    public IReadOnlyList<Vector3> Vectors(string field, int minCount)
    {
        var value = Get(field);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < minCount)
            throw Fail(field, $"must be a list of at least {minCount} points [x, y, z].");
        var points = new List<Vector3>();
        var i = 0;
        // The index becomes part of the reported name, so a bad third entry of "points" fails as
        // "points[2]".
        foreach (var item in value.EnumerateArray())
            points.Add(ToVector(item, $"{field}[{i++}]"));
        return points;
    }

    /// <summary>A role the timeline declares in its "roles" list.</summary>
    public string Role(string field)
    {
        var role = Text(field);
        return _roles.Contains(role) ? role : throw Fail(field, $"names \"{role}\", which is not one of the timeline's roles ({string.Join(", ", _roles)}).");
    }

    public string? OptionalRole(string field) => Has(field) ? Role(field) : Mark<string?>(field, null);

    /// <summary>
    /// Records a field whose value was read through another instance, so that FirstUnknownField
    /// does not return it.
    /// </summary>
    internal void Mark(string field) => _read.Add(field);

    /// <summary>The first field no read asked for, if any.</summary>
    internal string? FirstUnknownField()
    {
        // Walks the properties in file order, so with several unknown names the earliest one is
        // returned.
        foreach (var property in _element.EnumerateObject())
            if (!_read.Contains(property.Name))
                return property.Name;
        return null;
    }

    internal JsonElement Get(string field)
    {
        _read.Add(field);
        return _element.TryGetProperty(field, out var value) && value.ValueKind != JsonValueKind.Null
            ? value
            : throw Fail(field, "is missing.");
    }

    private T Mark<T>(string field, T fallback)
    {
        _read.Add(field);
        return fallback;
    }

    private Vector3 ToVector(JsonElement value, string field)
    {
        // Exactly three entries are required, which also keeps the index into the three-float span
        // below within bounds.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
            throw Fail(field, "must be a point [x, y, z].");
        Span<float> xyz = stackalloc float[3];
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite(item.GetSingle()))
                throw Fail(field, "must be a point [x, y, z] of numbers.");
            xyz[i++] = item.GetSingle();
        }
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }
}
