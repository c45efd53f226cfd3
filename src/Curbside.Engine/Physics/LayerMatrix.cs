namespace Curbside.Engine.Physics;

/// <summary>Which pairs of the 32 layers collide and trigger; all of them do until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _collides = new uint[32];

    public LayerMatrix() => Array.Fill(_collides, uint.MaxValue);

    /// <summary>Sets whether two layers ignore each other; false if that was so already.</summary>
    public bool Ignore(int a, int b, bool ignore)
    {
        if (Ignores(a, b) == ignore)
            return false;
        if (ignore)
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        else
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
        return true;
    }

    public bool Ignores(int a, int b)
    {
        Check(a);
        Check(b);
        return !Collide(a, b);
    }

    public bool Collide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
