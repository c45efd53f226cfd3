namespace Curbside.Game.Vehicles.Seams;

/// <summary>
/// The player as the cars see it: which car they drive and how they get in and out. The player
/// controller registers itself as a scene service under this interface.
/// </summary>
public interface IPlayerDriver
{
    bool IsPlayerInCar { get; }

    /// <summary>In the car with the flight into the seat over, until the flight out begins.</summary>
    bool IsSeated { get; }

    /// <summary>The car the player sits in, else the last car they had.</summary>
    MyCarController? ActiveCar { get; }

    void EnterCar(MyCarController car, bool instant, bool ignoreCarId);

    void ExitCar(bool instant);
}
