using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player.Props;
using Curbside.Game.Services;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// A stretch of play taken out of the player's hands: timer adverts wait, the controls may be
/// taken away, and listeners learn of its start and end. Listeners subscribe to
/// <see cref="StopEvent"/> around <see cref="Play"/> and unsubscribe in their handler.
/// </summary>
public class CutscenePlayer : Component, ICutsceneEnd, IBedCutscene
{
    public event Action? StartEvent;

    public event Action? StopEvent;

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the player's car stops taking driving input while the cutscene runs.</summary>
    internal bool DisableControls { get; set; } = true;

    public virtual void Play()
    {
        IsActive = true;
        if (DisableControls)
            PlayerCarControls.Hold(true);
        StartEvent?.Invoke();
        SetTimerAdsHeld(true);
    }

    /// <summary>Ends the cutscene; on an idle one every step still runs, so the world is always put back.</summary>
    public virtual void Stop()
    {
        IsActive = false;
        if (DisableControls)
            PlayerCarControls.Hold(false);
        StopEvent?.Invoke();
        SetTimerAdsHeld(false);
    }

    private static void SetTimerAdsHeld(bool held)
    {
        if (AdsManager.Instance is { } ads)
            ads.IsTimerAdDisabled = held;
    }
}
