using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Parks the player's saved car at the start point; only the first call in a scene makes one. With
/// <see cref="PlacePlayer"/> the player then stands beside its driver's door, which happens only
/// when this call parked the car, so a stage reached in play leaves the player where they are.
/// </summary>
public sealed class SpawnCarAction : MyAction
{
    public bool PlacePlayer { get; internal set; }

    public override void Play()
    {
        if (WorldManager.Instance is not { IsCarSpawned: false } world)
            return;
        world.SpawnCar();
        if (PlacePlayer && world.IsCarSpawned && PlayerController.Instance is { } player)
            BesideCar.Place(player, Transform);
    }
}
