using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Saves what is on screen to a PNG file. The pixels are read on the main thread (GL needs it);
/// encoding and writing the file happen in the background so the frame does not wait on disk.
/// </summary>
internal static class ScreenCapture
{
    /// <summary>Reads the back buffer now; the task finishes with true once the file is written.</summary>
    public static Task<bool> Save(string path, Log log)
    {
        var image = Raylib.LoadImageFromScreen();
        var fullPath = Path.GetFullPath(path);
        return Task.Run(() =>
        {
            try
            {
                if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder)
                    Directory.CreateDirectory(folder);
                var written = (bool)Raylib.ExportImage(image, fullPath);
                if (!written)
                    log.Error($"The screenshot could not be written to {fullPath}.");
                return written;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Error($"The screenshot folder for {fullPath} cannot be made: {exception.Message}");
                return false;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }
}
