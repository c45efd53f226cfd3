namespace Curbside.Game.UI;

/// <summary>The full-screen car showroom, as the HUD and the street car shop open it.</summary>
public interface ICarShowroom
{
    bool IsOpen { get; }

    /// <summary>
    /// Opens on the car with that id. With <paramref name="spawnCar"/> the go button hands the
    /// chosen car to the player, otherwise it only closes. <paramref name="backButtonCallback"/>
    /// runs once when the showroom closes, whatever the exit.
    /// </summary>
    void Show(string selectedCarId, bool spawnCar, Action? backButtonCallback);

    /// <summary>Closes it as the back button does; nothing when it is closed.</summary>
    void Hide();
}
