using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Story.Actions;

/// <summary>Makes an interaction point usable (or not, with <see cref="Disable"/>) and the other way round when stopped.</summary>
public sealed class EnableInteractableAction : MyAction
{
    public VisualInteractable? VisualInteractable { get; internal set; }

    public bool Disable { get; internal set; }

    public override void Play() => VisualInteractable?.Disable(Disable);

    public override void Stop()
    {
        if (!IgnoreStop)
            VisualInteractable?.Disable(!Disable);
    }
}
