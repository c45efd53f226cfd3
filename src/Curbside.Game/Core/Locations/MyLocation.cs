using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Core.Locations;

/// <summary>A place the walking player can be moved into, with the point they appear at.</summary>
public sealed class MyLocation : Component
{
    private LocationSO? _locationInfo;
    private SceneObject? _spawnPoint;

    public LocationSO? LocationInfo
    {
        get => _locationInfo;
        internal set => _locationInfo = value;
    }

    internal SceneObject? SpawnPoint
    {
        get => _spawnPoint;
        set => _spawnPoint = value;
    }

    /// <summary>Puts the walking player at the spawn point in first-person view.</summary>
    public void Enter()
    {
        var player = GameServices.Find<IPlayerPlacement>(SceneObject.Scene);
        if (player == null || _spawnPoint == null)
        {
            Log.Error($"Location {_locationInfo?.Id} cannot be entered: it needs a player and a spawn point.");
            return;
        }
        player.SpawnFpsPlayer(_spawnPoint.Transform);
    }
}
