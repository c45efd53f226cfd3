using Curbside.Engine.Core;
using Curbside.Game.Services;

namespace Curbside.Game.Audio;

/// <summary>
/// The shared sounds of the game, kept for the whole run: the first copy made survives scene
/// loads, later copies remove themselves.
/// </summary>
public sealed class AudioManager : Component
{
    private SoundPlayer? _acceptMissionSound;
    private SoundPlayer? _completeMissionSound;

    public static AudioManager? Instance { get; private set; }

    /// <summary>A job begins: a taxi order is taken, a delivery starts.</summary>
    public SoundPlayer? AcceptMissionSound
    {
        get => _acceptMissionSound;
        internal set => _acceptMissionSound = value;
    }

    /// <summary>A job is done.</summary>
    public SoundPlayer? CompleteMissionSound
    {
        get => _completeMissionSound;
        internal set => _completeMissionSound = value;
    }

    protected override void OnCreated()
    {
        if (AppLifetime.Claim(this, Instance))
            Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
