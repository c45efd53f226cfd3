using System.Collections;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;

namespace Curbside.Game.World.Hazards;

/// <summary>
/// A mine on the test ground: what carries its target tag and rolls over it is blasted away from
/// it, the mine shows its explosion instead of itself and is gone a few seconds later. Anything
/// else leaves it armed.
/// </summary>
public sealed class Landmine : Component
{
    /// <summary>Seconds the explosion stays before the mine's object is removed.</summary>
    public const float RemoveAfterSec = 8f;

    /// <summary>
    /// Metres under the mine that the blast comes from. A car's body sits low and the mine goes off
    /// under its nose, so a blast from the mine itself would shove it along the ground; from the
    /// buried charge it throws the car up and back.
    /// </summary>
    public const float ChargeDepth = 1.5f;

    private Collider? _trigger;

    /// <summary>The tag of what sets the mine off.</summary>
    public string TargetTag { get; internal set; } = "";

    /// <summary>The change of speed in m/s the blast gives what set it off.</summary>
    public float ExplosionForce { get; internal set; } = 14f;

    /// <summary>The mine as it lies in the ground.</summary>
    public SceneObject? View { get; internal set; }

    /// <summary>The blast, hidden until it goes off.</summary>
    public SceneObject? ExplosionFx { get; internal set; }

    public SoundPlayer? ExplosionSound { get; internal set; }

    public bool IsExploded { get; private set; }

    private Collider? Trigger => _trigger is { IsAlive: true } ? _trigger : _trigger = GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsExploded || other.SceneObject.Tag != TargetTag)
            return;
        Explode(other.AttachedRigidbody);
    }

    private void Explode(Rigidbody? target)
    {
        IsExploded = true;
        if (Trigger != null)
            Trigger.Enabled = false;
        ExplosionFx?.SetActive(true);
        View?.SetActive(false);
        if (target != null)
        {
            var away = target.WorldCenterOfMass - (Transform.Position - Vector3.UnitY * ChargeDepth);
            var direction = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
            target.AddForce(direction * ExplosionForce, ForceMode.VelocityChange);
        }
        StartRoutine(RemoveLater());
        ExplosionSound?.Play(loop: false);
    }

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(RemoveAfterSec);
        SceneObject.Destroy();
    }
}
