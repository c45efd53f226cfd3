using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Game.Audio;

/// <summary>Knocks when its body touches something; a one-time sound only on the first contact, until reset.</summary>
public sealed class CollisionSound : Component
{
    private SoundPlayer? _player;
    private bool _isDone;

    public bool OneTime { get; set; }

    /// <summary>The sound; when not set, the one on the same scene object.</summary>
    internal SoundPlayer? Player
    {
        get => _player is { IsAlive: true } ? _player : _player = GetComponent<SoundPlayer>();
        set => _player = value;
    }

    /// <summary>Lets a one-time sound play again.</summary>
    public void Reset() => _isDone = false;

    protected override void OnContactBegin(Contact contact)
    {
        if (OneTime && _isDone)
            return;
        _isDone = true;
        Player?.Play(false);
    }
}
