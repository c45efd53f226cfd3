/*
 * Walks one creature through its story event: shown, knocked down, landed, fired, hidden and shown
 * again. The test calls the trigger and the ragdoll's hit report directly, so no car has to strike
 * it and the timing is exact. Enable also steers the player's arrow and the label, which is why
 * the player is put in the car first.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Story.Events;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Ragdolls;

namespace Curbside.Game.Tests.World;

public sealed class HuggyWaggyTests
{
    [Fact]
    public void Shown_it_leads_the_driver_to_it_and_once_run_over_it_fires_two_seconds_after_its_body_hits_the_ground_once()
    {
        using var city = PlayerCity.Start();
        var creature = new SceneObject("Creature", scene: city.Scene);
        // Kept inactive while components and references are added, so that the creature first
        // becomes active with all of them in place.
        creature.SetActive(false);
        var knockDown = new SceneObject("Knock-down trigger", creature).AddComponent<TriggerEvent>();
        var ragdoll = creature.AddComponent<RagdollController>();
        var monster = creature.AddComponent<HuggyWaggy>();
        monster.IsDisposable = true;
        monster.NavigationTarget = new SceneObject("Look here", creature);
        monster.Canvas = new SceneObject("Label", creature);
        var ground = creature.AddComponent<BoxCollider>();
        creature.SetActive(true);
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(2);
        var fired = 0;
        monster.ActivationEvent += () => fired++;

        monster.Enable(true);
        Assert.Same(monster.NavigationTarget, city.Player.Arrow.Target);
        Assert.True(monster.Canvas.ActiveSelf);

        knockDown.Activate();
        Assert.True(monster.IsTriggerActivated);
        ragdoll.OnRagdollPartHitSomething(ground);
        city.RunSeconds(1f);
        // A second hit at 1 s must not restart the wait: the event is still due 2 s after the
        // first hit, so it has fired by 2.1 s, where a restarted wait would run to 3 s.
        ragdoll.OnRagdollPartHitSomething(ground);
        Assert.Equal(0, fired);
        city.RunSeconds(1.1f);
        Assert.Equal(1, fired);
        // Now 3.2 s after the first hit, late enough to expose a second firing queued by the
        // second one.
        city.RunSeconds(1.1f);
        Assert.Equal(1, fired);

        monster.Enable(false);
        Assert.Null(city.Player.Arrow.Target);
        Assert.False(monster.Canvas.ActiveSelf);
        monster.Enable(true);
        Assert.False(monster.IsTriggerActivated);
    }
}
