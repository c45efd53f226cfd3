using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Cameras;

/// <summary>The root of one camera rig: which view it gives and the camera that gives it.</summary>
public sealed class MyCameraHandler : Component
{
    private Camera? _cam;

    public GameCameraType CamType { get; internal set; }

    /// <summary>The rig's camera: the one set, else the first under the rig.</summary>
    public Camera? ActualCamera => _cam is { IsAlive: true } ? _cam : _cam = GetComponentInChildren<Camera>(includeInactive: true);

    public Transform? CameraTransform => ActualCamera?.Transform;

    public void Enable(bool enable) => SceneObject.SetActive(enable);
}
