/*
 * Runs delivery quests in a loaded city and checks the marker over the quest giver, the course of
 * one job, what survives a reload, and a job that follows a gate track. Each test builds its own
 * quests through QuestCity, then talks to a giver, moves the car or steps frames and reads the
 * manager, the HUD and the player's money. The order matters: a job has to be started with
 * TalkAndLeave, and the player seated, before DriveTo can deliver anything. Money is compared with
 * a balance read at the start of the test, because PlayerData is static.
 */
using System.Numerics;
using Curbside.Game.Content.Quests;
using Curbside.Game.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Story.Delivery;
using Curbside.Game.UI.Map;

namespace Curbside.Game.Tests.Story;

public sealed class DeliveryQuestTests
{
    /// <summary>
    /// 60 m from Beside along negative Z, at z -138, while QuestCity puts its givers on the
    /// positive side, from z -68 upwards. A car standing at Beside is therefore clear of the
    /// target.
    /// </summary>
    private static readonly Vector3 Target = QuestCity.Beside + new Vector3(0f, 0f, -60f);

    [Fact]
    public void The_marker_goes_to_the_nearest_offered_giver_the_first_listed_on_a_tie_and_away_when_none_is_offered()
    {
        using var quests = QuestCity.Start(("first-delivery", Target, null), ("market-supplies", Target, null));
        var first = quests.Quest("first-delivery");
        var second = quests.Quest("market-supplies");
        var player = quests.City.Player.PlayerTransform.Position;
        // Both marker points end up exactly 6 m from the player, on opposite sides, so distance
        // cannot decide and the listing order has to.
        first.GetOverlayMarkerPoint()!.Transform.Position = player + new Vector3(6f, 0f, 0f);
        second.GetOverlayMarkerPoint()!.Transform.Position = player + new Vector3(-6f, 0f, 0f);
        var marked = new List<string?>();
        // Several frames are sampled because a tie could make the marker jump from one giver to
        // the other between updates.
        for (var frame = 0; frame < 5; frame++)
        {
            quests.City.Game.RunFrames(1);
            marked.Add(quests.Manager.MarkedGiver?.Parent?.Parent?.Name);
        }
        Assert.All(marked, name => Assert.Equal("Quest first-delivery", name));
        Assert.Contains(quests.Hud.MarkersController!.Markers, m => m.IsActive && m.Target == first.GetOverlayMarkerPoint());

        // Withdrawing the winner of the tie leaves the second giver as the one on offer, and one
        // frame is enough for the marker to move over.
        first.SetAvailable(false);
        quests.City.Game.RunFrames(1);
        Assert.Same(second.GetOverlayMarkerPoint(), quests.Manager.MarkedGiver);
        Assert.DoesNotContain(quests.Hud.MarkersController.Markers, m => m.IsActive && m.Target == first.GetOverlayMarkerPoint());

        // The second quest is still available here, so the marker goes away because the manager is
        // switched off and not for want of an offer.
        quests.Manager.SetActive(false);
        quests.City.Game.RunFrames(1);
        Assert.Null(quests.Manager.MarkedGiver);
        Assert.DoesNotContain(quests.Hud.MarkersController.Markers, m => m.IsActive && m.Target == second.GetOverlayMarkerPoint());
    }

    [Fact]
    public void A_delivery_started_by_any_goodbye_pays_once_saves_its_key_and_holds_the_game_on_the_reward_until_ok()
    {
        using var quests = QuestCity.Start(("first-delivery", Target, null), ("market-supplies", Target, null));
        var quest = quests.Quest("first-delivery");
        var target = quest.CompleteTrigger!.SceneObject;
        var money = PlayerData.Money;
        Assert.False(target.ActiveSelf);
        // Checked beforehand so that the null after the start shows that the running delivery
        // withdrew the taxi offer.
        Assert.NotNull(TaxiManager.Instance!.OfferedPoint);
        var done = quest.SceneObject.FindChild(DeliveryQuestsBuilder.CompleteEventName)!.GetComponent<DeliveryQuestCompleteEvent>()!;
        // The event is enabled before the job starts, and its counter is read after the reward
        // panel has opened.
        done.Enable(true);
        var heard = 0;
        done.ActivationEvent += () => heard++;

        quests.TalkAndLeave(quest);
        Assert.Same(quest, quests.Manager.ActiveQuest);
        // One start has to show the drop-off, the hint, the arrow and the map target together, and
        // also close the other quest and the taxi offer.
        Assert.True(target.ActiveSelf);
        Assert.True(quests.Hud.TaskHintBlock!.SceneObject.ActiveSelf);
        Assert.Same(target, quests.City.Player.Arrow.Target);
        Assert.Same(target, MapTargets.Of(quests.City.Scene).Target?.Anchor);
        Assert.False(quests.Quest("market-supplies").IsAvailable);
        Assert.Null(TaxiManager.Instance.OfferedPoint);

        quests.SeatPlayer();
        quests.DriveTo(target);
        // Arrival pays 300 and saves at once, while the panel is still hidden, so the reward does
        // not depend on the player pressing OK.
        Assert.Equal(money + 300, PlayerData.Money);
        Assert.Equal(1, quests.City.Scene.Runtime.Preferences.GetInt("IsQuestCompletefirst-delivery"));
        Assert.False(target.ActiveSelf);
        Assert.Null(quests.City.Player.Arrow.Target);
        Assert.False(quests.Hud.QuestCompletePanel!.IsShown);

        // The extra 0.1 s carries the clock just past the delay, so the panel must be open by
        // then.
        quests.City.RunSeconds(DeliveryQuest.CompletePanelDelay + 0.1f);
        Assert.True(quests.Hud.QuestCompletePanel.IsShown);
        Assert.Equal(1, heard);
        Assert.Equal("300", quests.Hud.QuestCompletePanel.RewardMoneyText!.Text);
        // The game clock stands still behind the panel and returns to 1 when OK is pressed.
        Assert.Equal(0f, quests.City.Scene.Runtime.Clock.TimeScale);
        Assert.Null(quests.Manager.ActiveQuest);
        Assert.True(quests.Quest("market-supplies").IsAvailable);
        Assert.False(quest.IsAvailable);

        quests.Press(quests.Hud.QuestCompletePanel.OkButton);
        Assert.False(quests.Hud.QuestCompletePanel.IsShown);
        Assert.Equal(1f, quests.City.Scene.Runtime.Clock.TimeScale);

        // Offered again by the story after it was done, it runs but pays nothing more.
        quests.Manager.EnableQuest("first-delivery");
        quests.TalkAndLeave(quest);
        // The car still stands on the target from the first delivery, so it is moved off first to
        // make the next arrival a fresh entry.
        quests.DriveTo(QuestCity.Beside, Quaternion.Identity);
        quests.DriveTo(target);
        Assert.Equal(money + 300, PlayerData.Money);
    }

    [Fact]
    public void A_finished_quest_is_not_offered_again_after_the_city_loads_anew()
    {
        using var quests = QuestCity.Start(("first-delivery", Target, null));
        // The saved flag is written straight to the preferences, so the reloaded city has nothing
        // but the save to learn from.
        quests.City.Scene.Runtime.Preferences.SetInt("IsQuestCompletefirst-delivery", 1);
        quests.City.Game.Runtime.Scenes.LoadNow("City");
        quests.City.Game.RunFrames(3);

        // The quest is looked up after the reload, because objects from the earlier scene would
        // not show what the new one read.
        var quest = quests.Quest("first-delivery");
        Assert.True(quest.IsQuestComplete);
        Assert.False(quest.IsAvailable);
        Assert.False(quest.EnterPoint!.Interactable!.SceneObject.ActiveSelf);
        Assert.True(quests.Manager.IsQuestComplete("first-delivery"));
    }

    [Fact]
    public void A_quest_on_a_track_leads_gate_by_gate_and_pays_when_the_car_has_driven_through_the_last()
    {
        // The gates lie 40 m apart, at z -138, -178 and -218, and the id "run" is what ties the
        // quest below to this track.
        var track = new CheckpointTrackPlan("run", StrictOrder: true, [Target, Target + new Vector3(0f, 0f, -40f), Target + new Vector3(0f, 0f, -80f)]);
        using var quests = QuestCity.Start([track], ("harbour-parts", null, "run"));
        var quest = quests.Quest("harbour-parts");
        var money = PlayerData.Money;
        quests.TalkAndLeave(quest);
        quests.SeatPlayer();

        var led = new List<bool>();
        foreach (var gate in quest.Track!.Checkpoints)
        {
            // Recorded before the car moves, so an entry is true when the arrow already points at
            // this gate and the gate is visible.
            led.Add(quests.City.Player.Arrow.Target == gate.SceneObject && gate.IsShown);
            quests.DriveTo(gate.SceneObject);
            // Driving back to Beside takes the car out of the gate, so it has passed through
            // rather than merely stopped inside.
            quests.DriveTo(QuestCity.Beside, Quaternion.Identity);
        }

        Assert.Equal([true, true, true], led);
        Assert.True(quest.Track.IsTrackComplete);
        Assert.Equal(money + 800, PlayerData.Money);
        Assert.Null(quests.City.Player.Arrow.Target);
    }
}
