using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Vehicles;

/// <summary>
/// The visible driver model: seen from the outside views, hidden in the first-person driver view.
/// A hide reaches every car that listens, a show only the player's car; on foot nothing changes.
/// </summary>
public sealed class CarDriverHandler : Component
{
    private MyCarController? _car;
    private IGameCameras? _cameras;

    internal SceneObject? Driver { get; set; }

    private MyCarController? Car => CompanionLookup.Get(ref _car, this);

    protected override void OnEnabled()
    {
        _cameras = GameServices.Find<IGameCameras>(SceneObject.Scene);
        if (_cameras != null)
            _cameras.CamChangedEvent += OnCameraChanged;
    }

    protected override void OnDisabled()
    {
        if (_cameras != null)
            _cameras.CamChangedEvent -= OnCameraChanged;
        _cameras = null;
    }

    private void OnCameraChanged()
    {
        if (_cameras == null || Driver == null)
            return;
        var show = _cameras.ActiveCamera is GameCameraType.Car or GameCameraType.TaxiClient;
        var player = GameServices.Find<IPlayerDriver>(SceneObject.Scene);
        if (player is not { IsPlayerInCar: true })
            return;
        if (!show || player.ActiveCar == Car)
            Driver.SetActive(show);
    }
}
