using System.Runtime.InteropServices;

namespace Curbside.Engine.Storage;

/// <summary>
/// Makes a rename inside a folder durable: on Unix the folder's own entry list must be flushed,
/// or a power cut can bring back the old file after the new one was renamed over it. Windows'
/// file system journals the rename itself.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder's entries are on disk (always on Windows); false when the system refused.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;
        try
        {
            var handle = Open(folder, ReadOnly);
            if (handle < 0)
                return false;
            var synced = Sync(handle) == 0;
            Close(handle);
            return synced;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
