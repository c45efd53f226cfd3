/*
 * Checks the order in which StateController starts, ticks and ends its states. Two states, First
 * and Second, write their callbacks into one shared journal, and the tests compare that journal
 * with the expected sequence or count entries in it. States are components on the controller's
 * scene object, so the tests also look at which ones remain there.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.States;

namespace Curbside.Game.Tests.Core.States;

public sealed class StateControllerTests
{
    /// <summary>Writes what happens to it into the shared journal.</summary>
    private abstract class JournalState : StateBase
    {
        /// <summary>
        /// Static because the controller creates the states by type, which leaves the test no
        /// instance to hand a list to. It outlives a test, so Start must clear it first.
        /// </summary>
        public static readonly List<string> Journal = [];

        public override void OnStart(StateController controller)
        {
            base.OnStart(controller);
            Journal.Add("start " + GetType().Name);
        }

        public override void OnEnd()
        {
            base.OnEnd();
            Journal.Add("end " + GetType().Name);
        }

        protected internal override void OnFrame() => Journal.Add("tick " + GetType().Name);
    }

    private sealed class First : JournalState;

    private sealed class Second : JournalState;

    /// <summary>
    /// Empties the journal, builds a scene with a lone controller and runs one frame, so the caller
    /// gets a controller that has been through a frame and a journal without old entries.
    /// </summary>
    private static StateController Start(TestGame game)
    {
        JournalState.Journal.Clear();
        StateController? controller = null;
        game.LoadScene(scene => controller = new SceneObject("Machine", scene: scene).AddComponent<StateController>());
        game.RunFrames(1);
        return controller!;
    }

    [Fact]
    public void Switching_ends_the_old_state_before_the_new_starts_and_the_old_one_stops_ticking_at_once()
    {
        using var game = TestGame.Start();
        var controller = Start(game);

        controller.SwitchState<First>();
        // Asking for the current state again is ignored: the journal holds one "start First" and
        // no end between the two calls.
        controller.SwitchState<First>();
        controller.SwitchState<Second>();
        // Two frames give two ticks of Second and none of First, which shows that the switch took
        // effect before the next frame.
        game.RunFrames(2);

        Assert.Equal(["start First", "end First", "start Second", "tick Second", "tick Second"], JournalState.Journal);
        Assert.IsType<Second>(controller.State);
        Assert.Empty(controller.SceneObject.GetComponents<First>());
    }

    [Fact]
    public void A_sub_state_runs_once_beside_the_state_until_deleted()
    {
        using var game = TestGame.Start();
        var controller = Start(game);
        controller.SwitchState<First>();

        controller.AddSubState<Second>();
        // The repeated add and the repeated delete below must both do nothing; the counts of one
        // start and one end prove it.
        controller.AddSubState<Second>();
        game.RunFrames(1);
        controller.DeleteSubState<Second>();
        controller.DeleteSubState<Second>();
        game.RunFrames(1);

        // Counts single entries instead of comparing the whole journal, since ticks of both states
        // are mixed in with them.
        Assert.Equal(1, JournalState.Journal.Count(line => line == "start Second"));
        Assert.Equal(1, JournalState.Journal.Count(line => line == "end Second"));
        Assert.Null(controller.GetSubState<Second>());
        Assert.IsType<First>(controller.State);
    }
}
