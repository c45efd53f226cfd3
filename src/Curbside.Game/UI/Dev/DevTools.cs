using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Game.UI.Dev;

/// <summary>The developer keys, in developer mode only: keypad plus opens the developer panel.</summary>
public sealed class DevTools : Component
{
    public const KeyboardKey PanelKey = KeyboardKey.KpAdd;

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (runtime.Options.DeveloperMode && runtime.Input.GetKeyDown(PanelKey))
            UiManager.Instance?.ShowDevPanel(true);
    }
}
