using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Bench;

/// <summary>A typical small behaviour: turns its object a little every frame and keeps a running sum.</summary>
internal sealed class Spinner : Component
{
    private float _angle;

    public float Speed { get; init; } = 30f;

    protected override void OnFrame()
    {
        _angle += Speed * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathUtil.Deg2Rad);
    }
}
