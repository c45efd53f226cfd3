namespace Curbside.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over one physics step; mass matters.</summary>
    Force,

    /// <summary>An acceleration over one physics step; mass is ignored.</summary>
    Acceleration,

    /// <summary>An instant impulse; mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass is ignored.</summary>
    VelocityChange,
}
