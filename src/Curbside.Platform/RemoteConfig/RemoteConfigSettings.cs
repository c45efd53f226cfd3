using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Platform.RemoteConfig;

/// <summary>
/// The configuration service's address and key: "remoteconfig.json" in the data folder, each value
/// overridden by its environment variable. Without an address the game starts offline. A plain
/// class so the key never shows up in a generated ToString.
/// </summary>
public sealed class RemoteConfigSettings
{
    public const string FileName = "remoteconfig.json";
    public const string AddressVariable = "CURBSIDE_REMOTE_CONFIG_ADDRESS";
    public const string ApiKeyVariable = "CURBSIDE_REMOTE_CONFIG_API_KEY";

    /// <summary>Scheme, host and optional base path of the service.</summary>
    public string Address { get; init; } = "";

    /// <summary>Sent in a request header only; never logged.</summary>
    public string ApiKey { get; init; } = "";

    public bool HasAddress =>
        Uri.TryCreate(Address, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>The service's address of an operation such as "v1/configs".</summary>
    public Uri Operation(string path) => new(Address.TrimEnd('/') + "/" + path);

    public static RemoteConfigSettings Load(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        string? address = null, apiKey = null;
        if (File.Exists(path))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                address = Text(document.RootElement, nameof(Address));
                apiKey = Text(document.RootElement, nameof(ApiKey));
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                // The kind of failure only: a message could quote part of the key.
                log.Warning($"Remote configuration settings {path} could not be read ({exception.GetType().Name}); starting offline.");
            }
        }
        return new RemoteConfigSettings
        {
            Address = FromEnvironment(AddressVariable) ?? address ?? "",
            ApiKey = FromEnvironment(ApiKeyVariable) ?? apiKey ?? "",
        };
    }

    private static string? Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string? FromEnvironment(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
