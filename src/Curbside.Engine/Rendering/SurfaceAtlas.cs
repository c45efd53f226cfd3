using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The textures of one family of surfaces in a single square picture of equal tiles, so faces
/// of different surfaces still share one material and one batch. A textured material reads the
/// surface from each vertex colour's alpha: 1 to <see cref="Slots"/> - 1 is the tile, 255 (the
/// alpha of any plain colour) draws the colour alone. Textures are detail around mid grey that
/// multiplies the colour, so one brick texture serves every brick colour.
/// </summary>
public sealed class SurfaceAtlas
{
    public const int Columns = 4;
    public const int Slots = Columns * Columns;

    public SurfaceAtlas(int tileSize, byte[] pixels, IReadOnlyList<SurfaceTile> tiles)
    {
        if (tileSize < 1)
            throw new ArgumentOutOfRangeException(nameof(tileSize), tileSize, "A tile needs at least one pixel.");
        if (pixels.Length != tileSize * Columns * tileSize * Columns * 4)
            throw new ArgumentException($"{pixels.Length} bytes are not a {Columns}×{Columns} atlas of {tileSize}-pixel RGBA tiles.", nameof(pixels));
        if (tiles.Count > Slots)
            throw new ArgumentException($"{tiles.Count} tiles do not fit the atlas's {Slots} slots.", nameof(tiles));
        TileSize = tileSize;
        Pixels = pixels;
        Tiles = tiles;
    }

    public int TileSize { get; }

    /// <summary>Side of the whole picture in pixels.</summary>
    public int Size => TileSize * Columns;

    /// <summary>RGBA, row by row from the top; tile n sits in column n % 4 of row n / 4.</summary>
    public byte[] Pixels { get; }

    /// <summary>Tile n of the atlas; slot 0 is never used, so its entry is a placeholder.</summary>
    public IReadOnlyList<SurfaceTile> Tiles { get; }

    /// <summary>The colour marked to draw with tile <paramref name="slot"/> in a textured material.</summary>
    public static Color Paint(Color color, int slot) =>
        slot is > 0 and < Slots
            ? color with { A = (byte)slot }
            : throw new ArgumentOutOfRangeException(nameof(slot), slot, $"Atlas slots run from 1 to {Slots - 1}.");
}
