using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Starts the scene with the saved car parked at the start point and the player standing on foot
/// beside its driver's door, facing it: the start of a scene without a story.
/// </summary>
public sealed class PlayerStart : Component
{
    protected override void OnFirstFrame()
    {
        WorldManager.Instance?.SpawnCar();
        if (PlayerController.Instance is { } player)
            BesideCar.Place(player, Transform);
    }
}
