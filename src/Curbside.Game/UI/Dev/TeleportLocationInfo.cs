using System.Numerics;

namespace Curbside.Game.UI.Dev;

/// <summary>A place the developer panel can send the player to: its name on the button and where to stand, facing which way.</summary>
public sealed record TeleportLocationInfo(string Name, Vector3 Position, Quaternion Rotation);
