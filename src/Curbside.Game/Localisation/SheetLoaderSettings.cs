using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Game.Localisation;

/// <summary>
/// Where the sheet loader downloads from and the key it sends. Read from "sheets.json" in the
/// data folder, each value overridden by its environment variable. A plain class, not a record,
/// so the key never ends up in a generated ToString.
/// </summary>
public sealed class SheetLoaderSettings
{
    public const string DefaultBaseAddress = "https://sheets.googleapis.com";
    public const string FileName = "sheets.json";
    public const string BaseAddressVariable = "CURBSIDE_SHEETS_BASE_ADDRESS";
    public const string SheetIdVariable = "CURBSIDE_SHEETS_ID";
    public const string ApiKeyVariable = "CURBSIDE_SHEETS_API_KEY";

    /// <summary>Scheme and host of the spreadsheet service, without a path.</summary>
    public string BaseAddress { get; init; } = DefaultBaseAddress;

    public string SheetId { get; init; } = "";

    /// <summary>Sent in the request header only; never logged or shown.</summary>
    public string ApiKey { get; init; } = "";

    public static SheetLoaderSettings Load(string dataFolder, Log log)
    {
        var file = ReadFile(Path.Combine(dataFolder, FileName), log);
        return new SheetLoaderSettings
        {
            BaseAddress = FromEnvironment(BaseAddressVariable) ?? file.BaseAddress ?? DefaultBaseAddress,
            SheetId = FromEnvironment(SheetIdVariable) ?? file.SheetId ?? "",
            ApiKey = FromEnvironment(ApiKeyVariable) ?? file.ApiKey ?? "",
        };
    }

    /// <summary>These settings with another sheet, when one is given.</summary>
    public SheetLoaderSettings WithSheetId(string sheetId) =>
        string.IsNullOrEmpty(sheetId) ? this : new SheetLoaderSettings { BaseAddress = BaseAddress, SheetId = sheetId, ApiKey = ApiKey };

    private static string? FromEnvironment(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;

    private static SheetLoaderSettingsFile ReadFile(string path, Log log)
    {
        if (!File.Exists(path))
            return new SheetLoaderSettingsFile();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), LocalizationJsonContext.Strict.SheetLoaderSettingsFile)
                ?? throw new JsonException("the file holds null");
        }
        catch (JsonException exception)
        {
            // The position only: the message could quote part of the key.
            log.Warning($"Sheet loader settings {path} could not be read (line {exception.LineNumber}, {exception.Path}); using the environment only.");
            return new SheetLoaderSettingsFile();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Sheet loader settings {path} could not be read ({exception.GetType().Name}); using the environment only.");
            return new SheetLoaderSettingsFile();
        }
    }
}
