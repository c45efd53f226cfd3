namespace Curbside.Platform.RemoteConfig;

/// <summary>The outcome of one fetch: its origin and the values it carries.</summary>
public sealed record ConfigResponse(ConfigOrigin Origin, RuntimeConfig Config);
