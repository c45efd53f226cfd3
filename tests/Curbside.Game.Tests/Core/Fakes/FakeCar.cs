using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Tests.Core.Fakes;

internal sealed class FakeCar(SceneObject sceneObject) : IPlayerCar
{
    public SceneObject SceneObject { get; } = sceneObject;

    public bool CanControl { get; set; } = true;
}
