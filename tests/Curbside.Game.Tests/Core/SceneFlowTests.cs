/*
 * Checks how scenes change and what the singleton managers do as a result: the menu, the city and
 * the open world loading one another, the menu's start-up, pausing, car controls and the clearing
 * of the manager instances. A test starts a TestGame, loads a scene whose builder adds the
 * managers, and then acts through the static Instance properties, which are filled only once such
 * a scene is loaded. Frames are advanced by hand with RunFrames, so a test can look at the state
 * both before and after a frame has ended.
 */
using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Core.Activities;
using Curbside.Game.Core.Locations;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Core.Seams;
using Curbside.Game.Tests.Core.Fakes;
using Curbside.Game.UI;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Core;

public sealed class SceneFlowTests
{
    /// <summary>
    /// A row holds the scene to start in, the call that asks for a load, and the scene expected
    /// afterwards. The calls are lambdas so that Instance is read when the test invokes them; read
    /// while the rows are being built, it would come before the test's scene exists.
    /// </summary>
    public static TheoryData<string, Action, string> Loads => new()
    {
        { SceneNames.Menu, () => MenuManager.Instance!.LoadSimulatorScene(), SceneNames.City },
        { SceneNames.Menu, () => MenuManager.Instance!.LoadOpenWorldScene(), SceneNames.OpenWorld },
        { SceneNames.Menu, () => MenuManager.Instance!.LoadLevelsScene(), SceneNames.OpenWorld },
        { SceneNames.OpenWorld, () => GameManager.Instance!.LoadMenu(), SceneNames.Menu },
        { SceneNames.City, () => GameManager.Instance!.ReloadScene(), SceneNames.City },
        { SceneNames.OpenWorld, () => GameManager.Instance!.ReloadScene(), SceneNames.OpenWorld },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Every_load_shows_the_loading_panel_then_loads_the_scene_at_the_end_of_the_frame(string start, Action load, string expected)
    {
        using var game = TestGame.Start();
        var loadingPanels = new Dictionary<string, SceneObject>();
        // All three scenes are registered because a row may start in one and end in another. The
        // loop variable is fresh in each pass, so a builder keeps its own name, and it runs again
        // on a reload, replacing that scene's entry in the dictionary.
        foreach (var (name, index) in new[] { (SceneNames.Menu, 0), (SceneNames.City, 1), (SceneNames.OpenWorld, 2) })
            game.Runtime.Scenes.Register(name, index, scene =>
            {
                var ui = name == SceneNames.Menu ? GameScenes.AddMenuManagers(scene).Ui : GameScenes.AddManagers(scene).Ui;
                ui.LoadingPanel = loadingPanels[name] = new SceneObject("loading panel");
                // Hidden here so that finding the panel active later can only be the result of the
                // load call.
                loadingPanels[name].SetActive(false);
            });
        var first = game.Runtime.Scenes.LoadNow(start);
        // Kept before the load, because reloading the same scene overwrites this dictionary entry
        // with the new scene's panel.
        var firstPanel = loadingPanels[start];
        game.RunFrames(1);

        load();

        Assert.True(firstPanel.ActiveSelf);
        // The request only shows the panel; the old scene stays active until the frame has run,
        // which gives the panel a frame in which to be seen.
        Assert.Same(first, game.Runtime.Scenes.Active);
        game.RunFrames(1);
        Assert.Equal(expected, game.Runtime.Scenes.Active.Name);
        // The name alone proves nothing for the reload rows, where City leads to City, so the
        // scene object itself must differ.
        Assert.NotSame(first, game.Runtime.Scenes.Active);
        Assert.False(firstPanel.IsAlive);
    }

    [Fact]
    public void The_menu_starts_with_only_the_menu_panel_its_music_and_the_menu_load_event()
    {
        using var game = TestGame.Start();
        var app = new FakeAppServices();
        // Both services go into the persistent scene before the menu loads, and one fake serves
        // both, so its single journal also records the order of music and event.
        game.Runtime.Scenes.Persistent.AddService<IGameMusic>(app);
        game.Runtime.Scenes.Persistent.AddService<IAnalyticsReporter>(app);
        // Starts as true so that the false expected at the end shows that the menu's start-up has
        // written it.
        VehicleSettings.MobileControlsEnabled = true;
        SceneObject loading = null!, menuPanel = null!;
        game.LoadScene(scene =>
        {
            var managers = GameScenes.AddMenuManagers(scene);
            managers.Ui.LoadingPanel = loading = new SceneObject("loading panel");
            managers.Ui.MenuPanel = menuPanel = new SceneObject("menu panel");
            menuPanel.SetActive(false);
        }, SceneNames.Menu);

        game.RunFrames(1);

        Assert.False(loading.ActiveSelf);
        Assert.True(menuPanel.ActiveSelf);
        Assert.Equal(["menu music", "event MenuLoad"], app.Journal);
        Assert.False(VehicleSettings.MobileControlsEnabled);
    }

    /// <summary>
    /// The time scale is set outright to 0 or 1. Pausing at 0 stays at 0 and one resume still gives
    /// 1, so pauses do not nest; resuming from 0.25 gives 1, so an earlier slow motion is not
    /// restored.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0f)]
    [InlineData(0f, true, 0f)]
    [InlineData(0f, false, 1f)]
    [InlineData(0.25f, false, 1f)]
    [InlineData(2f, true, 0f)]
    public void Pause_sets_the_time_scale_without_counting(float before, bool pause, float after)
    {
        using var game = TestGame.Start();
        TestCityScene.Load(game);
        game.Runtime.Clock.TimeScale = before;

        GameManager.Instance!.Pause(pause);

        Assert.Equal(after, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Pausing_stops_scaled_time()
    {
        using var game = TestGame.Start();
        TestCityScene.Load(game);
        GameManager.Instance!.Pause(true);
        // Read after the pause, so the ten frames that follow must add exactly nothing and the
        // comparison needs no tolerance.
        var time = game.Runtime.Clock.Time;

        game.RunFrames(10);

        Assert.Equal(time, game.Runtime.Clock.Time);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Car_controls_switch_the_active_car(bool enable)
    {
        using var game = TestGame.Start();
        TestCityScene.Load(game);
        var car = FakeCar.Create("car").PackageCar;
        // Begins at the opposite value, so a call that did nothing would fail in both rows.
        car.CanControl = !enable;
        GameManager.Instance!.ActiveCar = car;

        GameManager.Instance.EnableCarControls(enable);

        Assert.Equal(enable, car.CanControl);
    }

    [Fact]
    public void The_managers_leave_with_their_scene()
    {
        using var game = TestGame.Start();
        TestCityScene.Load(game);
        game.RunFrames(1);
        // Shows that the instance was set, without which the null checks below could pass on
        // managers that never existed.
        Assert.NotNull(GameManager.Instance);

        // The new scene adds no managers, so an instance that is still set could only be left over
        // from the city.
        game.LoadScene(_ => { }, "Empty test scene");

        Assert.Null(GameManager.Instance);
        Assert.Null(WorldManager.Instance);
        Assert.Null(CityActivitiesOverseer.Instance);
        Assert.Null(LocationManager.Instance);
        Assert.Null(UiManager.Instance);
    }
}
