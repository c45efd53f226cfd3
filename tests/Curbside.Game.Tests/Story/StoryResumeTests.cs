/*
 * Restarts the city from a saved story position and checks that play picks up there. Save writes
 * the progress, and PlayerCity.Start takes it as the prepare callback, so the story manager finds
 * it when it chooses its stage. The tests then let the city run for a second and read the start
 * stage, the warehouse order, the quest sequence or the target of the guide arrow, which tells
 * where the player is being led.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Story;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story;
using Curbside.Game.Story.Delivery;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Stages;
using Curbside.Game.Tests.Player;

namespace Curbside.Game.Tests.Story;

public sealed class StoryResumeTests
{
    /// <summary>
    /// The two StreetFavours rows differ only in the saved delivery: without it the arrow leads to
    /// market-supplies-done, with it that step is passed and the arrow leads to harbour-parts-done.
    /// </summary>
    [Theory]
    [InlineData("quest_Spare parts", "", "reach-scrapyard")]
    [InlineData("quest_ApartmentDone", "", "flat-front-door")]
    [InlineData("quest_OlegWork", "", "oleg-talk")]
    [InlineData("quest_StreetFavours", "", "market-supplies-done")]
    // Done before the restart: the step that waits for it ends as the stage starts again.
    [InlineData("quest_StreetFavours", DeliveryQuest.CompleteKeyPrefix + "market-supplies", "harbour-parts-done")]
    public void A_restart_resumes_the_saved_stage_with_its_car_and_leads_to_what_is_still_to_do(string stage, string doneKey, string ledTo)
    {
        using var city = PlayerCity.Start(prepare: runtime => Save(runtime, stage, doneKey));
        city.RunSeconds(1f);

        Assert.Equal(stage, StoryManager.Instance!.StartStage!.Id);
        Assert.True(Vector3.Distance(city.Player.Transform.Position, city.Car.Transform.Position) <= PlayerActionEvent.ReachCarDistance, $"the player at {city.Player.Transform.Position}, the car at {city.Car.Transform.Position}");
        Assert.Same(StoryIndex.Of(city.Scene).Event(ledTo)!.SceneObject, city.Player.Arrow.Target);
        Assert.True(city.Game.Runtime.Log.Problems.Count == 0, string.Join("\n", city.Game.Runtime.Log.Problems));
    }

    [Fact]
    public void A_restart_in_the_warehouse_stage_starts_its_order_again_with_the_route_shown()
    {
        using var city = PlayerCity.Start(prepare: runtime => Save(runtime, "quest_Warehouse", ""));
        city.RunSeconds(1f);

        var order = WarehouseManager.Instance!.ActiveOrder;
        // With no active order the null-conditional reads give nulls, so the comparison fails and
        // prints them instead of throwing.
        Assert.Equal(("Warehouse_01", "hardware-store", WarehouseOrderState.Loading), (order?.Warehouse.PlaceId, order?.EndPoint.Info?.Id, order?.State));
        Assert.Same(StoryIndex.Of(city.Scene).Event("warehouse-order-complete")!.SceneObject, city.Player.Arrow.Target);
    }

    [Fact]
    public void A_quest_done_before_the_restart_never_returns_and_the_giver_offers_the_next()
    {
        using var city = PlayerCity.Start(prepare: runtime => Save(runtime, "quest_OlegWork", StoryProgress.QuestCompletePrefix + "oleg-bandits"));
        city.RunSeconds(1f);
        var story = StoryIndex.Of(city.Scene);

        story.Event("oleg-talk")!.SceneObject.GetComponentInChildren<VisualInteractable>()!.Interact();
        city.RunSeconds(0.5f);

        // With oleg-bandits saved as done, the talk must skip it and start oleg-tyres.
        Assert.Equal("oleg-tyres", story.Sequence("oleg-quests")!.ActiveQuest?.Info.Id);
    }

    /// <summary>The progress of a player who has just reached the stage, with one thing more done.</summary>
    private static void Save(Runtime runtime, string stage, string doneKey)
    {
        Assert.True(StoryStart.At(runtime, stage));
        // Written after StoryStart.At, which rewrites the quest flags to fit the stage and could
        // undo one set before it.
        if (doneKey.Length > 0)
            runtime.Preferences.SetInt(doneKey, 1);
    }
}
