using Curbside.Engine.Core;
using Curbside.Platform.Online;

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

    public bool HasAddress => ServiceSettingsFile.IsWebAddress(Address);

    /// <summary>The service's address of an operation such as "v1/configs".</summary>
    public Uri Operation(string path) => new(Address.TrimEnd('/') + "/" + path);

    public static RemoteConfigSettings Load(string dataFolder, Log log)
    {
        var (address, apiKey) = ServiceSettingsFile.Load(Path.Combine(dataFolder, FileName), nameof(Address), AddressVariable, ApiKeyVariable, log,
            "Remote configuration settings", "starting offline");
        return new RemoteConfigSettings { Address = address, ApiKey = apiKey };
    }
}
