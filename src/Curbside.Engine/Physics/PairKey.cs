namespace Curbside.Engine.Physics;

/// <summary>Packs two collider ids into one dictionary key.</summary>
internal static class PairKey
{
    public static ulong Ordered(int first, int second) => ((ulong)(uint)first << 32) | (uint)second;

    public static ulong Unordered(int a, int b) => a < b ? Ordered(a, b) : Ordered(b, a);
}
