namespace Curbside.Game.Story.Events;

/// <summary>What the player does that a <see cref="PlayerActionEvent"/> waits for; the names are written in the tutorial file.</summary>
public enum PlayerActionKind
{
    /// <summary>Turned the walking view far enough to have looked around.</summary>
    LookAround,

    /// <summary>Walked up to their car.</summary>
    ReachCar,

    /// <summary>Opened their car's driver's door.</summary>
    OpenDriverDoor,

    /// <summary>Sat down in a car.</summary>
    GetIn,

    /// <summary>Filled the car's tank up, at a pump or otherwise.</summary>
    Refuel,

    /// <summary>Finished a taxi ride.</summary>
    TaxiRide,
}
