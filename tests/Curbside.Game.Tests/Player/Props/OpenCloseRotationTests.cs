/*
 * Checks the timing, limits and events of parts that turn between a closed and an open angle,
 * first with a single lid and then with a two-leaf gate. LoadLid builds the lid, sets it up and
 * counts its start and end events, and the tests then open, close or toggle it and let time run.
 * The pairs compared are start count first, end count second.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Player.Props;

namespace Curbside.Game.Tests.Player.Props;

public sealed class OpenCloseRotationTests
{
    private const float OpenYaw = 90f;

    /// <summary>A lid turning from 0° to 90° about Y; it counts its start and end events.</summary>
    private sealed class Lid
    {
        public OpenCloseRotation Rotation = null!;
        public int Starts;
        public int Ends;

        /// <summary>
        /// Measured from the identity rotation, which is the lid's closed pose, so the angle reads
        /// directly as how far it is open.
        /// </summary>
        public float Yaw => MathUtil.AngleBetween(Quaternion.Identity, Rotation.Transform.LocalRotation);
    }

    /// <summary>
    /// The settings are made while the scene loads, before the first frame runs. A null ease leaves
    /// the component's own curve in place.
    /// </summary>
    private static Lid LoadLid(TestGame game, float animTime, Func<float, float>? ease = null)
    {
        var lid = new Lid();
        game.LoadScene(_ =>
        {
            lid.Rotation = new SceneObject("Lid").AddComponent<OpenCloseRotation>();
            lid.Rotation.AnimTime = animTime;
            lid.Rotation.OpenedAngle = new Vector3(0f, OpenYaw, 0f);
            if (ease != null)
                lid.Rotation.OpenEase = ease;
        });
        lid.Rotation.AnimStartEvent += () => lid.Starts++;
        lid.Rotation.AnimEndEvent += () => lid.Ends++;
        game.RunFrames(1);
        return lid;
    }

    [Fact]
    public void Opening_an_open_part_does_nothing_and_raises_nothing()
    {
        using var game = TestGame.Start();
        var lid = LoadLid(game, 0.5f);
        lid.Rotation.Open();
        game.Host.RunSeconds(0.6f);

        // The first opening has ended by now, since 0.6 s outlast its 0.5 s. A second one that
        // restarted the motion would raise the start count to 2.
        lid.Rotation.Open();
        game.RunFrames(5);

        Assert.Equal((1, 1), (lid.Starts, lid.Ends));
        Assert.Equal(OpenYaw, lid.Yaw, 0.01f);
    }

    [Fact]
    public void Closing_a_half_open_part_starts_where_it_stands_and_takes_the_full_time()
    {
        using var game = TestGame.Start();
        var lid = LoadLid(game, 1f);
        lid.Rotation.Open();
        game.Host.RunSeconds(0.5f);
        var halfway = lid.Yaw;
        // Halfway in time is about 45°, and the wide range leaves room for easing.
        Assert.InRange(halfway, 35f, 55f);

        lid.Rotation.Close();
        game.RunFrames(1);
        // One frame into the close the lid may have moved 2° at most, which rules out a jump to
        // the fully open angle first.
        Assert.InRange(lid.Yaw, halfway - 2f, halfway);
        // Brings the close to just over 0.85 s of its 1 s. If the time shrank with the half angle
        // left to cover, it would be over after about 0.5 s and the lid would already be at 0°.
        game.Host.RunSeconds(0.85f);
        Assert.True(lid.Yaw > 1f, "The close must not end before its full time.");
        game.Host.RunSeconds(0.2f);

        Assert.Equal(0f, lid.Yaw, 0.01f);
        Assert.False(lid.Rotation.IsOpened);
        // The cut-short opening never reports its end.
        Assert.Equal((2, 1), (lid.Starts, lid.Ends));
    }

    /// <summary>
    /// Both curves pass 1 on the way. The first reaches it at t = 0.625 and ends at 1.6, which
    /// unheld would be 144°; the second gives 1.2 at t = 0.5, or 108°, and comes back to 1 at the
    /// end.
    /// </summary>
    public static TheoryData<string, Func<float, float>> Overshooting => new()
    {
        { "past one", t => 1.6f * t },
        { "back swing", t => t + MathF.Sin(MathF.PI * t) * 0.7f },
    };

    [Theory]
    [MemberData(nameof(Overshooting))]
    public void An_overshooting_curve_is_held_at_the_ends(string curve, Func<float, float> ease)
    {
        using var game = TestGame.Start();
        var lid = LoadLid(game, 0.5f, ease);
        lid.Rotation.Open();

        var widest = 0f;
        // Stepping one frame at a time catches a brief swing past the end that a check of the
        // final angle alone would miss.
        for (var frame = 0; frame < 40; frame++)
        {
            game.RunFrames(1);
            widest = MathF.Max(widest, lid.Yaw);
        }

        Assert.True(widest <= OpenYaw + 0.01f, $"{curve}: swung to {widest}°");
        Assert.Equal(OpenYaw, lid.Yaw, 0.01f);
    }

    [Fact]
    public void With_zero_time_the_part_snaps_at_once_and_raises_both_events()
    {
        using var game = TestGame.Start();
        var lid = LoadLid(game, 0f);

        // No frame runs before the checks, so the snap and both events must happen within the
        // call. Activate toggles: the first call opens the lid and the second shuts it.
        lid.Rotation.Activate();

        Assert.Equal(OpenYaw, lid.Yaw, 0.01f);
        Assert.Equal((1, 1), (lid.Starts, lid.Ends));
        lid.Rotation.Activate();
        Assert.Equal(0f, lid.Yaw, 0.01f);
        Assert.Equal((2, 2), (lid.Starts, lid.Ends));
    }

    [Fact]
    public void Both_leaves_of_a_gate_swing_together_and_only_the_first_raises_events()
    {
        using var game = TestGame.Start();
        OpenCloseRotationDouble gate = null!;
        Transform first = null!, second = null!;
        game.LoadScene(_ =>
        {
            var root = new SceneObject("Gate");
            first = new SceneObject("Left", root).Transform;
            second = new SceneObject("Right", root).Transform;
            gate = root.AddComponent<OpenCloseRotationDouble>();
            gate.AnimTime = 0.5f;
            gate.FirstDoor = first;
            gate.SecondDoor = second;
            gate.OpenedAngle = new Vector3(0f, 80f, 0f);
            gate.SecondOpenRotation = new Vector3(0f, -80f, 0f);
        });
        var (starts, ends) = (0, 0);
        gate.AnimStartEvent += () => starts++;
        gate.AnimEndEvent += () => ends++;
        game.RunFrames(1);

        gate.Open();
        game.Host.RunSeconds(0.25f);
        // Read halfway through the 0.5 s swing, to show that the leaves move together and do not
        // just end up in the right places.
        var midway = (MathUtil.ToEulerDegrees(first.LocalRotation).Y, MathUtil.ToEulerDegrees(second.LocalRotation).Y);
        game.Host.RunSeconds(0.35f);

        Assert.InRange(midway.Item1, 20f, 60f);
        // The angles come back in the range 0 to 360, so a leaf at -40° reads 320, which is 360
        // minus the other leaf's 40. The final -80° reads 280 in the same way.
        Assert.Equal(360f - midway.Item1, midway.Item2, 0.01f);
        Assert.Equal(80f, MathUtil.ToEulerDegrees(first.LocalRotation).Y, 0.01f);
        Assert.Equal(280f, MathUtil.ToEulerDegrees(second.LocalRotation).Y, 0.01f);
        // The component sits on the root, which must not turn itself, or it would carry both
        // leaves round with it.
        Assert.Equal(Quaternion.Identity, gate.Transform.LocalRotation);
        Assert.Equal((1, 1), (starts, ends));
    }
}
