using Curbside.Engine.Core;
using Curbside.Game.Core;

namespace Curbside.Game.Vehicles;

/// <summary>An object used only with one camera view, such as the route arrow model seen from that view.</summary>
public sealed class CameraDependency(GameCameraType camType, SceneObject dependencyObject)
{
    public GameCameraType CamType { get; } = camType;

    public SceneObject DependencyObject { get; } = dependencyObject;

    public Transform Transform => DependencyObject.Transform;

    public void Enable(bool enable) => DependencyObject.SetActive(enable);
}
