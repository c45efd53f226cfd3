namespace Curbside.Engine.Rendering;

/// <summary>How a surface's texture is laid on the faces painted with it.</summary>
public enum SurfaceMapping
{
    /// <summary>Across the world: ground by its X and Z, walls by their run and height, so joins never show.</summary>
    Projected,

    /// <summary>By the mesh's own texture coordinates, for pieces the texture must fit (a window and its frame).</summary>
    Own,

    /// <summary>Projected and drifting with time: water.</summary>
    Flowing,

    /// <summary>Projected, the vertices swaying in the wind the higher they are: leaves, flags.</summary>
    Swaying,
}
