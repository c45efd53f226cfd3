using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Actions;

/// <summary>Shows a scene event so it can fire, and hides it again when stopped.</summary>
public sealed class EnableEventAction : MyAction
{
    public SimpleEvent? EventObject { get; internal set; }

    public override void Play() => EventObject?.Enable(true);

    public override void Stop()
    {
        if (!IgnoreStop)
            EventObject?.Enable(false);
    }
}
