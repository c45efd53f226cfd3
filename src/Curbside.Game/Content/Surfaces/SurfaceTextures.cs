/*
 * Builds one square RGBA atlas by walking a table that pairs a surface with its tile settings and
 * a painter method. Generate makes separate noise for each table entry, calls the painter once per
 * pixel with the pixel's centre in tile units (0 to 1), and Store packs the returned factor into
 * bytes. Painters add small offsets to a base brightness near 1, most often through Grey. They
 * must repeat at the tile's edges to avoid seams, so cell counts, noise periods and wave counts
 * are whole numbers. Nothing is kept between calls: the result depends on the seed, the table and
 * the formulas.
 */
using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Content.Surfaces;

/// <summary>
/// Paints the City's surface atlas: every tile a formula over tiling noise, so the same seed
/// gives the same pixels on every machine. A pixel is the factor the surface's own colour is
/// multiplied by, stored as half of it (128 is unchanged), so one texture serves every colour of
/// brick or plaster. Made once at start-up off the main thread.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>The seed the game paints its surfaces with: the City looks the same every run.</summary>
    public const int GameSeed = 1919;

    /// <summary>
    /// Pixels along one side of a tile. The fine noise periods lean on this number: at period 128 a
    /// pixel centre falls midway between four lattice points and gets their average, while at
    /// period 256 it falls exactly on one point and gets that raw value. Changing the size
    /// therefore changes the grain as well as the sharpness.
    /// </summary>
    public const int TileSize = 128;

    /// <summary>
    /// Gives the colour factor at a point of the tile, where u grows along a pixel row and v grows
    /// with the row number. A factor of 1 leaves the surface's colour unchanged, and factors of
    /// about 2 or more are cut off by Store.
    /// </summary>
    private delegate Vector3 Painter(TileNoise noise, float u, float v);

    /// <summary>
    /// The enum value, not the position in this list, decides the atlas slot, so entries can be
    /// reordered freely. A new entry needs a value below SurfaceAtlas.Slots, or the write into the
    /// tiles array throws.
    /// </summary>
    private static readonly (CitySurface Surface, SurfaceTile Tile, Painter Paint)[] Painters =
    [
        (CitySurface.Asphalt, new(6f, SurfaceMapping.Projected), Asphalt),
        (CitySurface.Slabs, new(2.4f, SurfaceMapping.Projected), Slabs),
        (CitySurface.Kerb, new(2f, SurfaceMapping.Projected), Kerb),
        (CitySurface.Grass, new(3f, SurfaceMapping.Projected), Grass),
        (CitySurface.Brick, new(2f, SurfaceMapping.Projected), Brick),
        (CitySurface.Plaster, new(3f, SurfaceMapping.Projected), Plaster),
        (CitySurface.CurtainWall, new(3.5f, SurfaceMapping.Projected), CurtainWall),
        (CitySurface.Window, new(1f, SurfaceMapping.Own), Window),
        (CitySurface.RoofTiles, new(1.6f, SurfaceMapping.Projected), RoofTiles),
        (CitySurface.Gravel, new(3f, SurfaceMapping.Projected), Gravel),
        (CitySurface.Water, new(9f, SurfaceMapping.Flowing), Water),
        (CitySurface.Leaves, new(2.5f, SurfaceMapping.Swaying), Leaves),
        (CitySurface.Concrete, new(4f, SurfaceMapping.Projected), Concrete),
        (CitySurface.Corrugated, new(2f, SurfaceMapping.Projected), Corrugated),
        (CitySurface.Bark, new(1.5f, SurfaceMapping.Projected), Bark),
    ];

    public static SurfaceAtlas Generate(int seed)
    {
        var size = TileSize * SurfaceAtlas.Columns;
        var pixels = new byte[size * size * 4];
        var tiles = new SurfaceTile[SurfaceAtlas.Slots];
        tiles[0] = new SurfaceTile(1f, SurfaceMapping.Projected);
        foreach (var (surface, tile, paint) in Painters)
        {
            var slot = (int)surface;
            tiles[slot] = tile;
            // The slot goes into the seed so that two surfaces reading the same lattice get
            // different patterns. With seed 1919 and slot 3 the noise seed is 59492.
            var noise = new TileNoise(seed * 31 + slot);
            // Slots fill the atlas row by row: the remainder picks the column, the quotient the
            // row.
            int left = slot % SurfaceAtlas.Columns * TileSize, top = slot / SurfaceAtlas.Columns * TileSize;
            for (var y = 0; y < TileSize; y++)
            {
                for (var x = 0; x < TileSize; x++)
                {
                    // Sampling at pixel centres keeps u and v strictly between 0 and 1, so a
                    // painter's (int)(u * cells) stays below cells.
                    var factor = paint(noise, (x + 0.5f) / TileSize, (y + 0.5f) / TileSize);
                    // Four bytes per pixel, with rows as wide as the whole atlas rather than one
                    // tile.
                    var at = ((top + y) * size + left + x) * 4;
                    pixels[at] = Store(factor.X);
                    pixels[at + 1] = Store(factor.Y);
                    pixels[at + 2] = Store(factor.Z);
                    pixels[at + 3] = 255;
                }
            }
        }
        return new SurfaceAtlas(TileSize, pixels, tiles);
    }

    /// <summary>
    /// Clamping comes before the cast because a factor of 2 gives 256, one more than a byte holds.
    /// The cast drops the fraction: 1.45 gives 185.6 and is stored as 185.
    /// </summary>
    private static byte Store(float factor) => (byte)Math.Clamp(factor * 128f, 0f, 255f);

    private static Vector3 Grey(float factor) => new(factor);

    /// <summary>How far (in tile units) a point lies inside the cells of a grid, to the nearest joint.</summary>
    private static float ToJoint(float u, float cells)
    {
        // The distance is divided back into tile units, so a joint threshold means the same width
        // whatever the cell count. For u = 0.3 and 4 cells, f is 0.2 and the result 0.05.
        var f = u * cells - MathF.Floor(u * cells);
        return MathF.Min(f, 1f - f) / cells;
    }

    private static Vector3 Asphalt(TileNoise noise, float u, float v)
    {
        var grain = noise.Fractal(u, v, 64, 2) * 0.09f;
        // Period 256 gives neighbouring pixels unrelated values, so about 7% of them become single
        // bright specks.
        var speckle = noise.Value(u, v, 256) > 0.93f ? 0.16f : 0f;
        var wear = noise.Fractal(u, v, 4, 3);
        var patch = wear > 0.25f ? 0.08f : wear < -0.35f ? -0.06f : 0f;
        // Noise passes through zero along thin winding lines, and keeping only values close to
        // zero turns those lines into cracks. The shift of u is harmless to the seam because the
        // lattice wraps.
        var crack = MathF.Abs(noise.Fractal(u + 0.37f, v, 6, 3)) < 0.018f ? -0.28f : 0f;
        return Grey(1f + grain + speckle + patch + crack);
    }

    private static Vector3 Slabs(TileNoise noise, float u, float v)
    {
        const int slabs = 4;
        var joint = MathF.Min(ToJoint(u, slabs), ToJoint(v, slabs)) < 0.006f ? -0.35f : 0f;
        // One random value per slab, centred on zero, shifts the whole slab by up to 0.07 either
        // way.
        var tint = (noise.Cell((int)(u * slabs), (int)(v * slabs), slabs) - 0.5f) * 0.14f;
        var grain = noise.Fractal(u, v, 64, 2) * 0.05f;
        // Only noise above 0.3 stains, so most of the surface stays clean and the darkening grows
        // smoothly from nothing.
        var stain = MathF.Max(noise.Fractal(u, v, 3, 3) - 0.3f, 0f) * -0.3f;
        return Grey(1f + joint + tint + grain + stain);
    }

    private static Vector3 Kerb(TileNoise noise, float u, float v)
    {
        const int blocks = 2;
        var joint = ToJoint(u, blocks) < 0.006f ? -0.35f : 0f;
        // The row is fixed at 0 because the blocks are divided along u only; a block keeps one
        // tint over the full height of the tile.
        var tint = (noise.Cell((int)(u * blocks), 0, blocks) - 0.5f) * 0.12f;
        var speckle = (noise.Value(u, v, 128) - 0.5f) * 0.22f;
        return Grey(1f + joint + tint + speckle);
    }

    private static Vector3 Grass(TileNoise noise, float u, float v)
    {
        var patches = noise.Fractal(u, v, 4, 3);
        var blades = (noise.Value(u, v, 128) - 0.5f) * 0.3f;
        var light = 1f + patches * 0.14f + blades;
        // Drier patches turn towards yellow, lush ones towards deep green.
        var dry = MathF.Max(patches, 0f) * 0.22f;
        return new Vector3(light + dry, light + dry * 0.4f, light - dry * 0.3f);
    }

    private static Vector3 Brick(TileNoise noise, float u, float v)
    {
        const int columns = 8, rows = 16;
        var row = (int)(v * rows);
        // Odd rows move by half a brick. The row count must stay even, or two rows with the same
        // shift would meet where the tile repeats.
        var shifted = u + (row % 2) * 0.5f / columns;
        var mortar = ToJoint(shifted, columns) < 0.004f || ToJoint(v, rows) < 0.004f;
        if (mortar)
            return Grey(1.32f + noise.Value(u, v, 128) * 0.06f);
        // In shifted rows the last half brick has index 8, which the remainder turns into 0, so it
        // takes the tint of the half brick it joins across the seam.
        var brick = (int)(shifted * columns) % columns;
        var tint = (noise.Cell(brick, row, columns) - 0.5f) * 0.22f;
        // The offsets read another cell than the tint does, so burnt bricks are picked separately
        // from light and dark ones.
        var burnt = noise.Cell(brick + 11, row + 5, columns) > 0.86f ? -0.18f : 0f;
        var grain = noise.Fractal(u, v, 64, 2) * 0.06f;
        var light = 0.96f + tint + burnt + grain;
        return new Vector3(light, light * 0.97f, light * 0.95f);
    }

    private static Vector3 Plaster(TileNoise noise, float u, float v)
    {
        var soft = noise.Fractal(u, v, 4, 4) * 0.07f;
        var grain = (noise.Value(u, v, 128) - 0.5f) * 0.06f;
        return Grey(1.02f + soft + grain);
    }

    private static Vector3 CurtainWall(TileNoise noise, float u, float v)
    {
        const int panes = 2;
        if (MathF.Min(ToJoint(u, panes), ToJoint(v, panes)) < 0.012f)
            return Grey(1.45f);
        // Sky caught in the glass: brighter high in each pane, a diagonal sheen across it.
        var inPane = v * panes - MathF.Floor(v * panes);
        // The sheen peaks where u + v is 0.5 or 1.5 and fades out 0.125 to either side. It repeats
        // each time u + v grows by 1, so it crosses the tile's edge unbroken.
        var sheen = MathF.Max(0f, 1f - MathF.Abs((u + v) * 2f % 2f - 1f) * 4f) * 0.18f;
        var pane = (noise.Cell((int)(u * panes), (int)(v * panes), panes) - 0.5f) * 0.16f;
        var light = 1.12f - inPane * 0.3f + sheen + pane;
        return new Vector3(light * 0.97f, light, light * 1.04f);
    }

    private static Vector3 Window(TileNoise noise, float u, float v)
    {
        const float frame = 0.08f;
        var edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        var bar = MathF.Abs(u - 0.5f) < frame * 0.35f || MathF.Abs(v - 0.38f) < frame * 0.3f;
        // The outermost 0.024 of the frame is a darker lip. The rest of the frame and the bars use
        // 2, which Store limits to 255.
        if (edge < frame || bar)
            return Grey(edge < frame * 0.3f ? 1.6f : 2f);
        // The glass falls from 1.3 at v = 0 to 0.75 at v = 1, with a slanting streak that adds up
        // to 0.3 along u = 0.2 + 0.6v.
        var reflection = 1.3f - v * 0.55f + MathF.Max(0f, 0.25f - MathF.Abs(u - v * 0.6f - 0.2f)) * 1.2f;
        var smudge = noise.Fractal(u, v, 4, 2) * 0.05f;
        return new Vector3(reflection * 0.96f + smudge, reflection + smudge, reflection * 1.06f + smudge);
    }

    private static Vector3 RoofTiles(TileNoise noise, float u, float v)
    {
        const int columns = 8, rows = 10;
        var row = (int)(v * rows);
        var shifted = u + (row % 2) * 0.5f / columns;
        var inRow = v * rows - row;
        // Each tile laps over the one below: light at its top, shadowed where the next row covers it.
        var lap = 1.12f - inRow * 0.32f;
        var gap = ToJoint(shifted, columns) < 0.005f ? -0.3f : 0f;
        var tint = (noise.Cell((int)(shifted * columns) % columns, row, columns) - 0.5f) * 0.16f;
        // Moss appears only where the noise passes 0.35, and it shifts the colour by taking from
        // red and blue while adding a little green.
        var moss = MathF.Max(noise.Fractal(u, v, 4, 3) - 0.35f, 0f);
        var light = lap + gap + tint + noise.Fractal(u, v, 64, 1) * 0.04f;
        return new Vector3(light - moss * 0.3f, light + moss * 0.1f, light - moss * 0.3f);
    }

    private static Vector3 Gravel(TileNoise noise, float u, float v) =>
        Grey(1f + (noise.Value(u, v, 96) - 0.5f) * 0.3f + noise.Fractal(u, v, 8, 2) * 0.08f);

    private static Vector3 Water(TileNoise noise, float u, float v)
    {
        var swell = noise.Fractal(u, v, 4, 3);
        // The factors 6 and 2 must stay whole so the wave closes at the tile's edges. Swell bends
        // the wave fronts by up to one and a half wavelengths.
        var ripple = MathF.Sin((u * 6f + v * 2f + swell * 1.5f) * MathF.Tau) * 0.07f;
        var glint = noise.Value(u, v, 48) > 0.9f ? 0.22f : 0f;
        var light = 1f + swell * 0.12f + ripple + glint;
        return new Vector3(light, light + glint * 0.1f, light + glint * 0.2f);
    }

    private static Vector3 Leaves(TileNoise noise, float u, float v)
    {
        var clumps = noise.Fractal(u, v, 8, 3);
        var leaf = noise.Value(u, v, 64);
        var light = 0.98f + clumps * 0.25f + (leaf > 0.8f ? 0.15f : leaf < 0.2f ? -0.12f : 0f);
        return new Vector3(light * 0.98f, light, light * 0.94f);
    }

    private static Vector3 Concrete(TileNoise noise, float u, float v)
    {
        const int slabs = 2;
        var joint = MathF.Min(ToJoint(u, slabs), ToJoint(v, slabs)) < 0.003f ? -0.25f : 0f;
        var stain = noise.Fractal(u, v, 4, 3) * 0.08f;
        var grain = (noise.Value(u, v, 128) - 0.5f) * 0.08f;
        return Grey(1f + joint + stain + grain);
    }

    private static Vector3 Corrugated(TileNoise noise, float u, float v)
    {
        // Exactly 24 waves fit the tile, which lets the ridges continue over the seam; each is a
        // little over five pixels wide.
        var ridge = MathF.Sin(u * 24f * MathF.Tau) * 0.1f;
        var grime = MathF.Max(noise.Fractal(u, v, 4, 3), 0f) * -0.16f;
        var streak = noise.Fractal(u, v, 16, 1) * 0.03f;
        return Grey(1.02f + ridge + grime + streak);
    }

    private static Vector3 Bark(TileNoise noise, float u, float v)
    {
        // Furrows follow the lines where the noise is near zero, as asphalt's cracks do, but the
        // wider limit of 0.08 makes them broad.
        var furrow = MathF.Abs(noise.Fractal(u, v, 8, 2)) < 0.08f ? -0.3f : 0f;
        return Grey(1f + furrow + (noise.Value(u, v, 64) - 0.5f) * 0.15f);
    }
}
