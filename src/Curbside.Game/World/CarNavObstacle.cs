using Curbside.Engine.Navigation;
using Curbside.Engine.Physics;
using Curbside.Game.Vehicles;

namespace Curbside.Game.World;

/// <summary>Makes a car something walkers plan round: a standing obstacle the size of its body box.</summary>
public static class CarNavObstacle
{
    public static void Ensure(MyCarController car)
    {
        BoxCollider? body = null;
        foreach (var box in car.GetComponentsInChildren<BoxCollider>())
        {
            if (!box.IsTrigger && (body == null || box.Size.X * box.Size.Z > body.Size.X * body.Size.Z))
                body = box;
        }
        if (body == null || body.GetComponent<NavObstacle>() != null)
            return;
        var obstacle = body.SceneObject.AddComponent<NavObstacle>();
        obstacle.Size = body.Size;
        obstacle.Center = body.Center;
    }
}
