using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Cameras;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// A cutscene played from a timeline: the player's car or walking body is put away, the cutscene
/// camera takes over, the HUD gives way to the subtitles, and all of it comes back, the player
/// still in the same car, when the timeline stops. J or the skip button (after the first second)
/// stops the timeline early through that same stop.
/// </summary>
public sealed class TimelineCutscene : CutscenePlayer
{
    public const KeyboardKey SkipKey = KeyboardKey.J;

    /// <summary>Seconds before the skip button shows, so a tap meant for the game does not skip by accident.</summary>
    public const float SkipButtonDelay = 1f;

    private float _playedFor;
    private UiButton? _skipButton;

    public TimelinePlayer? TimelinePlayer { get; set; }

    /// <summary>The cutscene's set (characters, props, cameras), shown only while it plays.</summary>
    public SceneObject? StageHolder { get; set; }

    /// <summary>Whether the player sat in a car when the cutscene began.</summary>
    public bool PlayerWasInCar { get; private set; }

    public override void Play()
    {
        StageHolder?.SetActive(true);
        base.Play();
        _playedFor = 0f;
        if (PlayerController.Instance is { } player)
        {
            PlayerWasInCar = player.IsPlayerInCar;
            if (PlayerWasInCar)
                player.DisableActiveCar(true);
            else
                player.EnableFpsPlayer(false);
        }
        CamerasManager.Instance?.SetActiveCamera(GameCameraType.Cutscene);
        ShowHud(false);
        if (TimelinePlayer is { } timeline)
        {
            timeline.StopEvent -= Stop;
            timeline.StopEvent += Stop;
            timeline.Play();
        }
    }

    public override void Stop()
    {
        if (TimelinePlayer is { } timeline)
            timeline.StopEvent -= Stop;
        if (PlayerController.Instance is { } player)
        {
            if (PlayerWasInCar)
                player.DisableActiveCar(false);
            else
                player.EnableFpsPlayer(true);
        }
        CamerasManager.Instance?.SwitchToPrevCamera();
        ShowSkipButton(false);
        ShowHud(true);
        StageHolder?.SetActive(false);
        base.Stop();
    }

    /// <summary>Ends the cutscene now: the timeline stops, putting back what its clips changed, and its stop ends the cutscene.</summary>
    public void Skip()
    {
        if (!IsActive)
            return;
        if (TimelinePlayer?.Director is { IsPlaying: true } director)
            director.Stop();
        else
            Stop();
    }

    protected override void OnFrame()
    {
        if (!IsActive)
            return;
        _playedFor += Clock.DeltaTime;
        if (Runtime.Input.GetKeyDown(SkipKey))
        {
            Skip();
            return;
        }
        if (_playedFor >= SkipButtonDelay)
            ShowSkipButton(true);
    }

    private static void ShowHud(bool show)
    {
        if (UiManager.Instance is not { } ui)
            return;
        ui.MainPanel?.Enable(show);
        ui.DialogueUI?.Enable(!show);
    }

    private void ShowSkipButton(bool show)
    {
        if (show == (_skipButton != null))
            return;
        if (show)
        {
            _skipButton = UiManager.Instance?.DialogueUI?.SkipButton;
            if (_skipButton == null)
                return;
            _skipButton.OnClick += Skip;
            _skipButton.SceneObject.SetActive(true);
        }
        else
        {
            _skipButton!.OnClick -= Skip;
            _skipButton.SceneObject.SetActive(false);
            _skipButton = null;
        }
    }
}
