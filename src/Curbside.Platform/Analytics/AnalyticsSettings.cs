using Curbside.Engine.Core;
using Curbside.Platform.Online;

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

    public bool HasEndpoint => ServiceSettingsFile.IsWebAddress(Endpoint);

    public static AnalyticsSettings Load(string dataFolder, Log log)
    {
        var (endpoint, apiKey) = ServiceSettingsFile.Load(Path.Combine(dataFolder, FileName), nameof(Endpoint), EndpointVariable, ApiKeyVariable, log,
            "Analytics settings", "events stay in the local file");
        return new AnalyticsSettings { Endpoint = endpoint, ApiKey = apiKey };
    }
}
