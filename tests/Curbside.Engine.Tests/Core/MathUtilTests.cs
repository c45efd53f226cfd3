/*
 * Covers two float edge cases of MathUtil: a look rotation whose up vector gives no sideways
 * direction, and wrapping that must not round up to 360.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-2f, 3f, 0.5f)]
    public void Look_rotation_faces_along_forward_even_when_up_points_the_same_way(float x, float y, float z)
    {
        var forward = Vector3.Normalize(new Vector3(x, y, z));

        // Up parallel to forward makes their cross product zero, which leaves the roll open, so
        // only the facing is checked.
        var rotation = MathUtil.LookRotation(forward, forward);

        var faced = Vector3.Transform(Transform.WorldForward, rotation);
        Assert.True(Vector3.Distance(forward, faced) < 1e-4f, $"faces {faced} instead of {forward}");
    }

    /// <summary>
    /// In a float, -1e-6 plus 360 rounds to exactly 360, which the range below rejects.
    /// </summary>
    [Theory]
    [InlineData(-1e-6f)]
    [InlineData(-360f)]
    [InlineData(720f)]
    public void Wrapped_angles_stay_below_a_full_turn(float degrees)
    {
        var wrapped = MathUtil.WrapDegrees(degrees);

        Assert.InRange(wrapped, 0f, 359.9999f);
    }
}
