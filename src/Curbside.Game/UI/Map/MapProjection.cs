using System.Numerics;

namespace Curbside.Game.UI.Map;

/// <summary>
/// How the ground maps onto the map picture: east is right, south is down, so north is up, with
/// <see cref="PixelsPerMetre"/> picture pixels to a metre from the north-west corner <see cref="Origin"/>.
/// </summary>
public readonly record struct MapProjection(Vector2 Origin, float PixelsPerMetre)
{
    public Vector2 ToPicture(Vector3 world) => (new Vector2(world.X, world.Z) - Origin) * PixelsPerMetre;

    /// <summary>The ground point under a picture point, at height zero.</summary>
    public Vector3 ToWorld(Vector2 picture)
    {
        var ground = picture / PixelsPerMetre + Origin;
        return new Vector3(ground.X, 0f, ground.Y);
    }
}
