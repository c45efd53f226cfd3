using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Platform.Online;

/// <summary>
/// Where an online service is and the key it wants: two text values, the address and "ApiKey",
/// from a JSON file in the data folder, each overridden by its environment variable when that is set.
/// </summary>
internal static class ServiceSettingsFile
{
    private const string ApiKeyName = "ApiKey";

    /// <summary>
    /// The address and key, empty where neither the file nor the environment gives one. A broken
    /// file counts as none and logs one warning: "<paramref name="title"/> (path) could not be read
    /// (kind of failure); <paramref name="fallback"/>." A key a header cannot carry is refused with
    /// one warning, and both come back empty.
    /// </summary>
    public static (string Address, string ApiKey) Load(string path, string addressName, string addressVariable, string apiKeyVariable,
        Log log, string title, string fallback)
    {
        string? address = null, apiKey = null;
        if (File.Exists(path))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                address = Text(document.RootElement, addressName);
                apiKey = Text(document.RootElement, ApiKeyName);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                // The kind of failure only: a message could quote part of the key.
                log.Warning($"{title} {path} could not be read ({exception.GetType().Name}); {fallback}.");
            }
        }
        var chosenAddress = FromEnvironment(addressVariable) ?? address ?? "";
        var chosenKey = FromEnvironment(apiKeyVariable) ?? apiKey ?? "";
        if (HeaderText.CanCarry(chosenKey))
            return (chosenAddress, chosenKey);
        // A line break in the key would end its header and start one of the key's choosing.
        log.Warning($"{title}: the API key holds a line break or another character a request header cannot carry, so it is refused; {fallback}.");
        return ("", "");
    }

    /// <summary>Whether the text is an absolute http or https address.</summary>
    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    private static string? Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string? FromEnvironment(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
