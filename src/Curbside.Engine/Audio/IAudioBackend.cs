namespace Curbside.Engine.Audio;

/// <summary>The device sounds are played on.</summary>
public interface IAudioBackend : IDisposable
{
}
