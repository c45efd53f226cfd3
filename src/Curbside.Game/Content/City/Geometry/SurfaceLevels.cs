namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// Heights of the flat layers, far enough apart that distant surfaces do not flicker through
/// each other. Cars roll on Y = 0, the top of the ground colliders.
/// </summary>
internal static class SurfaceLevels
{
    public const float BaseGround = -0.09f;
    public const float Patch = -0.05f;
    public const float Path = -0.03f;
    public const float Road = 0f;
    public const float Marking = 0.04f;
    public const float PavementBottom = -0.1f;
    public const float GroundDepth = 6f;
}
