namespace Curbside.Engine.Navigation;

/// <summary>An axis-aligned rectangle on the ground (X, Z), in metres.</summary>
public readonly record struct NavRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public static NavRect Around(float centreX, float centreZ, float width, float depth) =>
        new(centreX - width * 0.5f, centreZ - depth * 0.5f, centreX + width * 0.5f, centreZ + depth * 0.5f);
}
