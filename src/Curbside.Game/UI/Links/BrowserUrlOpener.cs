using System.ComponentModel;
using System.Diagnostics;

namespace Curbside.Game.UI.Links;

/// <summary>
/// Opens an address in the default browser without a shell: the system's opener gets the address
/// as its one argument, so nothing in it is ever read as a command. Started off the frame.
/// </summary>
public sealed class BrowserUrlOpener : IUrlOpener
{
    public static readonly BrowserUrlOpener Instance = new();

    public void Open(string url, Action<string> logFailure) => Task.Run(() =>
    {
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            logFailure($"The browser could not be opened for {url}: {exception.Message}");
        }
    });

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
