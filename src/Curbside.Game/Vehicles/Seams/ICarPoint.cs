using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles.Seams;

/// <summary>
/// A point on a car the walking player uses (the enter point, a part of the body), as the car
/// sees it. The player's interaction points implement it.
/// </summary>
public interface ICarPoint
{
    /// <summary>The player used the point.</summary>
    event Action? InteractionEvent;

    /// <summary>A disabled point ignores use.</summary>
    bool IsDisabled { get; }

    Transform Transform { get; }

    /// <summary>Uses the point as the walking player does.</summary>
    void Interact();

    /// <summary>Shows or hides the point's button.</summary>
    void Show(bool show);

    /// <summary>Makes the point unusable, or usable again.</summary>
    void Disable(bool disable);
}
