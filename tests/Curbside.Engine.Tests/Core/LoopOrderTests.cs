/*
 * Checks the order in which the engine runs component steps, drawing and routines, and how it
 * treats routines whose object goes away and components that throw. The order tests hand one
 * journal list to the recording components and the drawer, run frames by hand and compare the
 * lines. Where only an ordinary frame matters, a first frame is run and the journal cleared, so
 * that start-up steps do not mix in. The small iterators at the end are the routines the tests
 * start.
 */
using System.Collections;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class LoopOrderTests
{
    /// <summary>
    /// Takes the place of the runtime's drawer, so that drawing shows up in the same journal as the
    /// component steps.
    /// </summary>
    private sealed class FrameMarker(List<string> journal) : IFrameDrawer
    {
        public void Draw(Runtime runtime) => journal.Add("draw");
    }

    private sealed class LooksUpPeerOnFirstFrame : Component
    {
        public StepRecorder? PeerSeenAtFirstFrame { get; private set; }
        public bool PeerWasCreated { get; private set; }
        /// <summary>
        /// Must be the list the peer also writes to; with the default empty one PeerWasCreated
        /// would stay false.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        protected internal override void OnCreated() => Journal.Add($"created {Name}");

        /// <summary>
        /// Records what is visible at this very moment, because by the time the test looks the peer
        /// exists in any case.
        /// </summary>
        protected internal override void OnFirstFrame()
        {
            PeerSeenAtFirstFrame = SceneObject.Scene.Find<StepRecorder>();
            PeerWasCreated = Journal.Contains("created late-peer");
        }
    }

    [Fact]
    public void Every_created_step_runs_before_any_first_frame_step_of_the_scene()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        LooksUpPeerOnFirstFrame? seeker = null;
        game.LoadScene(_ =>
        {
            // Made before its peer on purpose: if the first-frame step ran as soon as the
            // component was added, it would find nothing.
            seeker = new SceneObject("seeker").AddComponent(new LooksUpPeerOnFirstFrame { Journal = journal });
            var parent = new SceneObject("parent");
            new SceneObject("late-peer", parent).AddComponent(new StepRecorder { Journal = journal });
        });

        // Loading alone runs the created and enabled steps; first-frame steps wait for a frame.
        // The seeker has no enabled line because it does not record that step.
        Assert.Equal(["created seeker", "created late-peer", "enabled late-peer"], journal);
        game.RunFrames(1);

        Assert.NotNull(seeker!.PeerSeenAtFirstFrame);
        Assert.True(seeker.PeerWasCreated);
        var firstIndex = journal.IndexOf("first late-peer");
        // Also fails when the line is missing, since IndexOf then gives -1.
        Assert.True(firstIndex > journal.IndexOf("enabled late-peer"));
    }

    [Fact]
    public void A_frame_runs_physics_then_frame_then_late_then_draw_then_end_of_frame()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        game.Runtime.Drawer = new FrameMarker(journal);
        game.LoadScene(_ => new SceneObject("a").AddComponent(new StepRecorder { Journal = journal }));
        // One frame lasts exactly one physics step, so each frame holds one "physics" line;
        // another length could give none or several.
        game.Host.FrameTime = GameClock.PhysicsStep;
        game.RunFrames(1);
        journal.Clear();

        game.RunFrames(1);

        Assert.Equal(["physics a", "frame a", "late a", "draw"], journal);
    }

    [Fact]
    public void End_of_frame_routines_resume_after_drawing()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        game.Runtime.Drawer = new FrameMarker(journal);
        StepRecorder? owner = null;
        game.LoadScene(_ => owner = new SceneObject("owner").AddComponent(new StepRecorder()));
        game.RunFrames(1);
        // Started between frames, the routine waits at its first yield and resumes only after the
        // next frame has drawn.
        owner!.StartRoutine(MarkAfterEndOfFrame(journal));
        journal.Clear();

        game.RunFrames(1);

        Assert.Equal(["draw", "end of frame"], journal);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_while_real_time_waits_go_on()
    {
        using var game = TestGame.Start();
        StepRecorder? owner = null;
        game.LoadScene(_ => owner = new SceneObject("owner").AddComponent(new StepRecorder()));
        game.RunFrames(1);
        var scaledDone = false;
        var realDone = false;
        owner!.StartRoutine(AfterWait(Wait.Seconds(0.5f), () => scaledDone = true));
        owner.StartRoutine(AfterWait(Wait.RealSeconds(0.5f), () => realDone = true));
        // Drops the physics lines of the first frame, so the check below sees only the time at
        // scale zero.
        owner.Journal.Clear();

        game.Runtime.Clock.TimeScale = 0f;
        // Four times the wait, so the real-time routine has ample time to finish while the scaled
        // one must not move.
        game.Host.RunSeconds(2f);

        Assert.False(scaledDone);
        Assert.True(realDone);
        Assert.DoesNotContain("physics owner", owner.Journal);

        game.Runtime.Clock.TimeScale = 1f;
        // Just over the 0.5 s the scaled wait still needs in full, as none of it passed while time
        // stood still.
        game.Host.RunSeconds(0.6f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_switched_off_or_destroyed()
    {
        using var game = TestGame.Start();
        StepRecorder? first = null;
        StepRecorder? second = null;
        game.LoadScene(_ =>
        {
            first = new SceneObject("first").AddComponent(new StepRecorder());
            second = new SceneObject("second").AddComponent(new StepRecorder());
        });
        game.RunFrames(1);
        var ticks = new int[2];
        first!.StartRoutine(CountFrames(() => ticks[0]++));
        second!.StartRoutine(CountFrames(() => ticks[1]++));
        game.RunFrames(2);

        first.SceneObject.SetActive(false);
        second.SceneObject.Destroy();
        // Copied after both calls, so the checks count only ticks that come later; a routine left
        // running would add three.
        var before = (int[])ticks.Clone();
        game.RunFrames(3);

        Assert.Equal(before[0], ticks[0]);
        // Switching off stops a routine at once, but a destroyed object lives on to the end of the
        // next frame, so its routine ticks once more.
        Assert.Equal(before[1] + 1, ticks[1]);
    }

    [Fact]
    public void A_failing_component_is_logged_with_its_names_and_the_frame_goes_on()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        game.LoadScene(_ =>
        {
            new SceneObject("broken").AddComponent(new Throws());
            new SceneObject("healthy").AddComponent(new StepRecorder { Journal = journal });
        });

        game.RunFrames(2);

        // The healthy component runs in both frames, including the one in which the other throws.
        Assert.Equal(2, journal.Count(line => line == "frame healthy"));
        var problem = Assert.Single(game.Runtime.Log.Problems, line => line.Contains("failed in Frame"));
        Assert.Contains("Throws on 'broken'", problem);
        // Read while the game is still running, so the log must write its lines out without
        // waiting to be closed.
        Assert.Contains("[error]", File.ReadAllText(Path.Combine(game.DataFolder, "curbside.log")));
    }

    private sealed class Throws : Component
    {
        private bool _thrown;

        protected internal override void OnFrame()
        {
            if (_thrown)
                return;
            // Set before the throw, which leaves the method; otherwise each frame would throw and
            // the test's single expected problem could become several.
            _thrown = true;
            throw new InvalidOperationException("boom");
        }
    }

    private static IEnumerator MarkAfterEndOfFrame(List<string> journal)
    {
        yield return Wait.EndOfFrame;
        journal.Add("end of frame");
    }

    /// <summary>
    /// Calls done only once the wait is over, so the flag it sets shows whether that wait ended.
    /// </summary>
    private static IEnumerator AfterWait(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Ticks before yielding and has no end of its own, so the count stops only when the engine
    /// drops the routine.
    /// </summary>
    private static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
