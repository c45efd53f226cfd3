namespace Curbside.Game.Core;

/// <summary>Steering scheme on touch devices.</summary>
public enum CarControlsType
{
    Arrows = 0,
    Wheel = 1,
    Gyro = 2,
}
