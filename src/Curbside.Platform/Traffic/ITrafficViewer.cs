using System.Numerics;

namespace Curbside.Platform.Traffic;

/// <summary>Whom the traffic is kept around, and what they can see: cars appear and vanish only out of their sight.</summary>
public interface ITrafficViewer
{
    /// <summary>The point the traffic's density is kept around: the player.</summary>
    Vector3 Focus { get; }

    bool CanSee(Vector3 point);
}
