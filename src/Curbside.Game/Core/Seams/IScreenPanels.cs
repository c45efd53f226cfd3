namespace Curbside.Game.Core.Seams;

/// <summary>
/// The full-screen panels the scene managers switch to. The UI manager registers itself as a
/// scene service under this interface.
/// </summary>
public interface IScreenPanels
{
    /// <summary>Covers the screen while the next scene loads.</summary>
    void ShowLoadingPanel();

    /// <summary>Shows the menu and hides the in-game panels.</summary>
    void ShowMenuPanel();
}
