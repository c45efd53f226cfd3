/*
 * Checks how a checkpoint track moves its target, shows its gates and reports completion. Track
 * builds a row of gates in an otherwise bare scene, and the theory plays a short script against
 * it, firing the gates' triggers directly, with no car or physics. A strict track accepts only its
 * current target, while a loose one accepts any gate from the target onwards.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Quests;
using Curbside.Game.Story.Checkpoints;

namespace Curbside.Game.Tests.Story;

public sealed class CheckpointsTrackTests
{
    private static (TestGame Game, CheckpointsTrack Track) Track(bool strict, int gates)
    {
        var game = TestGame.Start();
        CheckpointsTrack? track = null;
        // Gates stand 20 units apart along negative Z, so gate 3 is at (0, 0, -60).
        var plan = new CheckpointTrackPlan("test", strict, [.. Enumerable.Range(0, gates).Select(i => new Vector3(0f, 0f, -20f * i))]);
        game.LoadScene(scene => track = CheckpointGates.Build(new SceneObject("Tracks", scene: scene), plan));
        game.RunFrames(1);
        return (game, track!);
    }

    /// <summary>
    /// One character per gate in track order, so "x...." means that just the first of five is
    /// showing.
    /// </summary>
    private static string Shown(CheckpointsTrack track) =>
        string.Concat(track.Checkpoints.Select(checkpoint => checkpoint.IsShown ? "x" : "."));

    /// <summary>
    /// Gates passed (a gate's trigger firing), "!" for starting the track (again), and "+N" to show
    /// gate N as a scene would; then which gates show, the next target and how often the track completed.
    /// </summary>
    [Theory]
    [InlineData(false, "! 3", "....x", 4, 0)]
    [InlineData(false, "! 3 4", ".....", 5, 1)]
    [InlineData(false, "! 1 3", "....x", 4, 0)]
    [InlineData(true, "!", "x....", 0, 0)]
    [InlineData(true, "! 0 1 2 3 4", ".....", 5, 1)]
    [InlineData(true, "! +2 0 2", ".xx..", 1, 0)]
    [InlineData(true, "! 0 1 2 3 4 4 0", ".....", 5, 1)]
    [InlineData(true, "! 0 1 2 3 4 ! 0 1 2 3 4", ".....", 5, 2)]
    public void Gates_are_passed_in_order_or_in_any_forward_order_and_a_restarted_track_completes_again(bool strict, string steps, string shown, int target, int completed)
    {
        var (game, track) = Track(strict, 5);
        using var _ = game;
        var completions = 0;
        track.Event!.ActivationEvent += () => completions++;
        // Take the strict "! +2 0 2": starting shows gate 0, "+2" also shows gate 2, and passing 0
        // moves the target to 1, giving ".xx..". Gate 2 is then ignored because it is not the
        // target, so the target stays at 1.
        foreach (var step in steps.Split(' '))
        {
            if (step == "!")
                track.Activate();
            else if (step.StartsWith('+'))
                track.Checkpoints[int.Parse(step[1..])].SetActive(true);
            else
                track.Checkpoints[int.Parse(step)].Trigger!.Activate();
        }
        Assert.Equal(shown, Shown(track));
        // A finished track has its target one past the last gate, which is 5 here.
        Assert.Equal(target, track.TargetCheckpointIndex);
        Assert.Equal(completed, completions);
    }
}
