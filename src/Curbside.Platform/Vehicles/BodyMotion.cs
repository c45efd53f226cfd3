using System.Numerics;

namespace Curbside.Platform.Vehicles;

/// <summary>How a body moved at one moment: enough to tell the velocity of any point on it.</summary>
internal readonly record struct BodyMotion(Vector3 Velocity, Vector3 AngularVelocity, Vector3 CenterOfMass)
{
    public Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - CenterOfMass);
}
