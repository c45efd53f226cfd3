using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Player.Props;

/// <summary>
/// A two-leaf gate: both leaves swing together on the same curve and time. The first leaf uses
/// the inherited angles and raises the events; the second has angles of its own and stays quiet.
/// </summary>
public sealed class OpenCloseRotationDouble : OpenCloseRotation
{
    internal Transform? FirstDoor { get; set; }

    internal Transform? SecondDoor { get; set; }

    /// <summary>The second leaf's local Euler angles in degrees when open.</summary>
    internal Vector3 SecondOpenRotation { get; set; }

    internal Vector3 SecondCloseRotation { get; set; }

    protected override void DoRotation(bool open)
    {
        if (FirstDoor == null || SecondDoor == null)
        {
            Log.Error($"The gate '{Name}' needs both of its leaves.");
            return;
        }
        var ease = GetEase(open);
        StartRoutine(Rotation(FirstDoor, GetAngle(open), ease, raiseEvents: true));
        StartRoutine(Rotation(SecondDoor, open ? SecondOpenRotation : SecondCloseRotation, ease, raiseEvents: false));
    }
}
