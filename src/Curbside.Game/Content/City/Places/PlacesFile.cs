/*
 * Turns a places file into checked Place records, or throws a ContentException at the first fault.
 * Load reads the text and hands it to Parse, which deserialises it into nullable JSON classes and
 * passes each entry to an EntryReader. The reader checks the fields and builds the Place, while
 * Parse itself checks what concerns the whole list, such as repeated ids. Code that receives the
 * list can therefore count on apartments having a door, an interior spawn and an interior size.
 */
using System.Numerics;
using System.Text.Json;
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Places;

/// <summary>
/// Reads a list of named places (content/city/places.json and friends). A broken file stops the
/// load with a <see cref="ContentException"/> naming the file and the field.
/// </summary>
public static class PlacesFile
{
    public static string CityPath => ContentPaths.Resolve("city/places.json");

    public static string OpenWorldPath => ContentPaths.Resolve("openworld/places.json");

    public static IReadOnlyList<Place> Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The null field marks the fault as belonging to the whole file, not to one entry.
            throw new ContentException(path, null, exception.Message);
        }
        return Parse(text, path);
    }

    /// <summary>Parses the file's text; <paramref name="fileName"/> names it in errors.</summary>
    public static IReadOnlyList<Place> Parse(string json, string fileName)
    {
        PlacesFileJson? file;
        try
        {
            file = JsonSerializer.Deserialize(json, PlacesJsonContext.Default.PlacesFileJson);
        }
        catch (JsonException exception)
        {
            throw new ContentException(fileName, FieldOf(exception.Path), exception.Message);
        }
        // A file holding just the JSON word null deserialises to null, and an object without
        // "places" leaves the list null; both end here. An empty list passes and gives no places.
        if (file?.Places == null)
            throw new ContentException(fileName, "places", "missing");
        var places = new List<Place>(file.Places.Count);
        // Ids are compared exactly, so "home" and "Home" count as two different places.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.Places.Count; i++)
        {
            var reader = new EntryReader(fileName, $"places[{i}]");
            var place = reader.Read(file.Places[i]);
            if (!ids.Add(place.Id))
                throw new ContentException(fileName, $"places[{i}].id", $"'{place.Id}' is used twice");
            places.Add(place);
        }
        return places;
    }

    /// <summary>"$.places[2].heading" becomes "places[2].heading", like the fields checked below; the root is the file as a whole.</summary>
    private static string? FieldOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) || jsonPath == "$" ? null : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath;

    /// <summary>
    /// Reads one entry and carries the file name and a prefix such as "places[2]", so that each
    /// check needs to name just its own field.
    /// </summary>
    private readonly record struct EntryReader(string File, string Prefix)
    {
        public Place Read(PlaceEntryJson? entry)
        {
            if (entry == null)
                throw Fail("", "missing");
            string id = Text(entry.Id, "id");
            string kindName = Text(entry.Kind, "kind");
            // Enum.TryParse also accepts numbers, so "1" would pass as a kind; requiring a letter
            // first rules that out. Indexing [0] cannot fail because Text has already refused an
            // empty name. Case must match the enum's names.
            if (!char.IsLetter(kindName[0]) || !Enum.TryParse<PlaceKind>(kindName, ignoreCase: false, out var kind))
                throw Fail("kind", $"'{kindName}' is not one of {string.Join(", ", Enum.GetNames<PlaceKind>())}");
            // An absent heading becomes 0, and an absent lot, record id or car list is allowed.
            // Once written, though, they must be valid: an empty recordId is an error, not the
            // same as leaving it out.
            var place = new Place(id, kind, Text(entry.Key, "key"), Vector(entry.Position, "position"), entry.Heading ?? 0f)
            {
                Lot = entry.Lot == null ? null : Rect(entry.Lot, "lot"),
                RecordId = entry.RecordId is { } record ? Text(record, "recordId") : null,
                Cars = entry.Cars is { } cars ? Texts(cars, "cars") : [],
            };
            // Other kinds return before the door and interior fields are looked at, so those are
            // dropped without a check; for an apartment all three are required.
            if (kind != PlaceKind.Apartment)
                return place;
            return place with
            {
                Door = Vector(entry.Door, "door"),
                InteriorSpawn = Vector(entry.InteriorSpawn, "interiorSpawn"),
                InteriorSize = Vector(entry.InteriorSize, "interiorSize"),
            };
        }

        private string Text(string? value, string field) =>
            string.IsNullOrWhiteSpace(value) ? throw Fail(field, "missing or empty") : value;

        private string[] Texts(string?[] values, string field)
        {
            var texts = new string[values.Length];
            for (var i = 0; i < values.Length; i++)
                texts[i] = Text(values[i], $"{field}[{i}]");
            return texts;
        }

        private Vector3 Vector(float[]? value, string field) =>
            value is { Length: 3 } ? new Vector3(value[0], value[1], value[2]) : throw Fail(field, "expected [x, y, z]");

        /// <summary>
        /// Both comparisons are strict, so a lot with no width or depth is refused as well as one
        /// with swapped corners. [0, 0, 20, 0] fails because minZ equals maxZ.
        /// </summary>
        private PlanRect Rect(float[] value, string field) =>
            value is [var minX, var minZ, var maxX, var maxZ] && minX < maxX && minZ < maxZ
                ? new PlanRect(minX, minZ, maxX, maxZ)
                : throw Fail(field, "expected [minX, minZ, maxX, maxZ] with min below max");

        /// <summary>
        /// Returns the exception for the caller to throw, which lets the checks use it inside
        /// expressions. Prefix "places[2]" and field "cars[1]" give "places[2].cars[1]"; an empty
        /// field names the entry itself.
        /// </summary>
        private ContentException Fail(string field, string problem) =>
            new(File, field.Length == 0 ? Prefix : $"{Prefix}.{field}", problem);
    }
}
