namespace Curbside.Game.Core.Seams;

/// <summary>The app-wide music player, registered as a persistent-scene service.</summary>
public interface IGameMusic
{
    void PlayMenuMusic();

    /// <summary>Stops the menu music and loops the world music.</summary>
    void PlayWorldMusic();
}
