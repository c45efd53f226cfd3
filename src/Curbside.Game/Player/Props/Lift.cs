using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Game.Player.Props;

/// <summary>
/// A platform that moves its rigid body along <see cref="Direction"/> at a constant speed for as
/// long as it is enabled. It has no end stops: scripts start and stop it by enabling and disabling it.
/// </summary>
public sealed class Lift : Component
{
    private Vector3 direction;
    private float speed = 10f;
    private Transform? topPoint;
    private Transform? bottomPoint;
    private Vector3 moveVector;
    private Rigidbody? rb;

    internal Vector3 Direction
    {
        get => direction;
        set => direction = value;
    }

    /// <summary>Units per second along <see cref="Direction"/>.</summary>
    internal float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>Marks of the shaft's ends for whoever lays out the level; the lift does not stop at them.</summary>
    internal Transform? TopPoint
    {
        get => topPoint;
        set => topPoint = value;
    }

    internal Transform? BottomPoint
    {
        get => bottomPoint;
        set => bottomPoint = value;
    }

    /// <summary>Where the lift was last sent.</summary>
    public Vector3 MoveVector => moveVector;

    protected override void OnCreated()
    {
        rb = GetComponent<Rigidbody>();
        if (rb == null)
            Log.Error($"The lift '{Name}' has no rigid body to move.");
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null)
            return;
        moveVector = Transform.Position + direction * speed * Clock.DeltaTime;
        rb.MovePosition(moveVector);
    }
}
