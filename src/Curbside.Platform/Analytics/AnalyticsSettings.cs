using System.Text.Json;
using Curbside.Engine.Core;

namespace Curbside.Platform.Analytics;

/// <summary>
/// Where analytics batches are uploaded, if anywhere: "analytics.json" in the data folder, each
/// value overridden by its environment variable. No endpoint means the events stay in the local
/// file. A plain class so the key never shows up in a generated ToString.
/// </summary>
public sealed class AnalyticsSettings
{
    public const string FileName = "analytics.json";
    public const string EndpointVariable = "CURBSIDE_ANALYTICS_ENDPOINT";
    public const string ApiKeyVariable = "CURBSIDE_ANALYTICS_API_KEY";

    /// <summary>The full http(s) address batches are posted to; empty for none.</summary>
    public string Endpoint { get; init; } = "";

    /// <summary>Sent in a request header only; never logged.</summary>
    public string ApiKey { get; init; } = "";

    public int BatchSize { get; init; } = 20;

    /// <summary>A part-filled batch is sent after this long.</summary>
    public TimeSpan FlushInterval { get; init; } = TimeSpan.FromSeconds(10);

    public bool HasEndpoint =>
        Uri.TryCreate(Endpoint, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public static AnalyticsSettings Load(string dataFolder, Log log)
    {
        var path = Path.Combine(dataFolder, FileName);
        string? endpoint = null, apiKey = null;
        if (File.Exists(path))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                endpoint = Text(document.RootElement, nameof(Endpoint));
                apiKey = Text(document.RootElement, nameof(ApiKey));
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                // The kind of failure only: a message could quote part of the key.
                log.Warning($"Analytics settings {path} could not be read ({exception.GetType().Name}); events stay in the local file.");
            }
        }
        return new AnalyticsSettings
        {
            Endpoint = FromEnvironment(EndpointVariable) ?? endpoint ?? "",
            ApiKey = FromEnvironment(ApiKeyVariable) ?? apiKey ?? "",
        };
    }

    private static string? Text(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static string? FromEnvironment(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : null;
}
