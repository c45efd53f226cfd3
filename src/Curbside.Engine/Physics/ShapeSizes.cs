namespace Curbside.Engine.Physics;

/// <summary>Jitter refuses shapes of zero size, so collider sizes are kept above this.</summary>
internal static class ShapeSizes
{
    public const float Minimum = 0.001f;
}
