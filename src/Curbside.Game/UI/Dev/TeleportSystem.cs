using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Player;

namespace Curbside.Game.UI.Dev;

/// <summary>Moves the player (the car they drive, or themselves on foot) to one of the scene's teleport places.</summary>
public sealed class TeleportSystem : Component
{
    public static TeleportSystem? Instance { get; private set; }

    public IReadOnlyList<TeleportLocationInfo> Locations { get; set; } = [];

    /// <summary>Added to the place, so the player arrives just above the ground.</summary>
    public Vector3 SpawnOffset { get; set; } = new(0f, 1f, 0f);

    public void Teleport(TeleportLocationInfo location) =>
        PlayerController.Instance?.TeleportPlayer(location.Position + SpawnOffset, location.Rotation);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
