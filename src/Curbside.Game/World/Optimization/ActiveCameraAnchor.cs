using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.World.Optimization;

/// <summary>Keeps its object where the active camera is, so what is measured from it is measured from the player's eye.</summary>
public sealed class ActiveCameraAnchor : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            Transform.Position = camera.Transform.Position;
    }
}
