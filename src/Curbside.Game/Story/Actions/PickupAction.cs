using Curbside.Game.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>Puts an item in the player's hands with the pick-up sound, and takes it away when stopped.</summary>
public sealed class PickupAction : MyAction
{
    public PickableObjectSO? PickableObjectInfo { get; internal set; }

    public override void Play()
    {
        if (PickableObjectInfo == null || PlayerController.Instance is not { } player)
            return;
        player.PickableViews.Show(PickableObjectInfo);
        if (AudioManager.Instance?.PickUpItemSound is { IsPlaying: false } sound)
            sound.Play(loop: false);
    }

    public override void Stop()
    {
        if (!IgnoreStop && PickableObjectInfo != null)
            PlayerController.Instance?.PickableViews.Hide(PickableObjectInfo);
    }
}
