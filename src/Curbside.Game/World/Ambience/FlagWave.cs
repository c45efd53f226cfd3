using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.World.Ambience;

/// <summary>
/// A flag in the wind: a chain of strips hinged one on the next, each turning a little about its
/// edge nearer the pole, later than the one before, so a wave runs out to the fly end.
/// </summary>
public sealed class FlagWave : Component
{
    /// <summary>The strips from the pole out, each a child of the one before.</summary>
    public IReadOnlyList<Transform> Strips { get; set; } = [];

    /// <summary>Degrees each hinge swings either way.</summary>
    public float Swing { get; set; } = 14f;

    /// <summary>Seconds into the wave where this flag starts, so neighbours do not wave in step.</summary>
    public float Phase { get; set; }

    private const float WavesPerSecond = 0.55f;
    private const float LagPerStrip = 0.9f;

    protected override void OnFrame()
    {
        var time = (Clock.Time + Phase) * WavesPerSecond * MathF.Tau;
        for (var i = 0; i < Strips.Count; i++)
        {
            var angle = Swing * MathF.PI / 180f * MathF.Sin(time - i * LagPerStrip);
            Strips[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        }
    }
}
