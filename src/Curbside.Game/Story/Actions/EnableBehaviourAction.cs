using Curbside.Engine.Core;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Switches one component on (or off, with <see cref="Disable"/>) and the other way when stopped.
/// Only its own <see cref="OwnIgnoreStop"/> keeps the state after the owner ends.
/// </summary>
public sealed class EnableBehaviourAction : MyAction
{
    public Component? Behaviour { get; internal set; }

    public bool Disable { get; internal set; }

    /// <summary>Keeps the state after the owner ends; the shared <see cref="MyAction.IgnoreStop"/> does not count here.</summary>
    public bool OwnIgnoreStop { get; internal set; }

    public override void Play()
    {
        if (Behaviour != null)
            Behaviour.Enabled = !Disable;
    }

    public override void Stop()
    {
        if (!OwnIgnoreStop && Behaviour != null)
            Behaviour.Enabled = Disable;
    }
}
