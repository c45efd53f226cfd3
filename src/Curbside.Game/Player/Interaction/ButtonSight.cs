using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Platform.Character;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// Whether something solid stands between the eye and a world button. A click is stopped by it,
/// and a point whose button it hides (a door on the far side of a car) is not offered at all.
/// </summary>
public static class ButtonSight
{
    /// <summary>Layers of the things that stand between the camera and a button: all but characters, points and world buttons.</summary>
    public const int ObstacleLayers = ~((1 << CharacterBuilder.Layer) | (1 << InteractionLayers.Interactable) | (1 << InteractionLayers.WorldUI));

    /// <summary>An obstacle must stand this much nearer than the button to hide it; the button's own part is often just behind it.</summary>
    private const float ObstacleMargin = 0.25f;

    /// <summary>Whether an obstacle stands on the ray from the eye in the unit direction before the button <paramref name="distance"/> metres on.</summary>
    public static bool IsBlocked(PhysicsWorld physics, Vector3 eye, Vector3 direction, float distance, int layerMask = ObstacleLayers) =>
        distance > ObstacleMargin && physics.Raycast(eye, direction, distance - ObstacleMargin, out _, layerMask);

    /// <summary>Whether an obstacle stands between the eye and the button at a point.</summary>
    public static bool IsHidden(PhysicsWorld physics, Vector3 eye, Vector3 button)
    {
        var offset = button - eye;
        var distance = offset.Length();
        return distance > 1e-4f && IsBlocked(physics, eye, offset / distance, distance);
    }
}
