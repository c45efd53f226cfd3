using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Core.Locations;

/// <summary>A place the walking player can be moved into, with the point they appear at.</summary>
public sealed class MyLocation : Component
{
    public LocationSO? LocationInfo { get; internal set; }

    internal SceneObject? SpawnPoint { get; set; }

    /// <summary>Puts the walking player at the spawn point in first-person view.</summary>
    public void Enter()
    {
        var player = GameServices.Find<IPlayerPlacement>(SceneObject.Scene);
        if (player == null || SpawnPoint == null)
        {
            Log.Error($"Location {LocationInfo?.Id} cannot be entered: it needs a player and a spawn point.");
            return;
        }
        player.SpawnFpsPlayer(SpawnPoint.Transform);
    }
}
