using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Curbside.Platform.Character;

namespace Curbside.Game.UI.Widgets;

/// <summary>
/// While the view holds the mouse (walking, or looking round from the driver's seat), the HUD's
/// buttons cannot be pointed at: a line in the corner says which key frees the cursor for them.
/// Gone while the cursor is free and with the phone controls.
/// </summary>
public sealed class CursorHint : Component
{
    public const string CaptionKey = "Controls_FreeCursor";

    internal UiText? Label { get; set; }

    public bool IsShown => Label is { Enabled: true };

    protected override void OnLateFrame()
    {
        if (Label == null)
            return;
        var input = Runtime.Input;
        var show = input.CursorLocked && !input.MouseIsFinger;
        if (show == Label.Enabled)
            return;
        // The text is made only as the hint comes up, in the language chosen by then.
        if (show)
            Label.Text = $"{CursorLock.FreeKeyName}: {LocalizationManager.GetText(CaptionKey)}";
        Label.Enabled = show;
    }
}
