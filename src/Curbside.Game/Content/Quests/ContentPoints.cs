using System.Numerics;
using System.Text.Json;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Content.Quests;

/// <summary>
/// The pieces the quest and tutorial files share: reading the file, and points written either as
/// [x, y, z] or as the id of a place of the city, which stands for that place's position.
/// </summary>
internal static class ContentPoints
{
    public static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, null, exception.Message);
        }
    }

    public static Vector3 Point(EntryCheck check, JsonElement? value, string field, IReadOnlyDictionary<string, Vector3> places)
    {
        if (value is { ValueKind: JsonValueKind.String } name)
        {
            var id = name.GetString() ?? "";
            return places.TryGetValue(id, out var position) ? position : throw check.Fail(field, $"names the unknown place \"{id}\".");
        }
        if (value is { ValueKind: JsonValueKind.Array } array && array.GetArrayLength() == 3)
        {
            var xyz = array.EnumerateArray().Select(item => item.ValueKind == JsonValueKind.Number ? item.GetSingle() : float.NaN).ToArray();
            if (xyz.All(float.IsFinite))
                return new Vector3(xyz[0], xyz[1], xyz[2]);
        }
        throw check.Fail(field, "expected [x, y, z] or the id of a place.");
    }

    /// <summary>A track's gates, at least one.</summary>
    public static Vector3[] Checkpoints(EntryCheck check, List<JsonElement>? values, IReadOnlyDictionary<string, Vector3> places)
    {
        if (values == null || values.Count == 0)
            throw check.Fail("checkpoints", "needs at least one gate.");
        var checkpoints = new Vector3[values.Count];
        for (var i = 0; i < values.Count; i++)
            checkpoints[i] = Point(check, values[i], $"checkpoints[{i}]", places);
        return checkpoints;
    }
}
