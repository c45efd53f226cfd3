using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Core.Fakes;

/// <summary>A bare player car: a resting body with the package car and the game's controller, no wheels or handlers.</summary>
internal static class FakeCar
{
    public static MyCarController Create(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.AddComponent<VehicleController>();
        return root.AddComponent<MyCarController>();
    }
}
