using System.Numerics;

namespace Curbside.Engine.Navigation;

/// <summary>A standing obstacle's ground rectangle, turned with it, grown by its margin; taken when a search starts.</summary>
internal readonly record struct NavFootprint(Vector2 Centre, Vector2 AxisX, Vector2 AxisZ, float HalfX, float HalfZ)
{
    public bool Contains(Vector2 point)
    {
        var offset = point - Centre;
        return MathF.Abs(Vector2.Dot(offset, AxisX)) <= HalfX && MathF.Abs(Vector2.Dot(offset, AxisZ)) <= HalfZ;
    }
}
