using Curbside.Engine.Core;
using Curbside.Platform.Character;

namespace Curbside.Game.Player;

/// <summary>
/// Shows the walking player's on-screen stick and look area only while the walking player is on:
/// in a car the driving controls and the driving HUD's look areas take the screen.
/// </summary>
public sealed class WalkingTouchControls : Component
{
    private FirstPersonCharacter? _walker;
    private SceneObject? _controls;

    internal FirstPersonCharacter? Walker
    {
        get => _walker;
        set => _walker = value;
    }

    /// <summary>The canvas of the walking controls; it lives beside the walking player, not under it.</summary>
    internal SceneObject? Controls
    {
        get => _controls;
        set => _controls = value;
    }

    protected override void OnLateFrame()
    {
        if (_walker is { IsAlive: true } walker && _controls is { IsAlive: true } controls)
            controls.SetActive(walker.IsOn);
    }
}
