using Curbside.Engine.Core;

namespace Curbside.Engine.Physics;

/// <summary>A shape on a scene object that collides or, as a trigger, reports overlaps.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
