using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>Reads and writes the local text table file.</summary>
internal static class LocalizationFile
{
    /// <summary>
    /// The table in the file, missing or null cells read as empty; an item without a key is skipped
    /// with a warning. A missing or unreadable file gives one error line and an empty table.
    /// </summary>
    public static LocalizationData Read(string path, Log log)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var data = JsonSerializer.Deserialize(stream, LocalizationJsonContext.Lenient.LocalizationData)
                ?? throw new JsonException("the file holds null");
            if (data.LocalizationItems == null)
                throw new JsonException("there is no LocalizationItems list");
            var items = new List<TextItem>(data.LocalizationItems.Length);
            for (var index = 0; index < data.LocalizationItems.Length; index++)
            {
                if (data.LocalizationItems[index] is { Name.Length: > 0 } item)
                    items.Add(item.WithEmptyCellsFilled());
                else
                    log.Warning($"Localization table {path}: item {index} has no key and is skipped.");
            }
            return new LocalizationData(items.ToArray());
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
