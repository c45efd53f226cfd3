namespace Curbside.Engine.Core;

/// <summary>Draws a frame of the loaded scenes; the window host supplies one, headless runs have none.</summary>
public interface IFrameDrawer
{
    void Draw(Runtime runtime);
}
