using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.World.Ambience;

/// <summary>
/// A flock wheeling over a park: the birds are one mesh round the object's origin, so the whole
/// flock turns and rises and falls as one object, one draw a frame.
/// </summary>
public sealed class BirdFlock : Component
{
    /// <summary>Radians a second the flock wheels round its centre.</summary>
    public float TurnRate { get; set; } = 0.35f;

    /// <summary>Metres the flock rises and falls about its height.</summary>
    public float Bob { get; set; } = 2.5f;

    /// <summary>Where the flock circles, its height included.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Seconds into its loop the flock starts, so no two move alike.</summary>
    public float Phase { get; set; }

    protected override void OnFrame()
    {
        var time = Clock.Time + Phase;
        Transform.SetPositionAndRotation(
            Centre + new Vector3(0f, MathF.Sin(time * 0.6f) * Bob, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, time * TurnRate) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(time * 0.8f) * 0.12f));
    }
}
