namespace Curbside.Game.Player;

/// <summary>Which loop step moves a follower.</summary>
public enum FollowUpdateType
{
    Frame = 0,
    LateFrame = 1,
    Physics = 2,
}
