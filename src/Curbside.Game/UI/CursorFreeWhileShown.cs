using Curbside.Engine.Core;

namespace Curbside.Game.UI;

/// <summary>
/// On a panel the player answers with the pointer: while the panel shows, the cursor is free for
/// its buttons (a walking player's view holds it otherwise, and a click would only press what lies
/// under the crosshair); when the panel goes, the cursor is taken back if play had it.
/// </summary>
public sealed class CursorFreeWhileShown : Component
{
    private bool _retakeCursor;

    protected override void OnEnabled()
    {
        var input = Runtime.Input;
        _retakeCursor = input.CursorLocked;
        input.CursorLocked = false;
    }

    protected override void OnDisabled()
    {
        if (_retakeCursor && SceneObject.Scene.IsLoaded)
            Runtime.Input.CursorLocked = true;
        _retakeCursor = false;
    }
}
