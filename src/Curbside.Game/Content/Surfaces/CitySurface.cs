namespace Curbside.Game.Content.Surfaces;

/// <summary>The surfaces of the City's atlas; the number is the tile's slot, painted into the vertex colour's alpha.</summary>
public enum CitySurface
{
    Asphalt = 1,
    Slabs,
    Kerb,
    Grass,
    Brick,
    Plaster,
    CurtainWall,
    Window,
    RoofTiles,
    Gravel,
    Water,
    Leaves,
    Concrete,
    Corrugated,
    Bark,
}
