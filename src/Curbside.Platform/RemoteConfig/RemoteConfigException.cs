namespace Curbside.Platform.RemoteConfig;

/// <summary>Initialising or signing in to the configuration service failed.</summary>
public sealed class RemoteConfigException(string message) : Exception(message);
