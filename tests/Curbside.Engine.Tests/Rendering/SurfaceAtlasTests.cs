/*
 * Checks two limits of the surface atlas: the slot written into a colour's alpha must lie from 1
 * to Slots - 1, and an atlas accepts only pixel data and a tile count that fit its four by four
 * grid.
 */
using Curbside.Engine.Rendering;
using Raylib_cs;

namespace Curbside.Engine.Tests.Rendering;

public class SurfaceAtlasTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(SurfaceAtlas.Slots - 1, true)]
    [InlineData(0, false)]
    [InlineData(SurfaceAtlas.Slots, false)]
    [InlineData(-3, false)]
    public void Paint_marks_the_colour_with_a_slot_of_the_atlas_only(int slot, bool fits)
    {
        var colour = new Color(10, 20, 30, 255);
        if (!fits)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => SurfaceAtlas.Paint(colour, slot));
            return;
        }
        Assert.Equal(new Color(10, 20, 30, slot), SurfaceAtlas.Paint(colour, slot));
    }

    [Theory]
    [InlineData(8, 8 * 4 * 8 * 4 * 4, 16, true)]
    [InlineData(8, 8 * 8 * 4, 16, false)]
    [InlineData(8, 8 * 4 * 8 * 4 * 4, 17, false)]
    [InlineData(0, 0, 1, false)]
    public void An_atlas_holds_four_by_four_tiles_of_its_size(int tileSize, int bytes, int tiles, bool valid)
    {
        // The data must fill the whole grid: tiles of 8 give a side of 32, so 32 * 32 * 4 = 4096
        // bytes, while the second case brings one tile's 256.
        SurfaceAtlas Make() => new(tileSize, new byte[bytes], [.. Enumerable.Repeat(new SurfaceTile(1f, SurfaceMapping.Projected), tiles)]);
        if (valid)
            Assert.Equal(tileSize * 4, Make().Size);
        else
            Assert.ThrowsAny<ArgumentException>(Make);
    }
}
