/*
 * Animates a hand-built stick figure and judges each pose by where its hand, foot and hips end up
 * in the world. Start loads a scene with a Figure, whose constructor builds the bones and hands
 * them to the animator's rig. The tests then set bools by name, let the game run and read
 * positions. The trigger test needs no game and works on the parameter store alone.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Platform.Animation;
using Curbside.Testing;

namespace Curbside.Platform.Tests.Animation;

public sealed class CharacterAnimatorTests
{
    /// <summary>A stick figure: hips at 0.9 m, arms from shoulders at 1.4 m, legs 0.9 m long; a hand or foot marks each limb's end.</summary>
    public sealed class Figure
    {
        /// <summary>
        /// Offsets are local to the parent bone and add up along a limb. At rest the right hand
        /// hangs at 0.9 + 0.5 - 0.3 - 0.28 = 0.82 m, and the left foot is at 0.9 - 0.45 - 0.45 = 0,
        /// on the ground.
        /// </summary>
        public Figure(Scene scene)
        {
            var root = new SceneObject("Figure", scene: scene);
            var hips = Bone("Hips", root, new Vector3(0f, 0.9f, 0f));
            var spine = Bone("Spine", hips, Vector3.Zero);
            var rightArm = Bone("Right arm", spine, new Vector3(0.2f, 0.5f, 0f));
            var rightForearm = Bone("Right forearm", rightArm, new Vector3(0f, -0.3f, 0f));
            RightHand = Bone("Right hand", rightForearm, new Vector3(0f, -0.28f, 0f));
            var leftArm = Bone("Left arm", spine, new Vector3(-0.2f, 0.5f, 0f));
            var leftThigh = Bone("Left thigh", hips, new Vector3(-0.1f, 0f, 0f));
            var leftShin = Bone("Left shin", leftThigh, new Vector3(0f, -0.45f, 0f));
            LeftFoot = Bone("Left foot", leftShin, new Vector3(0f, -0.45f, 0f));
            Hips = hips;
            Animator = root.AddComponent<CharacterAnimator>();
            // Hand and foot are not part of the rig. They move only as children of the forearm and
            // shin, so their positions show what the joints above them do.
            Animator.Rig = new CharacterRig
            {
                Hips = hips,
                Spine = spine,
                RightUpperArm = rightArm,
                RightForearm = rightForearm,
                LeftUpperArm = leftArm,
                LeftThigh = leftThigh,
                LeftShin = leftShin,
                HipHeight = 0.9f,
            };
        }

        public CharacterAnimator Animator { get; }
        public Transform RightHand { get; }
        public Transform LeftFoot { get; }
        public Transform Hips { get; }

        private static Transform Bone(string name, SceneObject parent, Vector3 position)
        {
            var bone = new SceneObject(name, parent);
            bone.Transform.LocalPosition = position;
            return bone.Transform;
        }

        private static Transform Bone(string name, Transform parent, Vector3 position) => Bone(name, parent.Owner, position);
    }

    /// <summary>
    /// The figure is null until the scene callback has run. Two frames then pass, so the first
    /// readings come from a running animator.
    /// </summary>
    private static Figure Start(TestGame game)
    {
        Figure? figure = null;
        game.LoadScene(scene => figure = new Figure(scene));
        game.RunFrames(2);
        return figure!;
    }

    [Fact]
    public void Waving_raises_the_right_hand_above_the_head_and_moves_it_while_it_lasts()
    {
        using var game = TestGame.Start();
        var figure = Start(game);
        Assert.True(figure.RightHand.Position.Y < 1.0f, "the arm hangs at rest");

        figure.Animator.SetBool("Waving", true);
        // The arm gets half a second to rise before sampling; otherwise the lowest height would
        // come from the way up.
        game.Host.RunSeconds(0.5f);
        var heights = new List<float>();
        var sideways = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            game.RunFrames(2);
            heights.Add(figure.RightHand.Position.Y);
            sideways.Add(figure.RightHand.Position.X);
        }
        // The shoulder is at 1.4 m and the arm 0.58 m long, so the hand can reach 1.98 m at most;
        // 1.7 m needs a clearly raised arm.
        Assert.True(heights.Min() > 1.7f, "the hand is up above the shoulder");
        Assert.True(sideways.Max() - sideways.Min() > 0.1f, "the hand waves");

        figure.Animator.SetBool("Waving", false);
        game.Host.RunSeconds(0.5f);
        Assert.True(figure.RightHand.Position.Y < 1.0f, "the arm comes down again");
    }

    /// <summary>
    /// Each case pairs a parameter with a check that fails at rest, where the hips are at 0.9 m and
    /// the foot is at Z 0. Walking takes the absolute value because the foot may swing to either
    /// side of the hips.
    /// </summary>
    public static TheoryData<string, Func<Figure, bool>> PoseCases => new()
    {
        // Sitting lowers the body to the seat and puts the feet forward of the hips.
        { "Sit", figure => figure.Hips.Position.Y < 0.2f && figure.LeftFoot.Position.Z < -0.3f },
        { "Walk", figure => MathF.Abs(figure.LeftFoot.Position.Z) > 0.1f },
    };

    [Theory]
    [MemberData(nameof(PoseCases))]
    public void A_bool_set_by_name_brings_its_pose(string parameter, Func<Figure, bool> posed)
    {
        using var game = TestGame.Start();
        var figure = Start(game);
        Assert.False(posed(figure), "not before the parameter is set");

        figure.Animator.SetBool(parameter, true);
        var seen = false;
        // Looks after each frame and stops at the first match, since a walking foot may be past
        // the mark for only part of a stride.
        for (var i = 0; i < 60 && !seen; i++)
        {
            game.RunFrames(1);
            seen = posed(figure);
        }

        Assert.True(seen);
        Assert.True(figure.Animator.Parameters.GetBool(AnimatorParameters.ToId(parameter)));
    }

    [Fact]
    public void A_switched_off_animator_holds_the_pose()
    {
        using var game = TestGame.Start();
        var figure = Start(game);
        figure.Animator.SetBool("Waving", true);
        game.Host.RunSeconds(1f);
        figure.Animator.Enabled = false;
        // Waving is still set here, so a hand that stays put shows that the animator stopped, not
        // that the wave ended.
        var held = figure.RightHand.Position;

        game.Host.RunSeconds(1f);

        Assert.Equal(held, figure.RightHand.Position);
    }

    [Fact]
    public void A_trigger_is_taken_once()
    {
        var parameters = new AnimatorParameters();
        var greeting = AnimatorParameters.ToId("Greeting");
        parameters.SetTrigger(greeting);

        // Taking a trigger also clears it, so the second call finds nothing.
        Assert.True(parameters.TakeTrigger(greeting));
        Assert.False(parameters.TakeTrigger(greeting));
        Assert.NotEqual(greeting, AnimatorParameters.ToId("Waving"));
    }
}
