/*
 * Stores the new camera before raising the event, so listeners read the new value; switching to
 * the same camera raises it again.
 */
using Curbside.Game.Core;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles.Fakes;

internal sealed class FakeCameras : IGameCameras
{
    public GameCameraType ActiveCamera { get; private set; }

    public event Action? CamChangedEvent;

    public void Switch(GameCameraType camera)
    {
        ActiveCamera = camera;
        CamChangedEvent?.Invoke();
    }
}
