/*
 * Checks the condition that calls back once the player is in a car, or on foot when OutCar is set.
 * The condition is added to the player's own object, armed with Activate and then judged as frames
 * pass.
 */
using Curbside.Game.Story.Events;
using Curbside.Game.Tests.Player;

namespace Curbside.Game.Tests.Story;

public sealed class InCarConditionTests
{
    /// <summary>
    /// With the player seated, OutCar false is met and calls once, while OutCar true is not met and
    /// calls 0 times.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Armed_while_the_player_sits_in_a_car_it_calls_back_on_its_next_tick_once(bool outCar, int calls)
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(1);
        var condition = city.Player.SceneObject.AddComponent<InCarCondition>();
        condition.OutCar = outCar;
        city.Game.RunFrames(1);
        var called = 0;

        condition.Activate(() => called++);
        city.Game.RunFrames(1);
        Assert.Equal(calls, called);
        // A condition that has called back is no longer active, and one still waiting stays armed.
        Assert.Equal(calls == 0, condition.IsActive);

        // Five more frames with the player still seated show that a met condition does not call
        // again.
        city.Game.RunFrames(5);
        Assert.Equal(calls, called);
    }

    [Fact]
    public void An_on_foot_condition_waits_until_the_player_gets_out()
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        var condition = city.Player.SceneObject.AddComponent<InCarCondition>();
        condition.OutCar = true;
        city.Game.RunFrames(1);
        var called = 0;
        condition.Activate(() => called++);
        city.RunSeconds(1f);
        Assert.Equal(0, called);

        // The same armed condition must react to the exit without a second Activate, and the count
        // of 1 after three seconds rules out repeats.
        city.Player.ExitCar(instant: true);
        city.RunSeconds(3f);

        Assert.Equal(1, called);
    }
}
