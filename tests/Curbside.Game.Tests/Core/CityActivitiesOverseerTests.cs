/*
 * Checks how the overseer switches the five city activities on and off as jobs start and end and
 * as the story allows or forbids side tasks. TestCityScene supplies the real overseer and fake
 * activities that write each switch into one shared journal, so a test raises an event and
 * compares the lines, order included. The overseer acts from the first frame, which is why the
 * tests run a frame before raising anything.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Tests.Core.Fakes;

namespace Curbside.Game.Tests.Core;

public sealed class CityActivitiesOverseerTests
{
    /// <summary>
    /// The expected switching order. The scene creates its activities in another order, so a match
    /// cannot come from creation order.
    /// </summary>
    private static readonly CityActivitySlot[] Order =
    [
        CityActivitySlot.QuestManager, CityActivitySlot.CarShop, CityActivitySlot.TaxiManager,
        CityActivitySlot.Quest_v2Manager, CityActivitySlot.WarehouseManager,
    ];

    /// <summary>
    /// Builds the expected journal lines in slot order, leaving out the excepted slots: "off"
    /// except TaxiManager gives four lines, from "QuestManager off" to "WarehouseManager off".
    /// </summary>
    private static string[] Switches(string state, params CityActivitySlot[] except) =>
        Order.Where(slot => !except.Contains(slot)).Select(slot => $"{slot} {state}").ToArray();

    [Fact]
    public void On_the_first_frame_all_five_are_switched_on_in_slot_order()
    {
        using var game = TestGame.Start();
        var city = TestCityScene.Load(game);
        Assert.Empty(city.Journal);

        game.RunFrames(1);

        Assert.Equal(Switches("on"), city.Journal);
    }

    [Theory]
    [InlineData(CityActivitySlot.QuestManager)]
    [InlineData(CityActivitySlot.TaxiManager)]
    [InlineData(CityActivitySlot.Quest_v2Manager)]
    [InlineData(CityActivitySlot.WarehouseManager)]
    public void A_job_switches_the_other_four_off_and_its_end_switches_them_on_in_order(CityActivitySlot raiser)
    {
        using var game = TestGame.Start();
        var city = TestCityScene.Load(game);
        game.RunFrames(1);

        city.Journal.Clear();
        city.Activities[raiser].RaiseStart(true);
        // The raiser gets no line of its own: it is neither switched off by its start nor on by
        // its end.
        Assert.Equal(Switches("off", raiser), city.Journal);

        city.Journal.Clear();
        city.Activities[raiser].RaiseStart(false);
        Assert.Equal(Switches("on", raiser), city.Journal);
    }

    [Fact]
    public void A_job_ending_after_the_story_switched_side_tasks_off_switches_the_others_on()
    {
        using var game = TestGame.Start();
        var city = TestCityScene.Load(game);
        game.RunFrames(1);
        var taxi = city.Activities[CityActivitySlot.TaxiManager];

        taxi.RaiseStart(true);
        city.Story.EnableSideTasks(false);
        // The journal already holds five "on" lines and four "off" lines from the job, so only the
        // last five belong to the story, and they include the taxi itself.
        Assert.Equal(Switches("off"), city.Journal.TakeLast(5));

        city.Journal.Clear();
        taxi.RaiseStart(false);

        // The story's earlier "off" is not remembered here: the end of the job switches the other
        // four on regardless.
        Assert.Equal(Switches("on", CityActivitySlot.TaxiManager), city.Journal);
    }

    [Fact]
    public void The_story_switch_after_a_job_start_wins_over_the_job()
    {
        using var game = TestGame.Start();
        var city = TestCityScene.Load(game);
        game.RunFrames(1);

        city.Activities[CityActivitySlot.WarehouseManager].RaiseStart(true);
        city.Journal.Clear();
        city.Story.EnableSideTasks(true);

        // All five get a line, the running warehouse job included, unlike at the end of a job.
        Assert.Equal(Switches("on"), city.Journal);
    }

    [Fact]
    public void Only_the_activities_the_scene_holds_take_part()
    {
        using var game = TestGame.Start();
        var city = TestCityScene.Load(game, slots: [CityActivitySlot.WarehouseManager, CityActivitySlot.TaxiManager]);
        game.RunFrames(1);

        city.Activities[CityActivitySlot.WarehouseManager].RaiseStart(true);

        // TaxiManager comes first by slot although WarehouseManager was listed first, and absent
        // slots leave no line.
        Assert.Equal(["TaxiManager on", "WarehouseManager on", "TaxiManager off"], city.Journal);
    }

    [Fact]
    public void A_second_overseer_destroys_itself_and_switches_nothing()
    {
        using var game = TestGame.Start();
        // Added after the scene's own managers, so the first overseer already exists.
        var city = TestCityScene.Load(game, (_, _) => new SceneObject("second").AddComponent<CityActivitiesOverseer>());
        game.RunFrames(2);

        Assert.Same(city.Managers.Overseer, CityActivitiesOverseer.Instance);
        Assert.Null(game.Scene.FindByName("second"));
        Assert.Equal(Switches("on"), city.Journal);

        city.Activities[CityActivitySlot.TaxiManager].RaiseStart(true);
        // An overseer listening twice would double these lines.
        Assert.Equal(Switches("on").Concat(Switches("off", CityActivitySlot.TaxiManager)), city.Journal);
    }
}
