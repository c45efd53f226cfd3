namespace Curbside.Engine.Navigation;

/// <summary>An axis-aligned rectangle on the ground (X, Z), in metres.</summary>
public readonly record struct NavRect(float MinX, float MinZ, float MaxX, float MaxZ);
