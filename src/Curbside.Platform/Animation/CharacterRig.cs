using Curbside.Engine.Core;

namespace Curbside.Platform.Animation;

/// <summary>
/// The bones of a simple character: pivot objects the animator turns. Limbs hang straight down
/// from their pivots and the body faces -Z in the rest pose; any bone may be missing.
/// </summary>
public sealed class CharacterRig
{
    /// <summary>The pelvis pivot; the animator raises and lowers it, so its rest height is kept.</summary>
    public Transform? Hips { get; init; }
    public Transform? Spine { get; init; }
    public Transform? Head { get; init; }
    public Transform? LeftUpperArm { get; init; }
    public Transform? LeftForearm { get; init; }
    public Transform? RightUpperArm { get; init; }
    public Transform? RightForearm { get; init; }
    public Transform? LeftThigh { get; init; }
    public Transform? LeftShin { get; init; }
    public Transform? RightThigh { get; init; }
    public Transform? RightShin { get; init; }

    /// <summary>Height of the hip joints above the feet, how far sitting lowers the body.</summary>
    public float HipHeight { get; init; } = 0.9f;
}
