using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.Player.Props;

/// <summary>
/// A two-leaf gate: both leaves swing together on the same curve and time. The first leaf uses
/// the inherited angles and raises the events; the second has angles of its own and stays quiet.
/// </summary>
public sealed class OpenCloseRotationDouble : OpenCloseRotation
{
    private Transform? _firstDoor;
    private Transform? _secondDoor;
    private Vector3 _secondOpenRotation;
    private Vector3 _secondCloseRotation;

    internal Transform? FirstDoor
    {
        get => _firstDoor;
        set => _firstDoor = value;
    }

    internal Transform? SecondDoor
    {
        get => _secondDoor;
        set => _secondDoor = value;
    }

    /// <summary>The second leaf's local Euler angles in degrees when open.</summary>
    internal Vector3 SecondOpenRotation
    {
        get => _secondOpenRotation;
        set => _secondOpenRotation = value;
    }

    internal Vector3 SecondCloseRotation
    {
        get => _secondCloseRotation;
        set => _secondCloseRotation = value;
    }

    protected override void DoRotation(bool open)
    {
        if (_firstDoor == null || _secondDoor == null)
        {
            Log.Error($"The gate '{Name}' needs both of its leaves.");
            return;
        }
        var ease = GetEase(open);
        StartRoutine(Rotation(_firstDoor, GetAngle(open), ease, raiseEvents: true));
        StartRoutine(Rotation(_secondDoor, open ? _secondOpenRotation : _secondCloseRotation, ease, raiseEvents: false));
    }
}
