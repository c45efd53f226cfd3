using System.Numerics;
using Curbside.Game.Player;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Traffic;

/// <summary>The player as the traffic sees them: their car (driven or left standing), or themselves when on foot on the road.</summary>
public sealed class PlayerTrafficObstacle(bool onFoot) : ITrafficObstacle
{
    private const float CarRadius = 2.4f;
    private const float WalkerRadius = 0.5f;

    public bool IsBlocking => PlayerController.Instance is { } player && (onFoot ? !player.IsPlayerInCar : player.ActiveCar != null);

    public Vector3 Position => PlayerController.Instance is { } player
        ? onFoot ? player.Transform.Position : player.ActiveCar?.Transform.Position ?? Vector3.Zero
        : Vector3.Zero;

    public float Radius => onFoot ? WalkerRadius : CarRadius;
}
