using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// Crash damage of a car, on its root object. A contact whose closing speed passes
/// <see cref="SpeedThreshold"/> raises <see cref="CollisionEvent"/> with a strength from 0 at the
/// threshold to 1 at <see cref="MaxSpeed"/>, and dents the body panels near the impact.
/// </summary>
public sealed class VehicleDamage : Component
{
    private List<DeformablePanel>? _panels;

    /// <summary>One hard hit; the strength is normalised to [0, 1].</summary>
    public event Action<float>? CollisionEvent;

    /// <summary>Closing speed in metres a second below which a touch is harmless.</summary>
    public float SpeedThreshold { get; set; } = 3.5f;

    /// <summary>Closing speed at which a hit counts in full.</summary>
    public float MaxSpeed { get; set; } = 20f;

    /// <summary>How deep a full-strength hit dents, in metres.</summary>
    public float MaxDentDepth { get; set; } = 0.2f;

    /// <summary>How far from the impact the dent reaches, in metres.</summary>
    public float DentRadius { get; set; } = 0.7f;

    public IReadOnlyList<DeformablePanel> Panels => _panels ??= GetComponentsInChildren<DeformablePanel>(includeInactive: true);

    public bool IsDamaged
    {
        get
        {
            foreach (var panel in Panels)
                if (panel.IsDented)
                    return true;
            return false;
        }
    }

    /// <summary>The strength a hit at this closing speed counts with, 0 below the threshold.</summary>
    public float StrengthAt(float closingSpeed) =>
        MaxSpeed <= SpeedThreshold ? (closingSpeed >= SpeedThreshold ? 1f : 0f)
            : MathUtil.Clamp01((closingSpeed - SpeedThreshold) / (MaxSpeed - SpeedThreshold));

    /// <summary>Dents the panels near a world point, pushed along the world direction, as a hit of this strength would.</summary>
    public void ApplyHit(Vector3 point, Vector3 direction, float strength)
    {
        var depth = MaxDentDepth * MathUtil.Clamp01(strength);
        foreach (var panel in Panels)
            panel.Dent(point, direction, depth, DentRadius);
    }

    public void Repair()
    {
        foreach (var panel in Panels)
            panel.Restore();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.IsTrigger)
            return;
        var closing = MathF.Abs(Vector3.Dot(contact.RelativeVelocity, contact.Normal));
        if (closing < SpeedThreshold)
            return;
        var strength = StrengthAt(closing);
        // The normal pushes this car away from what it hit, so along it is into the body.
        ApplyHit(contact.Point, contact.Normal, MathF.Max(strength, 0.1f));
        CollisionEvent?.Invoke(strength);
    }
}
