/*
 * Checks how CamerasManager moves between views, remembers the previous one and reports changes.
 * Start builds a scene with one rig per view type in Rigs, lets it run, then records the manager's
 * State at each CamChangedEvent. The tests drive SetActiveCamera, SwitchToPrevCamera and
 * SwitchDriverCam and compare the final State, and in two of them that record as well.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.Player;

public sealed class CamerasManagerTests
{
    private static readonly GameCameraType[] Rigs = [GameCameraType.Car, GameCameraType.Fps, GameCameraType.Driver, GameCameraType.Cutscene];

    /// <summary>
    /// Recording begins after the first frames have run, so whatever the manager switches at
    /// startup stays out of the list.
    /// </summary>
    private static CamerasManager Start(TestGame game, out List<GameCameraType> changes)
    {
        CamerasManager manager = null!;
        game.LoadScene(scene =>
        {
            var root = new SceneObject("Cameras", scene: scene);
            manager = root.AddComponent<CamerasManager>();
            manager.CamHandlers = [.. Rigs.Select(type =>
            {
                var rig = new SceneObject($"{type} rig", root);
                rig.AddComponent<Camera>();
                var handler = rig.AddComponent<MyCameraHandler>();
                handler.CamType = type;
                return handler;
            })];
        });
        game.RunFrames();
        // A lambda cannot capture an out parameter, so the handler writes through a local that
        // refers to the same list.
        var seen = changes = [];
        manager.CamChangedEvent += () => seen.Add(manager.State);
        return manager;
    }

    [Fact]
    public void A_temporary_view_hands_back_one_switch_only()
    {
        using var game = TestGame.Start();
        var cameras = Start(game, out var changes);

        cameras.SetActiveCamera(GameCameraType.Fps);
        cameras.SetActiveCamera(GameCameraType.Cutscene);
        cameras.SwitchToPrevCamera();
        Assert.Equal(GameCameraType.Fps, cameras.State);
        // History holds one step: the first call went from Cutscene to Fps, and this one goes back
        // to Cutscene rather than on to the starting Car view.
        cameras.SwitchToPrevCamera();

        Assert.Equal(GameCameraType.Cutscene, cameras.State);
        Assert.Equal([GameCameraType.Fps, GameCameraType.Cutscene, GameCameraType.Fps, GameCameraType.Cutscene], changes);
        Assert.Same(cameras.ActiveCamera, Camera.Main);
        Assert.Single(cameras.CamHandlers, handler => handler.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Switching_to_the_view_already_on_changes_nothing()
    {
        using var game = TestGame.Start();
        var cameras = Start(game, out var changes);

        cameras.SetActiveCamera(GameCameraType.Car);
        Assert.Empty(changes);
        cameras.SetActiveCamera(GameCameraType.Fps);
        cameras.SetActiveCamera(GameCameraType.Driver);
        cameras.SetActiveCamera(GameCameraType.Driver);
        // Had the repeated Driver request overwritten the remembered view, this would stay on
        // Driver. The three changes are Fps, Driver, Fps.
        cameras.SwitchToPrevCamera();

        Assert.Equal(GameCameraType.Fps, cameras.State);
        Assert.Equal(3, changes.Count);
    }

    [Theory]
    [InlineData(GameCameraType.Fps, GameCameraType.Fps)]
    [InlineData(GameCameraType.Cutscene, GameCameraType.Cutscene)]
    [InlineData(GameCameraType.Driver, GameCameraType.Car)]
    [InlineData(GameCameraType.Car, GameCameraType.Driver)]
    public void The_driver_view_key_toggles_only_between_the_seat_and_the_chase_view(GameCameraType from, GameCameraType expected)
    {
        using var game = TestGame.Start();
        var cameras = Start(game, out _);
        // Leaving the Car view first makes the Car case a real switch too.
        cameras.SetActiveCamera(GameCameraType.Fps);
        cameras.SetActiveCamera(from);

        cameras.SwitchDriverCam();

        Assert.Equal(expected, cameras.State);
    }
}
