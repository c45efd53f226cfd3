using System.Runtime.InteropServices;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Which OpenGL renderer draws the window, read from the driver once its context is current, and
/// whether it is one that draws on the processor: such a renderer shades every pixel on the same
/// cores as the game, so the costlier touches of the look are better left off there.
/// </summary>
public static class GraphicsRenderer
{
    private const uint RendererString = 0x1F01;

    /// <summary>Names Mesa, Google and Microsoft give their processor-drawn OpenGL.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render"];

    /// <summary>True for a renderer's name that says it draws on the processor; an unknown (empty) name counts as a real graphics card.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>The current context's renderer, or empty when the driver's library cannot be asked.</summary>
    public static unsafe string CurrentName()
    {
        if (!NativeLibrary.TryLoad(LibraryName, out var library) || !NativeLibrary.TryGetExport(library, "glGetString", out var export))
            return "";
        var getString = (delegate* unmanaged<uint, byte*>)export;
        return Marshal.PtrToStringUTF8((nint)getString(RendererString)) ?? "";
    }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
