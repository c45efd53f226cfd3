using System.Numerics;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Content.Quests;

/// <summary>The pieces the quest and tutorial files share: reading the file, and points written as [x, y, z].</summary>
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

    public static Vector3 Point(EntryCheck check, float[]? value, string field) =>
        value is [var x, var y, var z] && float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z)
            ? new Vector3(x, y, z)
            : throw check.Fail(field, "expected [x, y, z].");

    /// <summary>A track's gates, at least one.</summary>
    public static Vector3[] Checkpoints(EntryCheck check, List<float[]?>? values)
    {
        var points = check.List(values, "checkpoints", 1);
        var checkpoints = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
            checkpoints[i] = Point(check, points[i], $"checkpoints[{i}]");
        return checkpoints;
    }
}
