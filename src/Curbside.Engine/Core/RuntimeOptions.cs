using Curbside.Engine.Audio;

namespace Curbside.Engine.Core;

/// <summary>How a game is started: where its data lives, its seed, screen size and devices.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public bool DeveloperMode { get; init; }
    public bool TouchMode { get; init; }
    public bool EchoLogToConsole { get; init; } = true;
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>The user's data folder for the game, e.g. ~/.local/share/Curbside.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Curbside");
}
