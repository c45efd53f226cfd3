using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Platform.Character;

/// <summary>
/// Holds the mouse cursor in the window while the walking player is on: a click on the game view
/// (not on the UI) takes it, Left Alt frees it (Escape belongs to the game's pause screen). A game starts with the cursor free, so a panel over
/// the view (the consent screen) can be clicked; switching the player off and on again keeps
/// whichever it was. With the mouse playing a finger it stays free.
/// </summary>
public sealed class CursorLock : Component
{
    public const KeyboardKey FreeKey = KeyboardKey.LeftAlt;

    /// <summary>The free key as the key list and hints name it.</summary>
    public const string FreeKeyName = "Left Alt";

    private bool _lockedWhenSwitchedOff;

    protected override void OnEnabled() => SetLocked(_lockedWhenSwitchedOff && !Runtime.Current.Input.MouseIsFinger);

    protected override void OnFrame()
    {
        var input = Runtime.Current.Input;
        if (input.MouseIsFinger)
            return;
        if (input.CursorLocked && input.GetKeyDown(FreeKey))
            SetLocked(false);
        else if (!input.CursorLocked && input.GetMouseButtonDown(MouseButton.Left) && !IsOverUi())
            SetLocked(true);
    }

    protected override void OnDisabled()
    {
        _lockedWhenSwitchedOff = GameInput.CursorLocked;
        SetLocked(false);
    }

    private static bool IsOverUi() =>
        UiEventSystem.Find(Runtime.Current) is { } events && events.IsPointerOverUi(UiPointer.MouseId);

    private static void SetLocked(bool locked) => GameInput.CursorLocked = locked;
}
