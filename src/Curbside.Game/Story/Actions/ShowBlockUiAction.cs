using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Story.Actions;

/// <summary>Shows a block of the HUD; stopping hides it.</summary>
public class ShowBlockUiAction : MyAction
{
    public SimpleBlockUI? UiBlock { get; internal set; }

    public override void Play() => UiBlock?.Enable(true);

    public override void Stop()
    {
        if (!IgnoreStop)
            UiBlock?.Enable(false);
    }
}
