/*
 * Pins down when components receive their lifecycle steps as objects are built, switched,
 * destroyed and carried across scene loads. A test builds its objects inside a LoadScene or
 * Template callback, runs whole frames, and then reads what probe components noted: step names
 * from StepRecorder, a pose and child count, or switch counters. Where several components write to
 * one journal, tests clear it before the frame they want to examine. Objects made in a callback
 * are captured in outer variables, which stay null until it has run.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class SceneLifetimeTests
{
    /// <summary>
    /// Its properties keep their defaults, a zero position and no children, until OnCreated copies
    /// the object's state, so a step run too early shows up in the asserts.
    /// </summary>
    private sealed class RecordsPoseOnCreated : Component
    {
        public Vector3 PositionAtCreated { get; private set; }
        public int ChildrenAtCreated { get; private set; }

        protected internal override void OnCreated()
        {
            PositionAtCreated = Transform.Position;
            ChildrenAtCreated = SceneObject.Children.Count;
        }
    }

    [Fact]
    public void A_template_runs_created_steps_only_once_the_tree_is_built_and_placed()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => { });
        var template = new Template("crate", parent =>
        {
            var root = new SceneObject("crate", parent);
            // The probe is added before the lid and before the crate is returned; if OnCreated ran
            // here, it would count 0 children instead of 1.
            var probe = root.AddComponent(new RecordsPoseOnCreated());
            new SceneObject("lid", root);
            return root;
        });

        var crate = template.Instantiate(new Vector3(5, 1, -3), Quaternion.Identity);

        var probe = crate.GetComponent<RecordsPoseOnCreated>()!;
        Assert.Equal(new Vector3(5, 1, -3), probe.PositionAtCreated);
        Assert.Equal(1, probe.ChildrenAtCreated);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        SceneObject? parent = null;
        game.LoadScene(_ =>
        {
            parent = new SceneObject("parent");
            parent.AddComponent(new StepRecorder { Journal = journal });
            new SceneObject("child", parent).AddComponent(new StepRecorder { Journal = journal });
        });
        game.RunFrames(1);

        // Destroy is called on the parent alone, which stays alive until the frame ends. Clearing
        // the journal afterwards leaves just what that frame writes.
        parent!.Destroy();
        Assert.True(parent.IsAlive);
        journal.Clear();
        game.RunFrames(1);

        Assert.False(parent.IsAlive);
        Assert.False(parent.Children[0].IsAlive);
        Assert.Contains("destroyed child", journal);
        Assert.Contains("destroyed parent", journal);
        Assert.Empty(game.Scene.Roots);
        // A further frame must add nothing, as destroyed components get no more steps.
        journal.Clear();
        game.RunFrames(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void An_object_built_inactive_is_created_only_when_first_switched_on()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        SceneObject? dormant = null;
        game.LoadScene(_ =>
        {
            dormant = new SceneObject("dormant");
            // Switched off before the recorder is added, so the component joins an inactive object
            // and two frames pass without even a created entry.
            dormant.SetActive(false);
            dormant.AddComponent(new StepRecorder { Journal = journal });
        });
        game.RunFrames(2);
        Assert.Empty(journal);

        dormant!.SetActive(true);
        game.RunFrames(1);

        Assert.Equal(["created dormant", "enabled dormant", "first dormant"], journal.Take(3));
        Assert.Contains("frame dormant", journal);
    }

    /// <summary>
    /// Both cases switch the object on from inside a build callback, one of a scene and one of a
    /// template, although it was created earlier. Steps held back for objects under construction
    /// must still reach it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_switched_off_earlier_and_back_on_during_a_build_is_enabled_and_ticks_again(bool inSceneBuild)
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        SceneObject? pooled = null;
        game.LoadScene(_ =>
        {
            pooled = new SceneObject("pooled");
            pooled.AddComponent(new StepRecorder { Journal = journal });
            // Without this, loading "Next" would take the object down with the old scene.
            pooled.SurviveSceneLoads();
        });
        game.RunFrames(1);
        pooled!.SetActive(false);
        journal.Clear();

        if (inSceneBuild)
            game.LoadScene(_ => pooled.SetActive(true), "Next");
        else
            new Template("wrapper", parent =>
            {
                pooled.SetActive(true);
                return new SceneObject("wrapper", parent);
            }).Instantiate();
        game.RunFrames(1);

        // Creation happened in the very first frame, so the switch back on has to start with
        // enabled.
        Assert.Equal("enabled pooled", journal.First());
        Assert.Contains("frame pooled", journal);
    }

    private sealed class CountsSwitches : Component
    {
        public int TimesEnabled { get; private set; }
        public int TimesDisabled { get; private set; }

        /// <summary>Switched along with this one's object, from inside its steps.</summary>
        public SceneObject? Also { get; set; }

        protected internal override void OnEnabled()
        {
            // Counted before the nested SetActive, which runs inside the switch of this object's
            // own tree and so re-enters the switching code.
            TimesEnabled++;
            Also?.SetActive(true);
        }

        protected internal override void OnDisabled()
        {
            TimesDisabled++;
            Also?.SetActive(false);
        }
    }

    /// <summary>A root with three children of two grandchildren each, every object with two counters.</summary>
    private static SceneObject CountedTree(string name)
    {
        static SceneObject Counted(SceneObject node)
        {
            node.AddComponent<CountsSwitches>();
            node.AddComponent<CountsSwitches>();
            return node;
        }
        // 1 root, 3 children and 6 grandchildren make 10 objects, which with two counters each
        // gives 20 counters.
        var root = Counted(new SceneObject(name));
        for (var i = 0; i < 3; i++)
        {
            var child = Counted(new SceneObject($"{name} {i}", root));
            for (var j = 0; j < 2; j++)
                Counted(new SceneObject($"{child.Name} {j}", child));
        }
        return root;
    }

    [Fact]
    public void Switching_a_tree_off_and_on_reaches_every_component_and_makes_no_garbage_once_done_before()
    {
        using var game = TestGame.Start();
        SceneObject? tree = null;
        game.LoadScene(_ => tree = CountedTree("car"));
        game.RunFrames(1);
        // A first round off and on lets any buffers grow to the size this tree needs, so that the
        // measured round can be held to zero bytes.
        tree!.SetActive(false);
        tree.SetActive(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        tree.SetActive(false);
        tree.SetActive(true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var counters = tree.GetComponentsInChildren<CountsSwitches>();
        Assert.Equal(20, counters.Count);
        // Enabled at the start, in the warm-up and in the measured round gives 3; disabled in the
        // two rounds gives 2.
        Assert.All(counters, counter => Assert.Equal((3, 2), (counter.TimesEnabled, counter.TimesDisabled)));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_step_that_switches_another_tree_while_its_own_is_switched_leaves_both_wholly_switched()
    {
        using var game = TestGame.Start();
        SceneObject? first = null, second = null;
        game.LoadScene(_ =>
        {
            (first, second) = (CountedTree("first"), CountedTree("second"));
            // Off before the first frame, so this does not count as a disable; the final 2 on and
            // 1 off start from zero.
            second.SetActive(false);
            // One counter in the middle child drives the second tree, so the nested switch begins
            // while the first tree is still being switched.
            first.Children[1].GetComponent<CountsSwitches>()!.Also = second;
        });
        game.RunFrames(1);

        first!.SetActive(false);
        Assert.All(first.GetComponentsInChildren<CountsSwitches>(includeInactive: true), counter => Assert.Equal(1, counter.TimesDisabled));
        first.SetActive(true);

        // The second tree came on with the first at the start, and went off and on with it.
        Assert.All(first.GetComponentsInChildren<CountsSwitches>(), counter => Assert.Equal(2, counter.TimesEnabled));
        Assert.True(second!.ActiveSelf);
        // Assert.All passes on an empty list, so the count proves that the whole tree was found.
        Assert.Equal(20, second.GetComponentsInChildren<CountsSwitches>().Count);
        Assert.All(second.GetComponentsInChildren<CountsSwitches>(), counter => Assert.Equal((2, 1), (counter.TimesEnabled, counter.TimesDisabled)));
    }

    [Fact]
    public void Loading_a_scene_swaps_it_at_the_end_of_the_frame_and_keeps_survivors()
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        game.Runtime.Scenes.Register("Second", 7, _ => new SceneObject("newcomer").AddComponent(new StepRecorder { Journal = journal }));
        game.LoadScene(_ =>
        {
            new SceneObject("resident").AddComponent(new StepRecorder { Journal = journal });
            new SceneObject("keeper").AddComponent(new StepRecorder { Journal = journal }).SceneObject.SurviveSceneLoads();
        });
        game.RunFrames(1);
        journal.Clear();

        // Load only queues the change: the old scene stays active and gets one more frame, and the
        // swap follows at its end.
        game.Runtime.Scenes.Load(7);
        Assert.Equal("Test", game.Runtime.Scenes.Active.Name);
        game.RunFrames(1);

        Assert.Equal("Second", game.Runtime.Scenes.Active.Name);
        Assert.Contains("frame resident", journal);
        Assert.Contains("destroyed resident", journal);
        Assert.DoesNotContain("destroyed keeper", journal);
        journal.Clear();
        game.RunFrames(1);
        Assert.Contains("frame keeper", journal);
        Assert.Contains("first newcomer", journal);
    }

    private sealed class LeavesWreck : Component
    {
        public List<string> Journal { get; init; } = [];

        public bool WreckLeavesWreck { get; init; }

        /// <summary>
        /// Creates an object in the middle of teardown. With WreckLeavesWreck each wreck carries
        /// the same component, so destroying it makes another and the chain has no end of its own.
        /// </summary>
        protected internal override void OnDestroyed()
        {
            var wreck = new SceneObject("wreck");
            wreck.AddComponent(new StepRecorder { Journal = Journal });
            if (WreckLeavesWreck)
                wreck.AddComponent(new LeavesWreck { Journal = Journal, WreckLeavesWreck = true });
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_made_while_the_old_scene_is_torn_down_goes_with_it(bool wreckLeavesWreck)
    {
        using var game = TestGame.Start();
        var journal = new List<string>();
        game.LoadScene(_ => new SceneObject("car").AddComponent(new LeavesWreck { Journal = journal, WreckLeavesWreck = wreckLeavesWreck }));
        game.RunFrames(1);

        game.LoadScene(_ => { }, "Next");
        journal.Clear();
        game.RunFrames(2);

        // The endless chain has to be cut off and logged once for the frames to return; the single
        // wreck must be gone before it ever ticks.
        if (wreckLeavesWreck)
            Assert.Single(game.Runtime.Log.Problems, line => line.Contains("kept making new objects"));
        else
            Assert.DoesNotContain("frame wreck", journal);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void Loading_an_unknown_scene_is_logged_and_keeps_the_current_one(string name)
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => new SceneObject("resident"));

        // A failed load reports false at once, and the frame after it shows that no swap was
        // queued.
        Assert.False(game.Runtime.Scenes.Load(name));
        game.RunFrames(1);

        Assert.Equal("Test", game.Runtime.Scenes.Active.Name);
        Assert.Single(game.Runtime.Log.Problems, line => line.Contains($"No scene named '{name}'"));
    }
}
