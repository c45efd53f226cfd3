using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Traffic;

/// <summary>
/// The player's eye for the traffic: the density is kept around the active camera, and a point
/// counts as seen when it lies inside the camera's view, nearer than the fog's end, with nothing
/// solid (a building) on the line to it.
/// </summary>
public sealed class CityTrafficViewer(Scene scene, float sightDistance) : ITrafficViewer
{
    /// <summary>The line of sight is tested from this far out, past the player's own car in front of the chase camera.</summary>
    private const float NearSkip = 10f;

    /// <summary>Degrees added to half the view's width, so a car at the very edge of the screen is counted seen.</summary>
    private const float EdgeMargin = 10f;

    private static Camera? Camera => Camera.Main;

    public Vector3 Focus => Camera?.Transform.Position ?? Vector3.Zero;

    public bool CanSee(Vector3 point)
    {
        if (Camera is not { } camera)
            return false;
        var eye = camera.Transform.Position;
        var offset = point - eye;
        var distance = offset.Length();
        if (distance > sightDistance)
            return false;
        if (distance <= NearSkip)
            return true;
        var direction = offset / distance;
        var halfWidth = MathF.Atan(MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) * MathF.Max(camera.Aspect, 1f)) + EdgeMargin * MathUtil.Deg2Rad;
        if (Vector3.Dot(direction, camera.Transform.Forward) < MathF.Cos(halfWidth))
            return false;
        return !scene.Physics.Raycast(eye + direction * NearSkip, direction, distance - NearSkip - 3f, out _);
    }
}
