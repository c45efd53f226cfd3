using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Game.UI.Dev;

/// <summary>
/// The developer keys, in developer mode only: keypad plus opens the developer panel, keypad minus
/// shows the warehouse result panel with sample figures to check its look and its reveal.
/// </summary>
public sealed class DevTools : Component
{
    public const KeyboardKey PanelKey = KeyboardKey.KpAdd;

    public const KeyboardKey ResultPanelKey = KeyboardKey.KpSubtract;

    /// <summary>Shows the sample result; the scene wires it to its warehouse job, which this folder cannot name.</summary>
    public Action? ShowSampleResult { get; set; }

    protected override void OnFrame()
    {
        var runtime = Runtime;
        if (!runtime.Options.DeveloperMode)
            return;
        if (runtime.Input.GetKeyDown(PanelKey))
            UiManager.Instance?.ShowDevPanel(true);
        if (runtime.Input.GetKeyDown(ResultPanelKey))
            ShowSampleResult?.Invoke();
    }
}
