namespace Curbside.Engine.Core;

/// <summary>Draws a frame of the loaded scenes; the window host supplies one, headless runs have none.</summary>
public interface IFrameDrawer
{
    void Draw(Runtime runtime);

    /// <summary>
    /// Draws the screen UI alone while a scene is being built, so a loading bar can move; the
    /// scene under construction is not drawn. Does nothing unless the drawer shows a window.
    /// </summary>
    void DrawBuildProgress(Runtime runtime)
    {
    }
}
