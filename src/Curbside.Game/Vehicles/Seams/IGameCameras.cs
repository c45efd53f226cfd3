
using Curbside.Game.Core;

namespace Curbside.Game.Vehicles.Seams;

/// <summary>The camera switchboard as the cars see it; registered as a scene service by the camera manager.</summary>
public interface IGameCameras
{
    GameCameraType ActiveCamera { get; }

    /// <summary>Raised after every switch of the active camera.</summary>
    event Action? CamChangedEvent;
}
