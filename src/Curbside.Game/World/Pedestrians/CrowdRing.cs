using System.Numerics;

namespace Curbside.Game.World.Pedestrians;

/// <summary>
/// Where the crowd lives: in a ring round the player's eye. New pedestrians are placed on the
/// pavements between <see cref="NearestSpawn"/> and <see cref="SpawnRadius"/>, and one that falls
/// behind <see cref="RecycleRadius"/> (past the distance pedestrians are drawn at) is taken away
/// to be placed again. Distances compare in squares, and a point exactly on a boundary lies
/// outside it, as with the distance test that hides the far ones.
/// </summary>
public static class CrowdRing
{
    /// <summary>No pedestrian is placed nearer the eye than this, seen or not.</summary>
    public const float NearestSpawn = 20f;

    /// <summary>The far edge of the ring new pedestrians are placed in.</summary>
    public const float SpawnRadius = 76f;

    /// <summary>A pedestrian this far from the eye or further is taken away.</summary>
    public const float RecycleRadius = 82f;

    /// <summary>Pedestrians wanted per spawn node in the ring: busy where the pavements are marked for it, quiet where they are not.</summary>
    public const int WalkersPerSpawn = 13;

    /// <summary>Whether <paramref name="point"/> lies strictly nearer <paramref name="focus"/> than <paramref name="radius"/>.</summary>
    public static bool IsInside(Vector3 point, Vector3 focus, float radius) => Vector3.DistanceSquared(point, focus) < radius * radius;

    /// <summary>A pedestrian at <paramref name="at"/> has fallen behind and is taken away.</summary>
    public static bool ShouldRecycle(Vector3 at, Vector3 focus) => !IsInside(at, focus, RecycleRadius);

    /// <summary>A pedestrian may be placed at <paramref name="point"/>: in the ring, neither too near nor too far.</summary>
    public static bool CanSpawnAt(Vector3 point, Vector3 focus) => !IsInside(point, focus, NearestSpawn) && IsInside(point, focus, SpawnRadius);

    /// <summary>How many pedestrians the ring holds with <paramref name="spawnsNear"/> spawn nodes in it, out of <paramref name="pool"/>.</summary>
    public static int Wanted(int spawnsNear, int pool) => Math.Clamp(spawnsNear * WalkersPerSpawn, 0, pool);
}
