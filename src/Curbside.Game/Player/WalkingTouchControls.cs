using Curbside.Engine.Core;
using Curbside.Platform.Character;

namespace Curbside.Game.Player;

/// <summary>
/// Shows the walking player's on-screen stick and look area only while the walking player is on:
/// in a car the driving controls and the driving HUD's look areas take the screen.
/// </summary>
public sealed class WalkingTouchControls : Component
{
    internal FirstPersonCharacter? Walker { get; set; }

    /// <summary>The canvas of the walking controls; it lives beside the walking player, not under it.</summary>
    internal SceneObject? Controls { get; set; }

    protected override void OnLateFrame()
    {
        if (Walker is { IsAlive: true } walker && Controls is { IsAlive: true } controls)
            controls.SetActive(walker.IsOn);
    }
}
