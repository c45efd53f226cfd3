using System.Numerics;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Character;

/// <summary>The walkable surface under the body: its height below the body's centre line, its normal and collider.</summary>
public readonly record struct GroundContact(float Height, Vector3 Normal, Collider Collider);
