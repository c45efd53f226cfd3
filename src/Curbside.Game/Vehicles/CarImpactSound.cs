using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Knocks when the car's body hits something: a tap for a nudge, a crash for a smash, picked by
/// the closing speed and played louder the harder the hit.
/// </summary>
public sealed class CarImpactSound : Component
{
    /// <summary>Closing speed (m/s) below which a touch makes no sound.</summary>
    public const float QuietSpeed = 1.5f;

    /// <summary>Closing speed (m/s) of the loudest crash.</summary>
    public const float CrashSpeed = 14f;

    /// <summary>Seconds before another knock; one hit reports several contacts.</summary>
    public const float Spacing = 0.15f;

    private float _lastKnock = float.NegativeInfinity;

    /// <summary>Knocks from the lightest to the heaviest.</summary>
    internal AudioClip[] Knocks { get; set; } = [];

    internal AudioSource? Source { get; set; }

    /// <summary>How hard a hit at this closing speed is, in [0, 1]; 0 also for hits too soft to hear.</summary>
    public static float Strength(float speed) => speed < QuietSpeed ? 0f : MathUtil.Clamp01((speed - QuietSpeed) / (CrashSpeed - QuietSpeed));

    /// <summary>The knock for a hit of the given strength among <paramref name="count"/>, lightest first.</summary>
    public static int KnockIndex(float strength, int count) => Math.Clamp((int)(strength * count), 0, count - 1);

    protected override void OnContactBegin(Contact contact)
    {
        var speed = contact.RelativeVelocity.Length();
        var now = Clock.Time;
        if (speed < QuietSpeed || Knocks.Length == 0 || Source == null || now - _lastKnock < Spacing)
            return;
        _lastKnock = now;
        var strength = Strength(speed);
        Source.PlayOneShot(Knocks[KnockIndex(strength, Knocks.Length)], 0.45f + 0.55f * strength);
    }
}
