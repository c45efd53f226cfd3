using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Bench;

/// <summary>Casts a fan of rays down over the field every frame, as pickers and wheels do.</summary>
internal sealed class RayCaster : Component
{
    public int RaysPerFrame { get; init; } = 50;

    public int Hits { get; private set; }

    protected override void OnFrame()
    {
        var physics = SceneObject.Scene.Physics;
        for (var i = 0; i < RaysPerFrame; i++)
        {
            var origin = new Vector3(-20f + (i % 10) * 4f, 30f, -20f + (i / 10) * 8f);
            if (physics.Raycast(origin, -Vector3.UnitY, 60f, out _))
                Hits++;
        }
    }
}
