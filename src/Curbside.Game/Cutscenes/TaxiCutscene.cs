using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Player;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// A short shot of the taxi client getting in or out, seen through the taxi-client camera while
/// the player's car is held still; it ends by itself after <see cref="DurationSec"/> of game time.
/// </summary>
public sealed class TaxiCutscene : CutscenePlayer
{
    public const float DefaultDurationSec = 3f;

    private float _timer;

    public float DurationSec { get; internal set; } = DefaultDurationSec;

    public override void Play()
    {
        _timer = DurationSec;
        CamerasManager.Instance?.SetActiveCamera(GameCameraType.TaxiClient);
        base.Play();
    }

    /// <summary>Plays the shot with the taxi-client camera circling <paramref name="camTarget"/>.</summary>
    public void Play(Transform camTarget)
    {
        Play();
        CamerasManager.Instance?.SetCarOrbitCameraTarget(camTarget);
    }

    public override void Stop()
    {
        CamerasManager.Instance?.SwitchToPrevCamera();
        base.Stop();
    }

    protected override void OnFrame()
    {
        if (!IsActive)
            return;
        PlayerController.Instance?.ActiveCar?.HoldStationary();
        _timer -= Clock.DeltaTime;
        if (_timer <= 0f)
            Stop();
    }
}
