namespace Curbside.Game.Core.Seams;

/// <summary>Skips the world music to its next track; the music player registers it as a persistent-scene service.</summary>
public interface IGameTrackSwitch
{
    void NextGameTrack();
}
