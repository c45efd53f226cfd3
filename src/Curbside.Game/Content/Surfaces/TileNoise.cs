namespace Curbside.Game.Content.Surfaces;

/// <summary>
/// Value noise that wraps round a tile, so a texture made with it repeats without a seam: the
/// lattice repeats every <c>period</c> cells, and fractal sums double the period per octave.
/// </summary>
internal sealed class TileNoise(int seed)
{
    private readonly uint _seed = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;

    /// <summary>Noise from 0 to 1 at (<paramref name="x"/>, <paramref name="y"/>) in tile units (0 to 1), on a lattice of <paramref name="period"/> cells.</summary>
    public float Value(float x, float y, int period)
    {
        x *= period;
        y *= period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        var top = Lerp(Lattice(x0, y0, period), Lattice(x0 + 1, y0, period), fx);
        var bottom = Lerp(Lattice(x0, y0 + 1, period), Lattice(x0 + 1, y0 + 1, period), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong, from -1 to 1.</summary>
    public float Fractal(float x, float y, int period, int octaves)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += (Value(x, y, period << octave) * 2f - 1f) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>A number from 0 to 1 fixed for each whole cell, the same on every side of the tile's wrap.</summary>
    public float Cell(int x, int y, int period) => Lattice(x, y, period);

    private float Lattice(int x, int y, int period)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        var hash = _seed ^ (uint)x * 0x85EBCA6Bu ^ (uint)y * 0xC2B2AE35u;
        hash ^= hash >> 16;
        hash *= 0x7FEB352Du;
        hash ^= hash >> 15;
        hash *= 0x846CA68Bu;
        hash ^= hash >> 16;
        return (hash & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
