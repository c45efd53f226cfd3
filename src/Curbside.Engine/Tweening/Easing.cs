/*
 * Computes eased progress from a curve name and a fraction, without state; each in-out curve joins
 * two mirrored halves that meet at 0.5.
 */
namespace Curbside.Engine.Tweening;

/// <summary>The easing curves: each maps progress 0..1 to 0..1, starting at 0 and ending at 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // Progress outside the range is held at the nearest end. InOutQuad, for example, then
        // gives 0.125 at 0.25 and 0.875 at 0.75.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(t * MathF.PI)),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;
}
