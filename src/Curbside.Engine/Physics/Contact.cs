namespace Curbside.Engine.Physics;

/// <summary>The start of a touch between two colliders.</summary>
public sealed class Contact
{
    public required Collider Other { get; init; }
}
