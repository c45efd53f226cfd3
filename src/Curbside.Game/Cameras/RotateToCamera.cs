using Curbside.Engine.Core;

namespace Curbside.Game.Cameras;

/// <summary>Turns a world-space sign to face the way the active camera looks, so it reads square on.</summary>
public sealed class RotateToCamera : Component
{
    protected override void OnLateFrame()
    {
        if (CamerasManager.Instance?.ActiveCameraTransform is { } camera)
            Transform.Rotation = camera.Rotation;
    }
}
