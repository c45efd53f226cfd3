using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>Reads and writes the local text table file.</summary>
internal static class LocalizationFile
{
    /// <summary>The table in the file; a missing or damaged file gives one error line and an empty table.</summary>
    public static LocalizationData Read(string path, Log log)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var data = JsonSerializer.Deserialize(stream, LocalizationJsonContext.Strict.LocalizationData)
                ?? throw new JsonException("the file holds null");
            if (Array.IndexOf(data.LocalizationItems, null) is var index and >= 0)
                throw new JsonException($"item {index} is null");
            return data;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Error($"Localization table {path} could not be read ({exception.Message}); every text shows its key.");
            return LocalizationData.Empty;
        }
    }

    /// <summary>Replaces the file as a whole: written beside it, then renamed over it.</summary>
    public static void Write(string path, LocalizationData data)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(data, LocalizationJsonContext.Strict.LocalizationData);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
