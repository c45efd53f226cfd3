using Curbside.Engine.Rendering;
using Curbside.Game.Content.Surfaces;

namespace Curbside.Game.Tests.Content.Surfaces;

public class SurfaceTexturesTests
{
    private static readonly SurfaceAtlas Atlas = SurfaceTextures.Generate(SurfaceTextures.GameSeed);

    public static TheoryData<CitySurface> Surfaces => [.. Enum.GetValues<CitySurface>()];

    /// <summary>
    /// The surfaces laid across the world as detail on their colour: they must wrap and keep the
    /// colour on average. A window is fitted to its own quad instead, its light frame meant to show.
    /// </summary>
    public static TheoryData<CitySurface> Repeating => [.. Enum.GetValues<CitySurface>().Where(surface => surface != CitySurface.Window)];

    [Fact]
    public void The_same_seed_paints_the_same_atlas_and_another_seed_a_different_one()
    {
        var again = SurfaceTextures.Generate(SurfaceTextures.GameSeed);
        var other = SurfaceTextures.Generate(SurfaceTextures.GameSeed + 1);

        Assert.Equal(Atlas.Pixels, again.Pixels);
        Assert.Equal(Atlas.Tiles, again.Tiles);
        Assert.NotEqual(Atlas.Pixels, other.Pixels);
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Every_surface_has_a_tile_of_its_own(CitySurface surface)
    {
        var tile = Atlas.Tiles[(int)surface];
        Assert.True(tile.Repeat > 0f, $"{surface} repeats every {tile.Repeat} m");
        var pixels = Pixels(surface);
        Assert.Contains(pixels, pixel => pixel != pixels[0]);
    }

    [Theory]
    [MemberData(nameof(Repeating))]
    public void A_surface_keeps_its_colour_on_average(CitySurface surface)
    {
        // 128 is the colour unchanged: a texture that darkens or brightens on the whole repaints the City.
        var mean = Pixels(surface).Average(pixel => (pixel.R + pixel.G + pixel.B) / 3.0);
        Assert.InRange(mean, 110.0, 150.0);
    }

    [Theory]
    [MemberData(nameof(Repeating))]
    public void Tiles_repeat_without_a_seam(CitySurface surface)
    {
        var size = SurfaceTextures.TileSize;
        var pixels = Pixels(surface);
        double Step(int x0, int y0, int x1, int y1) => Math.Abs(Light(pixels[y0 * size + x0]) - Light(pixels[y1 * size + x1]));

        // Across the wrap the picture must change no more than between neighbours inside it.
        double across = 0, inside = 0, down = 0, within = 0;
        for (var i = 0; i < size; i++)
        {
            across += Step(size - 1, i, 0, i);
            inside += Step(size / 2 - 1, i, size / 2, i);
            down += Step(i, size - 1, i, 0);
            within += Step(i, size / 2 - 1, i, size / 2);
        }
        Assert.True(across <= inside * 2 + size * 2, $"{surface}: {across / size:F1} across the side wrap against {inside / size:F1} inside");
        Assert.True(down <= within * 2 + size * 2, $"{surface}: {down / size:F1} across the top wrap against {within / size:F1} inside");
    }

    private static double Light((byte R, byte G, byte B) pixel) => (pixel.R + pixel.G + pixel.B) / 3.0;

    private static (byte R, byte G, byte B)[] Pixels(CitySurface surface)
    {
        var size = SurfaceTextures.TileSize;
        var slot = (int)surface;
        int left = slot % SurfaceAtlas.Columns * size, top = slot / SurfaceAtlas.Columns * size;
        var pixels = new (byte, byte, byte)[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var at = ((top + y) * Atlas.Size + left + x) * 4;
                pixels[y * size + x] = (Atlas.Pixels[at], Atlas.Pixels[at + 1], Atlas.Pixels[at + 2]);
            }
        }
        return pixels;
    }
}
