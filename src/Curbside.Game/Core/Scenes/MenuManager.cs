using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Core.Scenes;

/// <summary>Starts the menu scene and loads the game scenes from it.</summary>
public sealed class MenuManager : Component
{
    public const string MenuLoadEvent = "MenuLoad";

    public static MenuManager? Instance { get; private set; }

    /// <summary>The garage's play button.</summary>
    public void LoadSimulatorScene() => SceneLoading.Load(Runtime, SceneNames.City);

    public void LoadOpenWorldScene() => SceneLoading.Load(Runtime, SceneNames.OpenWorld);

    /// <summary>The levels button leads to the same open world.</summary>
    public void LoadLevelsScene() => SceneLoading.Load(Runtime, SceneNames.OpenWorld);

    /// <summary>Ends the game: the window closes after this frame.</summary>
    public void Quit() => Runtime.Window?.Close();

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        VehicleSettings.MobileControlsEnabled = Runtime.Options.TouchMode;
        GameServices.Find<IScreenPanels>(SceneObject.Scene)?.ShowMenuPanel();
        GameServices.Find<IGameMusic>(SceneObject.Scene)?.PlayMenuMusic();
        GameServices.Find<IAnalyticsReporter>(SceneObject.Scene)?.ReportEvent(MenuLoadEvent);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
