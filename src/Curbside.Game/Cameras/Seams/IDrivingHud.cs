using Curbside.Platform.Touch;

namespace Curbside.Game.Cameras.Seams;

/// <summary>
/// The part of the HUD the cameras switch and read: the car controls of each driving view, and
/// the drag areas that turn the view on a touch screen. The main panel registers itself as a
/// scene service under this interface.
/// </summary>
public interface IDrivingHud
{
    TouchLookArea? DriverLookArea { get; }

    TouchLookArea? ThirdPersonLookArea { get; }

    /// <summary>The controls for driving from the driver's seat.</summary>
    void ShowCarUI();

    /// <summary>The controls for driving behind the car.</summary>
    void ShowThirdPersonDrivingUI();
}
