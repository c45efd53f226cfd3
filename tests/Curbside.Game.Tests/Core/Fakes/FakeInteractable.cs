/*
 * Stands in for something usable: Use raises the interaction event, while Show and Disable do
 * nothing.
 */
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Core.Fakes;

internal sealed class FakeInteractable : IInteractable
{
    public event Action? InteractionEvent;

    public void Use() => InteractionEvent?.Invoke();

    public void Show(bool show) { }

    public void Disable(bool disable) { }
}
