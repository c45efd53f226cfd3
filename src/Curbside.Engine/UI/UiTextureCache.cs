/*
 * Keeps one GPU texture per UiPixels object between draws. Get uploads on a miss and stamps the
 * entry with the frame; FreeIdle compares those stamps with its own argument, so both need the
 * same frame counter.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// The GPU copies of the UI's pictures, uploaded on first draw and freed once not drawn for a
/// while (their scene was unloaded). Window host only: it calls GL.
/// </summary>
internal static unsafe class UiTextureCache
{
    private const int IdleFramesBeforeFree = 300;

    /// <summary>
    /// Keyed by object, not content: two pictures with equal pixels get a texture each.
    /// </summary>
    private static readonly Dictionary<UiPixels, Entry> Entries = new(ReferenceEqualityComparer.Instance);
    private static readonly List<UiPixels> Idle = [];

    public static Texture2D Get(UiPixels pixels, int frame)
    {
        if (!Entries.TryGetValue(pixels, out var entry))
        {
            entry = new Entry(Upload(pixels));
            Entries.Add(pixels, entry);
        }
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    public static void FreeIdle(int frame)
    {
        // Looks only on multiples of 300: a picture last drawn at frame 10 is kept at 300 (290
        // idle) and freed at 600 (590 idle).
        if (frame % IdleFramesBeforeFree != 0)
            return;
        foreach (var (pixels, entry) in Entries)
            if (frame - entry.LastUsedFrame > IdleFramesBeforeFree)
                Idle.Add(pixels);
        foreach (var pixels in Idle)
        {
            Raylib.UnloadTexture(Entries[pixels].Texture);
            Entries.Remove(pixels);
        }
        Idle.Clear();
    }

    private static Texture2D Upload(UiPixels pixels)
    {
        // Pinned because native code reads the array through a raw pointer, and the collector
        // could otherwise move it.
        var handle = GCHandle.Alloc(pixels.Pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            // Trilinear filtering blends between mipmap levels, so they are made first.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
        finally
        {
            handle.Free();
        }
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public int LastUsedFrame { get; set; }
    }
}
