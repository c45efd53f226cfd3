using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Core;

namespace Curbside.Game.Shop;

/// <summary>The showroom's stage: the chosen car under its own camera while the showroom is open.</summary>
public sealed class Showroom3dScene : Component
{
    public SceneObject? ContentHolder { get; set; }

    public GarageManager? GarageManager { get; set; }

    public void ShowCar(string carId)
    {
        GarageManager?.ShowCar(carId);
        ContentHolder?.SetActive(true);
        CamerasManager.Instance?.SetActiveCamera(GameCameraType.CarShowroom);
    }

    public void Hide()
    {
        ContentHolder?.SetActive(false);
        // Only the showroom's own view hands back, so a second close cannot undo someone else's switch.
        if (CamerasManager.Instance is { State: GameCameraType.CarShowroom } cameras)
            cameras.SwitchToPrevCamera();
    }
}
