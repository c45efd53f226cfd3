/*
 * Records whether the exit button was last shown or hidden; Click raises the event in both states.
 */
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles.Fakes;

internal sealed class FakeExitButton : IExitCarButton
{
    public event Action? ExitCarClickEvent;

    public bool IsShown { get; private set; }

    public void ShowExitCarButton(bool show) => IsShown = show;

    public void Click() => ExitCarClickEvent?.Invoke();
}
