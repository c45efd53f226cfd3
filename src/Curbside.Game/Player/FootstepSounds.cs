using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Platform.Character;

namespace Curbside.Game.Player;

/// <summary>A step sounds every stride the walking player covers on the ground; running strides are longer.</summary>
public sealed class FootstepSounds : Component
{
    public const float WalkStride = 0.75f;
    public const float RunStride = 1.1f;

    /// <summary>Ground speed (m/s) above which the player runs.</summary>
    public const float RunSpeed = 5f;

    private FirstPersonCharacter? _walker;
    private float _travelled;
    private int _next;

    internal AudioClip[] Steps { get; set; } = [];

    internal AudioSource? Source { get; set; }

    protected override void OnFrame()
    {
        if (Source is not { } source || Steps.Length == 0 || (_walker ??= GetComponent<FirstPersonCharacter>()) is not { } walker)
            return;
        var velocity = walker.Velocity;
        var speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        if (!walker.IsGrounded || speed < 0.5f)
        {
            // The first step of a new walk comes at once, not a stride later.
            _travelled = WalkStride;
            return;
        }
        _travelled += speed * Clock.DeltaTime;
        var stride = speed > RunSpeed ? RunStride : WalkStride;
        if (_travelled < stride)
            return;
        _travelled = 0f;
        source.PlayOneShot(Steps[_next], speed > RunSpeed ? 0.9f : 0.6f);
        _next = (_next + 1 + Random.Range(0, Steps.Length - 1)) % Steps.Length;
    }
}
