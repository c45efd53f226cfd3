using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Raylib_cs;

namespace Curbside.Engine.Hosting;

/// <summary>The raylib window's switches. Fullscreen is a borderless window over the whole screen, which keeps the desktop's resolution.</summary>
internal sealed class RaylibGameWindow(RaylibFrameDrawer drawer) : IGameWindow
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    public void SetVSync(bool on)
    {
        if (on)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public bool CloseRequested { get; private set; }

    public void Close() => CloseRequested = true;

    public Task<bool> SaveScreenshot(string path) => drawer.RequestScreenshot(path);
}
