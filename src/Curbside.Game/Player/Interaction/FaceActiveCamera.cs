using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// Keeps a world canvas square to the active camera, so a point's button reads and clicks from
/// whichever side the player comes.
/// </summary>
public sealed class FaceActiveCamera : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
