/*
 * Layers procedural motions into one pose per frame and writes it to the rig's bones. The setters
 * only store requests in Parameters; OnFrame reads them, eases one weight per lasting motion
 * towards 0 or 1, and blends the motions over idle in a fixed order. _pose collects the result
 * while _motion is scratch space refilled for each motion, and Apply turns the finished pose into
 * bone positions and rotations.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Timeline;

namespace Curbside.Platform.Animation;

/// <summary>
/// The animation state machine of a simple character: bool parameters "Idle", "Waving", "Walk",
/// "Sit", "Smesh" (laughing) and "Greeting" (also a trigger: one bow) pick the motions, which
/// fade in and out and are written to the rig's bones every frame. Switched off, the character
/// holds its last pose.
/// </summary>
public sealed class CharacterAnimator : Component, IAnimatorParameters
{
    /// <summary>
    /// Hashed once here so callers can use the id overloads; the string overloads hash the name to
    /// the same id.
    /// </summary>
    public static readonly int Idle = AnimatorParameters.ToId("Idle");
    public static readonly int Waving = AnimatorParameters.ToId("Waving");
    public static readonly int Walk = AnimatorParameters.ToId("Walk");
    public static readonly int Sit = AnimatorParameters.ToId("Sit");
    public static readonly int Smesh = AnimatorParameters.ToId("Smesh");
    public static readonly int Greeting = AnimatorParameters.ToId("Greeting");

    /// <summary>How long a bow of greeting takes, in seconds.</summary>
    public const float GreetingDuration = 1.2f;

    /// <summary>Seconds for a motion to fade fully in or out.</summary>
    private const float FadeTime = 0.25f;

    private readonly CharacterPose _pose = new();
    private readonly CharacterPose _motion = new();
    private Vector3 _hipsRest;
    private bool _hipsRestTaken;
    private float _time;
    private float _walkPhase;
    private float _walkWeight;
    private float _sitWeight;
    private float _waveWeight;
    private float _laughWeight;
    /// <summary>
    /// Seconds left of the current bow; 0 when none is playing.
    /// </summary>
    private float _greetingLeft;

    public AnimatorParameters Parameters { get; } = new();

    public CharacterRig? Rig { get; set; }

    /// <summary>Walking strides per second (a stride is both legs once).</summary>
    public float WalkCycleRate { get; set; } = 0.9f;

    public void SetBool(string name, bool value) => Parameters.SetBool(AnimatorParameters.ToId(name), value);

    public void SetBool(int id, bool value) => Parameters.SetBool(id, value);

    public bool GetBool(string name) => Parameters.GetBool(AnimatorParameters.ToId(name));

    public void SetTrigger(int id) => Parameters.SetTrigger(id);

    protected override void OnFrame()
    {
        // Without a rig nothing advances, and a set trigger stays pending until there is one.
        if (Rig is not { } rig)
            return;
        var dt = Runtime.Current.Clock.DeltaTime;
        _time += dt;
        // Wrapped to one turn so it stays small; at 0.9 strides per second a turn takes about 1.11
        // seconds. It runs on even while the character is not walking.
        _walkPhase = (_walkPhase + dt * WalkCycleRate * MathF.Tau) % MathF.Tau;
        // The largest weight change this frame: 0.05 seconds gives 0.2, so a full fade takes five
        // such frames.
        var fade = dt / FadeTime;
        var sitting = Parameters.GetBool(Sit);
        _sitWeight = MathUtil.MoveTowards(_sitWeight, sitting ? 1f : 0f, fade);
        // Sitting overrides walking, so the legs fade out of the stride even while Walk stays
        // true.
        _walkWeight = MathUtil.MoveTowards(_walkWeight, Parameters.GetBool(Walk) && !sitting ? 1f : 0f, fade);
        _waveWeight = MathUtil.MoveTowards(_waveWeight, Parameters.GetBool(Waving) ? 1f : 0f, fade);
        _laughWeight = MathUtil.MoveTowards(_laughWeight, Parameters.GetBool(Smesh) ? 1f : 0f, fade);
        // The trigger is tested first, so it is always taken and restarts a bow under way. The
        // bool starts a bow only once the last has ended, so holding it repeats the bow.
        if (Parameters.TakeTrigger(Greeting) || (_greetingLeft <= 0f && Parameters.GetBool(Greeting)))
            _greetingLeft = GreetingDuration;
        _greetingLeft = MathF.Max(0f, _greetingLeft - dt);

        // Order matters: idle fills the base, walk and sit pull the whole pose towards themselves,
        // wave then claims the right arm, and laugh and bow are added on top.
        CharacterMotions.Idle(_pose, _time);
        CharacterMotions.Walk(_motion, _walkPhase);
        _pose.BlendTowards(_motion, _walkWeight);
        CharacterMotions.Sit(_motion, rig.HipHeight, _time);
        _pose.BlendTowards(_motion, _sitWeight);
        CharacterMotions.Wave(_motion, _time);
        // Covers the four right arm channels by their enum order, so reordering PoseChannel would
        // change which bones wave.
        _pose.BlendTowards(_motion, _waveWeight, PoseChannel.RightArmPitch, PoseChannel.RightForearmRoll);
        CharacterMotions.Laugh(_motion, _time);
        _pose.Add(_motion, _laughWeight);
        if (_greetingLeft > 0f)
        {
            // Turns time left into progress: 0.6 of 1.2 seconds left gives 0.5, the deepest point
            // of the bow.
            CharacterMotions.Greet(_motion, 1f - _greetingLeft / GreetingDuration);
            _pose.Add(_motion, 1f);
        }
        Apply(rig);
    }

    private void Apply(CharacterRig rig)
    {
        if (rig.Hips is { } hips)
        {
            // The rest position is read once, before the first write below; reading it every frame
            // would add the offset again and again.
            if (!_hipsRestTaken)
            {
                _hipsRest = hips.LocalPosition;
                _hipsRestTaken = true;
            }
            hips.LocalPosition = _hipsRest + Vector3.UnitY * _pose[PoseChannel.HipsHeight];
        }
        Turn(rig.Spine, PoseChannel.SpinePitch, PoseChannel.SpineYaw, PoseChannel.SpineRoll);
        Turn(rig.Head, PoseChannel.HeadPitch, PoseChannel.HeadYaw, PoseChannel.HeadRoll);
        Turn(rig.LeftUpperArm, PoseChannel.LeftArmPitch, null, PoseChannel.LeftArmRoll);
        Turn(rig.LeftForearm, PoseChannel.LeftForearmPitch, null, null);
        Turn(rig.RightUpperArm, PoseChannel.RightArmPitch, null, PoseChannel.RightArmRoll);
        Turn(rig.RightForearm, PoseChannel.RightForearmPitch, null, PoseChannel.RightForearmRoll);
        Turn(rig.LeftThigh, PoseChannel.LeftThighPitch, null, null);
        Turn(rig.LeftShin, PoseChannel.LeftShinPitch, null, null);
        Turn(rig.RightThigh, PoseChannel.RightThighPitch, null, null);
        Turn(rig.RightShin, PoseChannel.RightShinPitch, null, null);
    }

    /// <summary>
    /// A missing bone is skipped and a null channel means no turn about that axis. The local
    /// rotation is replaced, not added to, so an all-zero pose leaves the bone unrotated relative
    /// to its parent.
    /// </summary>
    private void Turn(Transform? bone, PoseChannel pitch, PoseChannel? yaw, PoseChannel? roll)
    {
        if (bone == null)
            return;
        var y = yaw is { } yawChannel ? _pose[yawChannel] : 0f;
        var r = roll is { } rollChannel ? _pose[rollChannel] : 0f;
        bone.LocalRotation = Quaternion.CreateFromYawPitchRoll(y * MathUtil.Deg2Rad, _pose[pitch] * MathUtil.Deg2Rad, r * MathUtil.Deg2Rad);
    }
}
