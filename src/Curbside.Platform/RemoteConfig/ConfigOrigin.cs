namespace Curbside.Platform.RemoteConfig;

/// <summary>Where a fetched configuration came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing was obtained: neither the service nor the cache answered.</summary>
    Default = 0,

    /// <summary>The last good answer, kept in the data folder.</summary>
    Cached = 1,

    Remote = 2,
}
