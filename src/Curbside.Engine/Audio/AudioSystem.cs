using Curbside.Engine.Core;

namespace Curbside.Engine.Audio;

/// <summary>The game's audio output.</summary>
public sealed class AudioSystem(IAudioBackend backend, Log log) : IDisposable
{
    public IAudioBackend Backend { get; } = backend;

    internal Log Log { get; } = log;

    public void Dispose() => Backend.Dispose();
}
