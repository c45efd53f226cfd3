namespace Curbside.Game.Vehicles.Seams;

/// <summary>The driving HUD's exit-car button; registered as a scene service by the main panel.</summary>
public interface IExitCarButton
{
    event Action? ExitCarClickEvent;

    void ShowExitCarButton(bool show);
}
