namespace Curbside.Engine.Core;

/// <summary>The desktop window the game is drawn in; headless runs have none.</summary>
public interface IGameWindow
{
    bool IsFullscreen { get; }

    /// <summary>Fills the screen with the game, or goes back to a window.</summary>
    void SetFullscreen(bool fullscreen);

    /// <summary>Frames wait for the screen's refresh when on.</summary>
    void SetVSync(bool on);

    /// <summary>Ends the game once the current frame is done.</summary>
    void Close();

    /// <summary>Saves the next drawn frame, UI included, as a PNG; the task ends true once the file is written.</summary>
    Task<bool> SaveScreenshot(string path);
}
