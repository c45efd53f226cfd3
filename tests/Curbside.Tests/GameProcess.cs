using System.Diagnostics;

namespace Curbside.Tests;

/// <summary>Runs the built game executable as its own process and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// How long a bot's run may take before it counts as hung: a ride or a delivery across the
    /// City with its traffic takes a minute or two in a Debug build on a busy machine.
    /// </summary>
    public static readonly TimeSpan BotLimit = TimeSpan.FromMinutes(5);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The game's main assembly, copied next to this test assembly by the project reference.</summary>
    private static string GameAssembly
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "Curbside.dll");
            Assert.True(File.Exists(path), $"The game was not built next to the tests: {path} is missing.");
            return path;
        }
    }

    public static Result RunHeadless(params string[] args) => Run("dotnet", [GameAssembly, .. args], display: false);

    /// <summary>A headless run that may take longer than a start and a few frames, such as a bot's whole session.</summary>
    public static Result RunHeadlessFor(TimeSpan limit, params string[] args) => Run("dotnet", [GameAssembly, .. args], display: false, limit: limit);

    /// <summary>Runs the game with no display to reach, as on a server without X.</summary>
    public static Result RunWithoutDisplay(params string[] args) => Run("dotnet", [GameAssembly, .. args], display: false, hideDisplay: true);

    /// <summary>
    /// Runs the game in a window: on the current display if there is one, else on a virtual X
    /// screen, with software OpenGL so it works on machines without a GPU.
    /// </summary>
    public static Result RunInWindow(params string[] args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return Run("dotnet", [GameAssembly, .. args], display: true);
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "There is no display and xvfb-run is not installed; install xvfb (apt-get install xvfb xauth libgl1-mesa-dri) to run the window smoke test.");
        return Run(xvfb!, ["-a", "-s", "-screen 0 1280x720x24", "dotnet", GameAssembly, .. args], display: true);
    }

    private static Result Run(string program, string[] args, bool display, bool hideDisplay = false, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (display)
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (hideDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var timeout = limit ?? Timeout;
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {timeout.TotalSeconds} s: {program} {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
