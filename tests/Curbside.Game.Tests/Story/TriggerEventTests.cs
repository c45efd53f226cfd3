/*
 * Checks which passes of a ball through a box make an entry or exit event fire. EventGate sets up
 * the event, the box and the ball; PassThrough sends the ball one way, PassThrough(-1) sends it
 * back, and RollIn leaves it inside. Fired is a running total that a reset of the event does not
 * clear, so later checks include earlier firings.
 */
using System.Numerics;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Tests.Story;

public sealed class TriggerEventTests
{
    /// <summary>
    /// With the target tag Player, a ball tagged Npc is ignored. With collision only, a box that is
    /// not solid gives 0 and a solid one gives 1. The last row shows that a real collision does not
    /// override the tag.
    /// </summary>
    [Theory]
    [InlineData("", "Npc", false, false, 1)]
    [InlineData("Player", "Npc", false, false, 0)]
    [InlineData("Player", "Player", false, false, 1)]
    [InlineData("", "Untagged", true, false, 0)]
    [InlineData("", "Untagged", true, true, 1)]
    [InlineData("Player", "Npc", true, true, 0)]
    public void The_tag_and_the_collision_only_flag_pick_what_fires_it(string targetTag, string ballTag, bool collisionOnly, bool solid, int fired)
    {
        using var game = TestGame.Start();
        var gate = EventGate<TriggerEvent>.Start(game, ballTag, solid, e =>
        {
            e.TargetTag = targetTag;
            e.DetectCollisionOnly = collisionOnly;
        });

        gate.PassThrough();

        Assert.Equal(fired, gate.Fired);
    }

    /// <summary>
    /// A repeating event counts 2 after two passes and 3 after the third. A one-shot event counts 1
    /// after two passes, and the reset allows one more, which makes 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 3)]
    [InlineData(true, 1, 2)]
    public void A_one_shot_event_fires_on_the_first_entry_only_until_reset(bool oneShot, int afterTwoPasses, int afterReset)
    {
        using var game = TestGame.Start();
        var gate = EventGate<TriggerEvent>.Start(game, author: e => e.IsDisposable = oneShot);

        gate.PassThrough();
        gate.PassThrough(-1);
        Assert.Equal(afterTwoPasses, gate.Fired);
        // IsUsed is set by firing for the repeating event too, not only for the one-shot.
        Assert.True(gate.Event.IsUsed);

        gate.Event.Reset();
        gate.PassThrough();
        Assert.Equal(afterReset, gate.Fired);
    }

    [Fact]
    public void A_hidden_entry_event_does_not_fire_when_walked_through_and_fires_again_once_shown()
    {
        using var game = TestGame.Start();
        var gate = EventGate<TriggerEvent>.Start(game);

        // Disable(true) hides the event and Disable(false) shows it, the reverse of the argument
        // to Enable in the exit tests.
        gate.Event.Disable(true);
        gate.PassThrough();
        Assert.Equal(0, gate.Fired);

        gate.Event.Disable(false);
        gate.PassThrough(-1);
        Assert.Equal(1, gate.Fired);
    }

    [Fact]
    public void An_exit_event_fires_when_the_ball_leaves_and_not_when_it_passes_hidden()
    {
        using var game = TestGame.Start();
        var gate = EventGate<TriggerExitEvent>.Start(game);

        gate.PassThrough();
        Assert.Equal(1, gate.Fired);

        gate.Event.Enable(false);
        gate.PassThrough(-1);
        Assert.Equal(1, gate.Fired);
    }

    [Fact]
    public void Hiding_an_exit_event_with_the_player_inside_is_not_a_leave()
    {
        using var game = TestGame.Start();
        var gate = EventGate<TriggerExitEvent>.Start(game);
        gate.RollIn();

        gate.Event.Enable(false);
        game.RunFrames(3);
        Assert.Equal(0, gate.Fired);

        gate.Event.Enable(true);
        game.RunFrames(3);
        // Hidden and shown again before the physics world catches up: its leave report is stale.
        gate.Event.Enable(false);
        gate.Event.Enable(true);
        game.RunFrames(3);
        Assert.Equal(0, gate.Fired);
        // The ball has stayed near the middle of the box, so the single firing below comes from a
        // real leave.
        Assert.True(gate.Ball.Position.X is > -1f and < 1f);

        gate.PassThrough();
        Assert.Equal(1, gate.Fired);
    }

    [Fact]
    public void An_exit_event_that_counts_collisions_cannot_see_a_collision_end()
    {
        using var game = TestGame.Start();
        // The box is solid and only collisions count, so the ball makes contact but the end of
        // that contact never reaches the event.
        var gate = EventGate<TriggerExitEvent>.Start(game, solid: true, author: e => e.DetectCollisionOnly = true);

        gate.PassThrough();
        gate.PassThrough(-1);

        Assert.Equal(0, gate.Fired);
        // Shows that the ball did move off, so the count of 0 is not due to a ball at rest against
        // the box.
        Assert.True(gate.Ball.Position.X < -1f, "the ball bounced off the box and rolled away");
    }
}
