namespace Curbside.Engine.Rendering;

/// <summary>One surface in the atlas: metres its texture covers before repeating, and how it is laid on.</summary>
public readonly record struct SurfaceTile(float Repeat, SurfaceMapping Mapping);
