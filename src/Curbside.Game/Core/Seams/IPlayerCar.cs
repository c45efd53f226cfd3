using Curbside.Engine.Core;

namespace Curbside.Game.Core.Seams;

/// <summary>The player's drivable car as the scene managers see it: where it is and whether it takes driving input.</summary>
public interface IPlayerCar
{
    SceneObject SceneObject { get; }

    /// <summary>While false the car ignores driving input.</summary>
    bool CanControl { get; set; }
}
