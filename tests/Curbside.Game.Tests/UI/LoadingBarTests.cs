/*
 * Swaps the runtime's drawer for a BuildWatcher, which records the bar's fill at each redraw while
 * the city is built, then checks the recorded values. The watcher must be in place before the menu
 * starts the load, or the early redraws would be missed.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.UI;

public sealed class LoadingBarTests
{
    /// <summary>Notes what the loading cover showed at each redraw during a build.</summary>
    private sealed class BuildWatcher(LoadingBar bar) : IFrameDrawer
    {
        public List<float> Shown { get; } = [];

        public void Draw(Runtime runtime)
        {
        }

        public void DrawBuildProgress(Runtime runtime)
        {
            Assert.True(bar.Panel!.ActiveInHierarchy, "the cover is up while the scene is built");
            Shown.Add(bar.Fill!.AnchorMax.X);
        }
    }

    [Fact]
    public void The_loading_bar_fills_as_the_city_is_built_and_goes_once_it_is_up()
    {
        using var game = ReturningPlayerMenu.Start();
        var bar = game.Runtime.Scenes.Persistent.Find<LoadingBar>()!;
        var watcher = new BuildWatcher(bar);
        game.Runtime.Drawer = watcher;

        MenuManager.Instance!.LoadSimulatorScene();
        game.Host.RunUntil(() => game.Runtime.Scenes.Active.Name == SceneNames.City, maxFrames: 10);

        Assert.True(watcher.Shown.Count >= 3, $"{watcher.Shown.Count} redraws");
        // Comparing the list with its sorted copy proves the bar never runs backwards; repeats are
        // allowed, so 0.2, 0.2, 1 passes and 0.5, 0.4 fails.
        Assert.Equal(watcher.Shown.Order(), watcher.Shown);
        Assert.Equal(1f, watcher.Shown[^1]);
        Assert.False(bar.Panel!.ActiveSelf);
    }
}
