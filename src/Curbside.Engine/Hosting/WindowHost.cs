using System.Diagnostics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Raylib_cs;

namespace Curbside.Engine.Hosting;

/// <summary>
/// Runs the game in a resizable raylib window with real input, real frame time and drawing.
/// The window opens before the game starts, so the audio device and GPU are there for it.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Curbside";

    /// <param name="title">The window's caption; the game puts its version in it.</param>
    public WindowHost(RuntimeOptions options, bool antialias = false, string title = Title)
    {
        // raylib carries on after failing to reach the display and then crashes; ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("There is no display to open the game window on (DISPLAY is not set); run with --headless, or under xvfb-run.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        if (antialias)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.ScreenWidth, options.ScreenHeight, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The game window could not be opened.");
        // Escape belongs to the game (pause menu), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        Runtime = new Runtime(options);
        if (options.AudioBackend == null)
            Runtime.Audio.ReplaceBackend(Audio.AudioBackends.CreateForWindow(Runtime.Log));
        Drawer = new RaylibFrameDrawer();
        Runtime.Drawer = Drawer;
        _window = new RaylibGameWindow(Drawer);
        Runtime.Window = _window;
        Runtime.Input.Source = new RaylibInputSource(Runtime.Input);
        Runtime.Input.MouseIsFinger = options.TouchMode;
        Runtime.Input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private readonly RaylibGameWindow _window;

    public Runtime Runtime { get; }

    public RaylibFrameDrawer Drawer { get; }

    public int FramesRun { get; private set; }

    /// <summary>Sets the window's icon from square RGBA pixels, row by row from the top.</summary>
    public unsafe void SetIcon(byte[] rgba, int size)
    {
        if (rgba.Length != size * size * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not a {size}×{size} RGBA picture.", nameof(rgba));
        fixed (byte* pixels = rgba)
        {
            // The window system copies the pixels, so pinning them for the call is enough.
            var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>
    /// Runs frames until the window is closed, <paramref name="maxFrames"/> have run or
    /// <paramref name="stopWhen"/> holds. With a screenshot path the last of those frames is
    /// saved there; false if that failed.
    /// </summary>
    public bool Run(int? maxFrames = null, string? screenshotPath = null, Func<bool>? stopWhen = null)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var recorder = Runtime.Options.DeveloperMode ? new FrameRecorder() : null;
        while (!Raylib.WindowShouldClose() && !_window.CloseRequested && (maxFrames is not { } limit || FramesRun < limit) && stopWhen?.Invoke() != true)
        {
            Runtime.Input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (screenshotPath != null && FramesRun == maxFrames - 1)
                Drawer.RequestScreenshot(screenshotPath);
            var now = clock.Elapsed;
            Runtime.RunFrame((float)(now - last).TotalSeconds);
            // now - last is the length of the frame before this one; the first frame carries
            // loading and shader set-up, and the summary is about steady play.
            if (FramesRun > 1)
                recorder?.Record((now - last).TotalMilliseconds, Drawer.DrawCalls);
            last = now;
            if (FramesRun++ == 0)
                Runtime.Log.Info($"First frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after start.");
        }
        if (recorder != null)
            Runtime.Log.Info($"Window run: {recorder.Summary()}");
        return Drawer.Screenshot?.Result ?? screenshotPath == null;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Drawer.Dispose();
        Raylib.CloseWindow();
    }
}
