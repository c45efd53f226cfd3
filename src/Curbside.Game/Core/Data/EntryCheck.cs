/*
 * Turns nullable values read from a content file into non-null, range-checked ones, or throws a
 * ContentException at the first bad field. Each check returns the accepted value, so a caller can
 * pass it straight to a record's constructor. Nested and Inside make new checkers with a longer
 * path and leave this one unchanged.
 */
namespace Curbside.Game.Core.Data;

/// <summary>Checks the fields of one entry of a content file and names the field that is wrong.</summary>
internal sealed class EntryCheck(string file, string entryPath)
{
    public string File { get; } = file;

    /// <summary>
    /// With the entry path "[2]", the field "levelsData" and index 0, the new path is
    /// "[2].levelsData[0]".
    /// </summary>
    public EntryCheck Nested(string listField, int index) => new(File, $"{entryPath}.{listField}[{index}]");

    /// <summary>The checks of an object written inside this entry's field.</summary>
    public EntryCheck Inside(string field) => new(File, FieldPath(field));

    private string FieldPath(string field) => $"{entryPath}.{field}";

    public ContentException Fail(string field, string problem) => new(File, FieldPath(field), problem);

    /// <summary>The file and field, as a load error names them, for a problem found later by a scene builder.</summary>
    public string Where(string field) => $"{File}, field {FieldPath(field)}";

    public string Text(string? value, string field) =>
        string.IsNullOrWhiteSpace(value) ? throw Fail(field, "is missing or empty.") : value;

    public int Number(int? value, string field, int min)
    {
        if (value is not { } number)
            throw Fail(field, "is missing.");
        return number < min ? throw Fail(field, $"is {number}; it must be at least {min}.") : number;
    }

    public float Decimal(float? value, string field, float min, float max)
    {
        // NaN must be refused here, because both range comparisons below are false for it and
        // would let it through.
        if (value is not { } number || !float.IsFinite(number))
            throw Fail(field, "is missing.");
        return number < min || number > max ? throw Fail(field, $"is {number}; it must be from {min} to {max}.") : number;
    }

    public TEnum Choice<TEnum>(string? value, string field) where TEnum : struct, Enum
    {
        // Matching the exact names first keeps out what Enum.Parse alone accepts, such as "1" or a
        // comma-separated list.
        var names = Enum.GetNames<TEnum>();
        if (value == null || !names.Contains(value, StringComparer.Ordinal))
            throw Fail(field, $"is \"{value}\"; it must be one of {string.Join(", ", names)}.");
        return Enum.Parse<TEnum>(value);
    }

    /// <summary>
    /// The table must already be filled. Text runs first, so a blank id is reported as missing, not
    /// as unknown.
    /// </summary>
    public T Reference<T>(string? id, string field, ContentTable<T> table, string kind) where T : IContentRecord =>
        table.Find(Text(id, field)) ?? throw Fail(field, $"names the unknown {kind} id \"{id}\".");

    public List<TItem> List<TItem>(List<TItem?>? items, string field, int minCount) where TItem : class
    {
        if (items == null)
            throw Fail(field, "is missing.");
        if (items.Count < minCount)
            throw Fail(field, $"has {items.Count} entries; it needs at least {minCount}.");
        for (var i = 0; i < items.Count; i++)
            if (items[i] == null)
                throw new ContentException(File, $"{FieldPath(field)}[{i}]", "is empty.");
        // The loop has ruled out null items, so the same list is returned without copying.
        return items!;
    }
}
