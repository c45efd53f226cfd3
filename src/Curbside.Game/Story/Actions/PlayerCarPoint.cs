namespace Curbside.Game.Story.Actions;

/// <summary>An interaction point of the player's own car, found on whichever car that is when an action plays.</summary>
public enum PlayerCarPoint
{
    None,
    DriverDoor,
    GetIn,
}
