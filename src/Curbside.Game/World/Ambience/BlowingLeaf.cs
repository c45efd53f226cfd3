using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Game.World.Ambience;

/// <summary>
/// A leaf skittering over the street with the wind near whoever is looking: it tumbles along,
/// and once it has blown out of the patch round the camera it comes back in on the far side.
/// </summary>
public sealed class BlowingLeaf : Component
{
    /// <summary>Half the side of the square patch round the camera the leaves stay in.</summary>
    public const float Reach = 18f;

    /// <summary>Metres a second the wind pushes the leaf.</summary>
    public Vector3 Wind { get; set; } = new(1.4f, 0f, 0.5f);

    /// <summary>The leaf's place in the patch; it also varies its tumble.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Height of the street under the leaves.</summary>
    public float Ground { get; set; }

    protected override void OnLateFrame()
    {
        if (Runtime.View is not Camera view)
            return;
        var time = Clock.Time;
        var eye = view.Transform.Position;
        var gust = 1f + MathF.Sin(time * 0.7f + Offset.X) * 0.5f;
        var x = Wrap(Offset.X + Wind.X * time * gust - eye.X) + eye.X;
        var z = Wrap(Offset.Y + Wind.Z * time * gust - eye.Z) + eye.Z;
        var hop = MathF.Max(0f, MathF.Sin(time * 3.1f + Offset.Y)) * 0.25f;
        Transform.SetPositionAndRotation(new Vector3(x, Ground + 0.06f + hop, z),
            Quaternion.CreateFromYawPitchRoll(time * 2.3f + Offset.X, MathF.Sin(time * 4f + Offset.Y) * 0.6f, 0f));
    }

    /// <summary>Brings a distance along one axis back into the patch, -Reach to Reach.</summary>
    private static float Wrap(float offset) => ((offset + Reach) % (Reach * 2f) + Reach * 2f) % (Reach * 2f) - Reach;
}
