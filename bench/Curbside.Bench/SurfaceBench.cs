/*
 * Times repeated generation of the surface atlas and prints the mean in milliseconds. Given a
 * folder, it then generates the atlas for the game's seed once more, untimed, and exports it as a
 * PNG straight from the pixel array.
 */
using System.Diagnostics;
using Curbside.Game.Content.Surfaces;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>How long painting the surface atlas takes; with a folder, the atlas is written there as atlas.png to look at.</summary>
internal static unsafe class SurfaceBench
{
    private const int Runs = 5;

    public static void Run(string? folder)
    {
        // Untimed first call, so JIT compilation and one-time setup stay out of the mean.
        SurfaceTextures.Generate(SurfaceTextures.GameSeed);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Runs; i++)
            SurfaceTextures.Generate(SurfaceTextures.GameSeed + i);
        Console.WriteLine($"surface atlas ({SurfaceTextures.TileSize}-pixel tiles): {watch.Elapsed.TotalMilliseconds / Runs:F0} ms a run, off the main thread");
        if (folder == null)
            return;
        Directory.CreateDirectory(folder);
        var atlas = SurfaceTextures.Generate(SurfaceTextures.GameSeed);
        var path = Path.GetFullPath(Path.Combine(folder, "atlas.png"));
        // The image only points at the array, which must stay pinned until the export returns.
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image { Data = pixels, Width = atlas.Size, Height = atlas.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Console.WriteLine(Raylib.ExportImage(image, path) ? $"written to {path}" : $"could not write {path}");
        }
    }
}
