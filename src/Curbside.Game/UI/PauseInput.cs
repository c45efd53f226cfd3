using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Game.UI;

/// <summary>
/// Escape or the gamepad's start button opens the pause screen in a game scene, and closes
/// whatever the pause screen opened on top of it first (the settings), then the pause screen itself.
/// In the car showroom it leaves the showroom; over the full map it closes the map.
/// </summary>
public sealed class PauseInput : Component
{
    public const KeyboardKey PauseKey = KeyboardKey.Escape;
    public const GamepadButton PauseButton = GamepadButton.MiddleRight;

    private bool _padHeld;

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        var pad = input.GetPadButton(PauseButton);
        var pressed = input.GetKeyDown(PauseKey) || (pad && !_padHeld);
        _padHeld = pad;
        if (!pressed || UiManager.Instance is not { } ui)
            return;
        if (ui.SettingsPanel is { IsShown: true } settings)
            settings.Hide();
        // The showroom pauses the game itself; Escape there is its back button, not a second pause under it.
        else if (ui.CarShowroomPanel is { IsOpen: true } showroom)
            showroom.Hide();
        // Over the full map, Escape closes the map rather than pausing under it.
        else if (ui.MainPanel?.FullMap is { IsOpen: true } map)
            map.Close();
        else
            ui.ShowPause(!ui.IsPaused);
    }
}
