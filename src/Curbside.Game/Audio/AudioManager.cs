using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Services;

namespace Curbside.Game.Audio;

/// <summary>
/// The shared sounds and the music of the game, kept for the whole run: the first copy made
/// survives scene loads, later copies remove themselves. Only one piece of music plays at a time.
/// </summary>
public sealed class AudioManager : Component, IGameMusic, IGameTrackSwitch
{
    public static AudioManager? Instance { get; private set; }

    public SoundPlayer? ButtonSound { get; internal set; }

    /// <summary>A checkpoint of a delivery track is reached.</summary>
    public SoundPlayer? CheckpointSound { get; internal set; }

    /// <summary>A thrown body hits something.</summary>
    public SoundPlayer? GlassBreakSound { get; internal set; }

    /// <summary>A job begins: a taxi order is taken, a delivery starts, the goods are all loaded.</summary>
    public SoundPlayer? AcceptMissionSound { get; internal set; }

    /// <summary>A job is done.</summary>
    public SoundPlayer? CompleteMissionSound { get; internal set; }

    public SoundPlayer? ThrowItemSound { get; internal set; }

    /// <summary>Goods go from the hands into the car.</summary>
    public SoundPlayer? LoadCargoSound { get; internal set; }

    public SoundPlayer? PickUpItemSound { get; internal set; }

    internal SoundPlayer? MenuMusic { get; set; }

    internal SoundPlayer? WorldMusic { get; set; }

    /// <summary>The car radio's tracks, cycled by the next-track button.</summary>
    internal SoundPlayer[] GameTracks { get; set; } = [];

    /// <summary>Index of the game track that plays or played last.</summary>
    public int CurrentGameTrack { get; private set; }

    /// <summary>Set while the music is being made in the background.</summary>
    internal MusicRendering? Rendering { get; set; }

    /// <summary>The menu music loops; whatever else played stops, so two pieces never clash.</summary>
    public void PlayMenuMusic()
    {
        WorldMusic?.Stop();
        StopGameTrack();
        MenuMusic?.Play(true);
    }

    /// <summary>The menu music stops and the world music loops.</summary>
    public void PlayWorldMusic()
    {
        MenuMusic?.Stop();
        StopGameTrack();
        WorldMusic?.Play(true);
    }

    /// <summary>A game track picked at random becomes current and loops.</summary>
    public void PlayGameTrack()
    {
        if (GameTracks.Length == 0)
            return;
        SwitchTrack(Random.Range(0, GameTracks.Length));
    }

    /// <summary>The next game track in list order, after the last the first, becomes current and loops.</summary>
    public void NextGameTrack()
    {
        if (GameTracks.Length == 0)
            return;
        SwitchTrack((CurrentGameTrack + 1) % GameTracks.Length);
    }

    /// <summary>Sets the music and sound volumes from the player's settings.</summary>
    public void ApplyVolumes()
    {
        var audio = Runtime.Audio;
        audio.MusicVolume = PlayerData.MusicVolume;
        audio.SoundVolume = PlayerData.SoundVolume;
    }

    protected override void OnCreated()
    {
        if (!AppLifetime.Claim(this, Instance))
            return;
        Instance = this;
        var persistent = Runtime.Scenes.Persistent;
        persistent.AddService<IGameMusic>(this);
        persistent.AddService<IGameTrackSwitch>(this);
        ApplyVolumes();
    }

    protected override void OnFrame() => Rendering?.Deliver();

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void SwitchTrack(int index)
    {
        MenuMusic?.Stop();
        WorldMusic?.Stop();
        StopGameTrack();
        CurrentGameTrack = index;
        GameTracks[index].Play(true);
    }

    private void StopGameTrack()
    {
        if (CurrentGameTrack < GameTracks.Length)
            GameTracks[CurrentGameTrack].Stop();
    }
}
