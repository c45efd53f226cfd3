/*
 * Ties a scene event to the player's car: creation subscribes to the event, and each activation
 * finds the player service and stops its active car.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Vehicles;

/// <summary>Stops the player's car dead when the scene event on the same object fires.</summary>
public sealed class StopCarHandler : Component
{
    private ISceneEvent? _event;

    private ISceneEvent? Event => CompanionLookup.Get(ref _event, this);

    protected override void OnCreated()
    {
        if (Event is { } sceneEvent)
            sceneEvent.ActivationEvent += OnActivated;
        else
            Log.Warning($"The car stop '{Name}' has no scene event.");
    }

    protected override void OnDestroyed()
    {
        if (_event != null)
            _event.ActivationEvent -= OnActivated;
    }

    /// <summary>
    /// ActiveCar can be the last car driven, so it is stopped even after the player got out.
    /// </summary>
    private void OnActivated() => GameServices.Find<IPlayerDriver>(SceneObject.Scene)?.ActiveCar?.StopCar();
}
