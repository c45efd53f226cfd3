/*
 * Checks the warehouse panels: the order list, the delivery result with its experience and money
 * blocks, and the notice shown while the job is closed. Most data is made by hand and passed to
 * Show, so the expected texts can be worked out exactly, while buttons are pressed through real
 * clicks on the screen. The layout test compares rectangles in several window shapes, using the
 * overlap and containment helpers. The last tests set the work requirement on the manager and see
 * whether the desk offers orders.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Warehouse;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Jobs.Warehouse.Panels;
using Curbside.Game.Tests.UI;

using Curbside.Game.Story.Stages;

namespace Curbside.Game.Tests.Jobs.Warehouse;

public sealed class WarehousePanelTests
{
    /// <summary>
    /// Answers no to every requirement without looking at it, so the job stays closed whatever the
    /// story's stage is.
    /// </summary>
    private sealed class ClosedJob : IQuestRequirements
    {
        public bool IsMet(QuestRequirement requirement) => false;
    }

    [Fact]
    public void The_list_rounds_the_distance_up_and_locks_offers_larger_than_the_car_holds()
    {
        using var city = WarehouseCity.Start();
        var pointObject = new SceneObject("Far point", scene: city.City.Scene);
        // Moved along one axis at the building's own height, so the distance is 812.2 m. Rounding
        // to the nearest metre would give 812, and only rounding up gives the expected 813m.
        pointObject.Transform.Position = city.Building.Position + Vector3.UnitX * 812.2f;
        var point = pointObject.AddComponent<WarehouseDeliveryPoint>();
        var cargo = city.City.Car.CarInfo!.CargoInfo;
        // The sizes 3, 4 and 5 below stand for under, at and over this capacity. If the start
        // car's capacity changes, the sizes must change with it. An order that exactly fills the
        // car can still be accepted.
        Assert.Equal(4, cargo.Capacity);
        var orders = new[] { 3, 4, 5 }.Select(size => new WarehouseOrder(cargo, city.Building, point, 100 * size, [.. Enumerable.Repeat(city.Goods[0], size)], [.. city.Goods])).ToArray();
        WarehouseOrder? accepted = null;

        city.List.Show(orders, order => accepted = order);

        var rows = city.List.Entries.Take(3).ToList();
        Assert.All(rows, row => Assert.Equal("813m", row.DistanceTextField!.Text));
        Assert.Equal(["3", "4", "5"], rows.Select(row => row.CargoSizeTextField!.Text));
        Assert.Equal([true, true, false], rows.Select(row => row.AcceptButton!.SceneObject.ActiveSelf));
        Assert.Equal([false, false, true], rows.Select(row => row.LockedIndicator!.ActiveSelf));
        Assert.Equal(4, rows[1].ItemIcons.Count(icon => icon.ActiveSelf));
        Assert.All(city.List.Entries.Skip(3), row => Assert.False(row.SceneObject.ActiveSelf));
        Assert.Equal("4", city.List.CarCapacityTextField!.Text);
        city.Press(rows[1].AcceptButton);
        Assert.Same(orders[1], accepted);
        Assert.False(city.List.SceneObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void The_list_keeps_clear_of_the_money_counter_and_keeps_every_row_s_pieces_apart(int width, int height)
    {
        using var city = WarehouseCity.Start();
        // The window size is set before the list is shown, and one frame runs after that, so the
        // rectangles read below belong to this size.
        city.City.Game.Runtime.Input.SetScreenSize(width, height);
        var cargo = city.City.Car.CarInfo!.CargoInfo;
        // Rows alternate between 2 goods, which the car can hold, and 12, which it cannot, so both
        // the accept button and the locked indicator are laid out, with few and with many icons.
        // There must be at least OrderRows delivery points, because the row number picks one.
        var orders = Enumerable.Range(0, WarehousePanelsView.OrderRows)
            .Select(row => new WarehouseOrder(cargo, city.Building, city.Warehouse.DeliveryPoints[row], 9999, [.. Enumerable.Repeat(city.Goods[0], row % 2 == 0 ? 2 : 12)], [.. city.Goods]))
            .ToArray();
        city.List.Show(orders, _ => { });
        city.RunFrames(1);

        var cardObject = city.List.ListEntriesHolder!.Parent!;
        var card = cardObject.GetComponent<UiRect>()!.Bounds;
        AssertInside(card, cardObject.GetComponent<UiRect>()!.Canvas!.Bounds, "the card");
        foreach (var hud in new UiRect[] { city.Hud.MoneyIndicator!.GetComponent<UiRect>()!, city.Hud.ShowroomButton!.Rect })
            Assert.False(Overlap(card, hud.Bounds), $"the card covers {hud.Name} at {width}x{height}");
        var header = new[] { cardObject.FindChild("Title")!.GetComponent<UiRect>()!, city.List.CloseButton!.Rect, city.List.CarCapacityTextField!.Rect, city.List.CarSchemeImage!.Rect };
        AssertApart(header, card, "the header");

        var rows = city.List.Entries.Select(entry => entry.GetComponent<UiRect>()!).ToArray();
        AssertApart(rows, city.List.ListEntriesHolder.GetComponent<UiRect>()!.Bounds, "the rows");
        foreach (var entry in city.List.Entries)
        {
            // A row shows either the button or the lock, so only the visible one is compared with
            // its neighbours.
            var shown = entry.AcceptButton!.SceneObject.ActiveSelf ? entry.AcceptButton.Rect : entry.LockedIndicator!.GetComponent<UiRect>()!;
            // The last visible icon stands for the end of the icon strip, the one that would run
            // into the next piece when the row is full.
            var lastIcon = entry.ItemIcons.Last(icon => icon.ActiveSelf).GetComponent<UiRect>()!;
            AssertApart([entry.CargoSizeTextField!.Rect, lastIcon, entry.CargoTypeImage!.Rect, entry.DistanceTextField!.Rect, entry.RewardTextField!.Rect, shown], entry.GetComponent<UiRect>()!.Bounds, entry.Name);
        }
    }

    /// <summary>
    /// Pieces that only touch share an area of zero width or height, and that does not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap(UiBounds a, UiBounds b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    /// <summary>
    /// The right and bottom edges are sums of position and size, so they get 0.01 of slack for
    /// float rounding. The left and top edges get none.
    /// </summary>
    private static void AssertInside(UiBounds inner, UiBounds outer, string what) =>
        Assert.True(inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f, $"{what} {inner} runs out of {outer}");

    /// <summary>Each piece lies within <paramref name="within"/> and overlaps none of the others.</summary>
    private static void AssertApart(IReadOnlyList<UiRect> pieces, UiBounds within, string what)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            AssertInside(pieces[i].Bounds, within, $"{pieces[i].Name} of {what}");
            // Starting after i compares each pair once and never a piece with itself: three pieces
            // give the pairs 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(pieces[i].Bounds, pieces[j].Bounds), $"{pieces[i].Name} and {pieces[j].Name} of {what} overlap");
        }
    }

    [Fact]
    public void The_list_frees_a_walking_players_cursor_for_its_buttons_and_closing_it_takes_the_cursor_back()
    {
        using var city = WarehouseCity.Start();
        var input = city.City.Game.Runtime.Input;
        // Puts the player into walking mode, where the mouse looks around. The lock has to be set
        // before the desk is used, since the list must remember it to give it back on closing.
        input.CursorLocked = true;

        city.DeskPoint.Interact();
        city.RunFrames(2);
        Assert.True(city.List.SceneObject.ActiveSelf);
        // Checked before the press, because Press would send Escape if the cursor were still
        // locked and so hide a list that had not freed it.
        Assert.False(input.CursorLocked, "the list's buttons cannot be clicked with the cursor held");

        city.Press(city.List.CloseButton);
        Assert.False(city.List.SceneObject.ActiveSelf);
        Assert.True(input.CursorLocked);
    }

    /// <summary>The money block's lines add up to what is paid: 240 less the 12 the damage took off it is the 228 added.</summary>
    [Fact]
    public void The_result_lines_show_the_multiplied_reward_the_charge_it_lost_and_the_money_paid()
    {
        using var city = WarehouseCity.Start();
        // The multiplier applies to the reward and to the penalty alike: 200 x 1.2 = 240 and 10 x
        // 1.2 = 12, which leaves 228. The combo of 2 shows as 2/5 and lights two markers.
        city.Result.Show(new DeliveryResult(200, 10, 2, 1.2f, 0, 0f, 0, 0.3f), null, null);
        Assert.Equal(0f, city.City.Game.Runtime.Clock.TimeScale);
        Assert.False(city.Result.RewardBlock!.ActiveSelf, "the experience block comes first");
        city.CloseResultLevelBlock();
        Assert.True(city.Result.RewardBlock.ActiveSelf);
        Assert.Equal("200 <color=red>x1.2</color> = 240", city.Result.RewardText!.Text);
        Assert.Equal("-12", city.Result.PenaltyText!.Text);
        Assert.Equal("228", city.Result.TotalText!.Text);
        // Ties the panel's text to the pay rule itself, so the sum shown cannot drift from the one
        // WarehousePay works out.
        Assert.Equal(WarehousePay.Payout(200, 10, 1.2f), int.Parse(city.Result.TotalText.Text));
        Assert.EndsWith(" 2/5", city.Result.ComboText!.Text);
        Assert.Equal(2, city.Result.SlotMarkers.Count(marker => marker.ActiveSelf));
        city.Press(city.Result.QuitButton);
        Assert.Equal(1f, city.City.Game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Two_levels_in_one_delivery_step_the_level_text_up_twice_and_the_prize_car_comes_once()
    {
        using var city = WarehouseCity.Start();
        var level = city.Result.LevelBlock!;
        level.PrizeLevel = 2;
        level.ElementAnimationTimeSec = 3f;
        // The experience is set by hand because the panel only displays a result. The total of
        // 1404 is level 2 with some progress towards the next, and the climb starts from nothing.
        PlayerData.WarehouseExperience = 600 + 720 + 84;
        Assert.Equal(2, PlayerData.WarehouseExpLevel);

        city.Result.Show(new DeliveryResult(1404, 0, 1, 1f, 0, 0f, 2, PlayerData.WarehouseLevelProgress), null, null);
        var shown = new List<int>();
        // Samples the level once per frame and notes it only when it changes, so a skipped level
        // would be missing from the list. The limit of 400 frames ends the loop if the animation
        // never finishes. The climb has to run although the result panel has stopped the game
        // clock.
        for (var frame = 0; frame < 400 && level.IsAnimationProgress; frame++)
        {
            city.RunFrames(1);
            if (shown.Count == 0 || shown[^1] != level.ShownLevel)
                shown.Add(level.ShownLevel);
        }
        Assert.Equal([0, 1, 2], shown);
        Assert.True(PlayerData.IsCarBought(WarehouseOrderLevelUI.PrizeCarId));
        Assert.True(level.IsPrizeReceived);
        Assert.True(level.GiftReceivedBlock!.SceneObject.ActiveSelf);
        city.CloseResult(proceed: false);

        // This result gains no level and starts and ends at the same progress. The prize car is
        // already owned, so the placeholder takes the place of the prize slider.
        city.Result.Show(new DeliveryResult(10, 0, 1, 1f, PlayerData.GetTotalWarehouseExp(), PlayerData.WarehouseLevelProgress, 0, PlayerData.WarehouseLevelProgress), null, null);
        Assert.False(level.IsPrizeReceived, "the prize is given once");
        Assert.True(level.PlaceholderImage!.ActiveSelf);
        Assert.False(level.PrizeSlider!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_story_answers_the_work_requirement_it_opens_only_while_its_stage_is_current()
    {
        using var city = WarehouseCity.Start();
        // No substitute service is added here, so the real story has to answer. The answer must
        // follow the current stage at each reading, as it turns true right after the stage is set.
        city.Warehouse.WorkAvailableRequirement = new QuestRequirement(QuestRequirementType.StoryStage, "quest_Warehouse");

        Assert.False(city.Warehouse.IsWorkRequirementMet);
        StoryManager.Instance!.SetCurrentStageId("quest_Warehouse");
        Assert.True(city.Warehouse.IsWorkRequirementMet);
        Assert.Empty(city.City.Game.Runtime.Log.Problems);
    }

    [Fact]
    public void Until_the_story_opens_the_job_the_desk_tells_so_and_offers_nothing()
    {
        using var city = WarehouseCity.Start();
        // Replaces the story's answer for this scene, so the stage id used below does not matter.
        // It must be in place before the desk is used, which is when the job decides between the
        // notice and the list.
        city.City.Scene.AddService<IQuestRequirements>(new ClosedJob());
        city.Warehouse.WorkAvailableRequirement = new QuestRequirement(QuestRequirementType.StoryStage, "warehouse-open");
        Assert.False(city.Warehouse.IsWorkRequirementMet);
        city.DeskPoint.Interact();
        city.RunFrames(1);
        var closed = city.Warehouse.WorkNotAvailablePanel!;
        Assert.True(closed.SceneObject.ActiveSelf);
        Assert.False(city.List.SceneObject.ActiveSelf);
        city.Press(closed.BackButton);
        Assert.False(closed.SceneObject.ActiveSelf);
        Assert.Null(city.Warehouse.ActiveOrder);
    }
}
