namespace Curbside.Game.Player.Interaction;

/// <summary>A point in the world the walking player can use: a door, a pump, a pallet, a car for sale.</summary>
public interface IInteractable
{
    /// <summary>The player used the point.</summary>
    event Action? InteractionEvent;

    /// <summary>Shows or hides the point's button as the player comes near or leaves.</summary>
    void Show(bool show);

    /// <summary>Makes the point unusable, or usable again.</summary>
    void Disable(bool disable);
}
