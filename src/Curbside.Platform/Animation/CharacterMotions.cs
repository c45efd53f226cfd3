namespace Curbside.Platform.Animation;

/// <summary>The procedural motions a character is animated with, each written as a whole pose.</summary>
public static class CharacterMotions
{
    /// <summary>Standing: slow breathing, a little sway of the head, arms loose.</summary>
    public static void Idle(CharacterPose pose, float time)
    {
        pose.Clear();
        var breath = MathF.Sin(time * MathF.Tau / 3.5f);
        pose[PoseChannel.HipsHeight] = 0.004f * breath;
        pose[PoseChannel.SpinePitch] = 1.5f * breath;
        pose[PoseChannel.HeadYaw] = 6f * MathF.Sin(time * MathF.Tau / 7f);
        pose[PoseChannel.HeadPitch] = -1f * breath;
        pose[PoseChannel.LeftArmRoll] = -6f - breath;
        pose[PoseChannel.RightArmRoll] = 6f + breath;
        pose[PoseChannel.LeftForearmPitch] = 8f;
        pose[PoseChannel.RightForearmPitch] = 8f;
    }

    /// <summary>One walking stride per turn of <paramref name="phase"/> (radians): legs and opposite arms swing, the body bobs.</summary>
    public static void Walk(CharacterPose pose, float phase)
    {
        pose.Clear();
        var swing = MathF.Sin(phase);
        var lift = MathF.Cos(phase);
        pose[PoseChannel.HipsHeight] = -0.035f * MathF.Abs(swing);
        pose[PoseChannel.SpinePitch] = -4f;
        pose[PoseChannel.SpineYaw] = 5f * swing;
        pose[PoseChannel.HeadYaw] = -4f * swing;
        pose[PoseChannel.LeftThighPitch] = 28f * swing;
        pose[PoseChannel.RightThighPitch] = -28f * swing;
        pose[PoseChannel.LeftShinPitch] = -8f - 38f * MathF.Max(0f, lift);
        pose[PoseChannel.RightShinPitch] = -8f - 38f * MathF.Max(0f, -lift);
        pose[PoseChannel.LeftArmPitch] = -24f * swing;
        pose[PoseChannel.RightArmPitch] = 24f * swing;
        pose[PoseChannel.LeftArmRoll] = -5f;
        pose[PoseChannel.RightArmRoll] = 5f;
        pose[PoseChannel.LeftForearmPitch] = 18f;
        pose[PoseChannel.RightForearmPitch] = 18f;
    }

    /// <summary>
    /// Seated on the origin as in a car: leaning back, thighs forward, shins stretched out to the
    /// footwell, hands on the lap. Leaning back keeps the head under a low roof.
    /// </summary>
    public static void Sit(CharacterPose pose, float hipHeight, float time)
    {
        pose.Clear();
        pose[PoseChannel.HipsHeight] = -(hipHeight - 0.04f);
        pose[PoseChannel.SpinePitch] = 18f + 1f * MathF.Sin(time * MathF.Tau / 3.5f);
        pose[PoseChannel.HeadPitch] = -12f;
        pose[PoseChannel.LeftThighPitch] = 85f;
        pose[PoseChannel.RightThighPitch] = 85f;
        pose[PoseChannel.LeftShinPitch] = -30f;
        pose[PoseChannel.RightShinPitch] = -30f;
        pose[PoseChannel.LeftArmPitch] = 35f;
        pose[PoseChannel.RightArmPitch] = 35f;
        pose[PoseChannel.LeftArmRoll] = -4f;
        pose[PoseChannel.RightArmRoll] = 4f;
        pose[PoseChannel.LeftForearmPitch] = 40f;
        pose[PoseChannel.RightForearmPitch] = 40f;
    }

    /// <summary>The right arm raised high, the hand waving side to side.</summary>
    public static void Wave(CharacterPose pose, float time)
    {
        pose.Clear();
        pose[PoseChannel.RightArmPitch] = 12f;
        pose[PoseChannel.RightArmRoll] = 150f;
        pose[PoseChannel.RightForearmPitch] = 10f;
        pose[PoseChannel.RightForearmRoll] = 25f * MathF.Sin(time * MathF.Tau * 2.2f);
    }

    /// <summary>A laugh, added on top: head back, shoulders shaking, hands to the belly.</summary>
    public static void Laugh(CharacterPose pose, float time)
    {
        pose.Clear();
        var shake = MathF.Sin(time * MathF.Tau * 5f);
        pose[PoseChannel.SpinePitch] = 5f + 3f * shake;
        pose[PoseChannel.HeadPitch] = 14f + 4f * shake;
        pose[PoseChannel.LeftArmPitch] = 25f;
        pose[PoseChannel.RightArmPitch] = 25f;
        pose[PoseChannel.LeftForearmPitch] = 60f;
        pose[PoseChannel.RightForearmPitch] = 60f;
    }

    /// <summary>A short bow with a nod, added on top; <paramref name="progress"/> runs from 0 to 1 over the gesture.</summary>
    public static void Greet(CharacterPose pose, float progress)
    {
        pose.Clear();
        var bow = MathF.Sin(Math.Clamp(progress, 0f, 1f) * MathF.PI);
        pose[PoseChannel.SpinePitch] = -18f * bow;
        pose[PoseChannel.HeadPitch] = -14f * bow;
    }
}
