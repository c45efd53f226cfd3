namespace Curbside.Platform.Animation;

/// <summary>
/// What a pose sets: the pelvis height offset in metres, the rest bone turns in degrees. Pitch
/// turns about the bone's X axis: a hanging limb swings forward, the spine and head lean back.
/// Roll turns about Z: a hanging limb swings out to the character's right.
/// </summary>
public enum PoseChannel
{
    HipsHeight,
    SpinePitch,
    SpineRoll,
    SpineYaw,
    HeadPitch,
    HeadRoll,
    HeadYaw,
    LeftArmPitch,
    LeftArmRoll,
    LeftForearmPitch,
    RightArmPitch,
    RightArmRoll,
    RightForearmPitch,
    RightForearmRoll,
    LeftThighPitch,
    LeftShinPitch,
    RightThighPitch,
    RightShinPitch,
}
