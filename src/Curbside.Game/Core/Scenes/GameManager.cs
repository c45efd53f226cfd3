using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Core.Scenes;

/// <summary>Scene changes, pause and the player's car controls of a game scene.</summary>
public sealed class GameManager : Component
{
    public static GameManager? Instance { get; private set; }

    /// <summary>The most recently spawned player car; written by the car spawner only.</summary>
    public VehicleController? ActiveCar { get; set; }

    public void LoadMenu() => SceneLoading.Load(Runtime, SceneNames.Menu);

    /// <summary>Restarts the game scene from saved progress.</summary>
    public void ReloadScene() => SceneLoading.Load(Runtime, Runtime.Scenes.Active.BuildIndex);

    /// <summary>No counting: the last call decides.</summary>
    public void Pause(bool pause) => Clock.TimeScale = pause ? 0f : 1f;

    public void EnableCarControls(bool enable)
    {
        if (ActiveCar == null)
        {
            Log.Warning("There is no player car whose controls could be switched.");
            return;
        }
        ActiveCar.CanControl = enable;
    }

    /// <summary>Cutscenes that take the controls away stop the player's car from taking driving input.</summary>
    public void EnableControls(bool enable)
    {
        if (ActiveCar != null)
            ActiveCar.CanControl = enable;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
